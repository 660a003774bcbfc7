/*
 * Covers the containers that reuse objects: XList with its raw buffer, the plain pool of IPoolable
 * items, and the pool of scene objects made from templates. The scene tests create copies, recycle
 * them and create again, checking by identity whether a waiting copy came back.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class PoolTests : GameTest
{
    [Fact]
    public void A_list_keeps_its_order_and_leaves_no_stale_items_behind()
    {
        var list = new XList<string> { "a", "b", "c", "d" };
        list.Insert(1, "x");
        // Past the end, Insert appends, while RemoveAt and PopAndClear do nothing. The list goes
        // from a x b c d y to a x c d y, and Pop takes the y.
        list.Insert(10, "y");
        list.RemoveAt(2);
        list.RemoveAt(9);
        list.PopAndClear(9);
        Assert.Equal("y", list.Pop());
        // Reads the whole buffer of eight: freed slots must be null, or they would keep removed
        // items alive.
        Assert.Equal<string?>(["a", "x", "c", "d", null, null, null, null], list.Buffer.AsEnumerable());

        list.Remove("d");
        list.Append(list.Clone());
        Assert.Equal("axcaxc", string.Concat(list));
    }

    [Fact]
    public void A_plain_pool_refuses_a_second_push_and_resets_what_it_has_no_room_for()
    {
        var pool = PoolHelper.SetMaxPoolCount<Item>(1);
        var (kept, spare) = (pool.Get(), pool.Get());

        // With room for one, kept goes in, its second push is refused as a repeat, and spare is
        // refused for lack of room.
        Assert.Equal([true, false, false], new[] { pool.Push(kept), pool.Push(kept), pool.Push(spare) });

        // The repeated push must not reset kept again, but spare is reset although the pool did
        // not take it.
        Assert.Equal((1, 1), (kept.Resets, spare.Resets));
        Assert.Same(kept, PoolHelper.Get<Item>());
        Assert.False(kept.IsRecycled);
        Assert.NotSame(spare, PoolHelper.Get<Item>());
    }

    [Fact]
    public void A_world_object_hides_active_and_comes_back_once_with_its_own_layers()
    {
        var template = Template(LayerManager.Bullet);
        Template(LayerManager.Effect).Transform.SetParent(template.Transform);
        var copy = RecyclableGameObject.Create(template);
        var trail = copy.Transform.GetChild(0).SceneObject;
        // Added after the copy was made, so hiding must leave its layer alone.
        var guest = new SceneObject("Guest", copy.Transform);

        RecyclableGameObject.Recycle(LayerManager.Bullet);
        // The copy is already recycled through its layer; this second time must not enter it
        // again, or the last Create would hand it out twice.
        RecyclableGameObject.Recycle(copy);
        Assert.True(copy.ActiveInHierarchy);
        // Hidden by distance and layer while it stays active, unlike a copy on the UI layer.
        Assert.Equal(10000, copy.Transform.Position.X);
        Assert.Equal((LayerManager.Hide, LayerManager.Hide, Layers.Default), (copy.Layer, trail.Layer, guest.Layer));

        Assert.Same(copy, RecyclableGameObject.Create(template, new SceneObject().Transform));
        Assert.Equal((LayerManager.Bullet, LayerManager.Effect), (copy.Layer, trail.Layer));
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.NotSame(copy, RecyclableGameObject.Create(template));
    }

    [Fact]
    public void A_widget_is_switched_off_while_it_waits()
    {
        var template = Template(LayerManager.UI);
        var copy = RecyclableGameObject.Create(template);

        RecyclableGameObject.Recycle(copy);
        Assert.False(copy.ActiveSelf);

        Assert.Same(copy, RecyclableGameObject.Create(template));
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void Trimming_destroys_the_oldest_copies_and_the_pool_skips_them()
    {
        var template = Template(LayerManager.Bullet);
        RecyclableGameObject.PreLoad(template, 10);
        // Tops the waiting copies up to 25 rather than adding 25. Trimming to 20 then destroys
        // five, so the child at index 5 is the oldest left and the next handed out.
        RecyclableGameObject.PreLoad(template, 25);
        var holder = RecycableGameObjectPool.Instance.GetParent(LayerManager.Bullet);
        var sixth = holder.GetChild(5).SceneObject;

        RecyclableGameObject.DestructByMaxCount();

        Assert.Equal(20, holder.ChildCount);
        Assert.Same(sixth, RecyclableGameObject.Create(template));
    }

    static SceneObject Template(int layer)
    {
        var template = SceneObject.CreateTemplate("Template");
        template.Layer = layer;
        return template;
    }

    sealed class Item : IPoolable
    {
        public int Resets { get; private set; }
        public bool IsRecycled { get; set; }

        public void OnRecycled() => Resets++;
    }
}
