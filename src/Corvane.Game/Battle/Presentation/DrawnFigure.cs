using System.Runtime.InteropServices;

namespace Corvane.Battle.Presentation;

/// <summary>
/// Where a figure of the fight is drawn on the canvas: about every part of its model as it stands now, so that a boss's
/// sails, hat or crest count, which rise above the height that the figure is given for its bars and its hits.
/// </summary>
public static class DrawnFigure
{
    /// <summary>The parts of its model, which a caller that asks each frame keeps.</summary>
    public static MeshRenderer[] PartsOf(EntityBase figure) => PartsOf(figure.SceneObject);

    public static MeshRenderer[] PartsOf(SceneObject figure) => figure.GetComponentsInChildren<MeshRenderer>();

    /// <summary>
    /// The parts of an entity's model, with the weapon that it swings, without the companions that circle it (those that
    /// turn with it are bound beneath its model) or the marks on the floor about its feet.
    /// </summary>
    public static MeshRenderer[] PartsOfItsModel(EntityBase figure) =>
        Array.FindAll(PartsOf(figure.MeshTransform.SceneObject), static part => !OfACompanion(part));

    /// <summary>As <see cref="PartsOfItsModel"/>, into a list that is emptied first.</summary>
    internal static void CollectPartsOfItsModel(EntityBase figure, List<MeshRenderer> into)
    {
        into.Clear();
        figure.MeshTransform.SceneObject.CollectInChildren(into);
        into.RemoveAll(static part => OfACompanion(part));
    }

    static bool OfACompanion(MeshRenderer part) => part.GetComponentInParent<Follower>() != null;

    /// <summary>The entity's model alone as it is drawn, as <see cref="PartsOfItsModel"/> has it.</summary>
    public static Rect ModelOnScreen(EntityBase figure, MeshRenderer[] modelParts) =>
        OnScreen(figure.MeshTransform, figure.Position, modelParts);

    public static Rect OnScreen(EntityBase figure) => OnScreen(figure, PartsOf(figure));

    public static Rect OnScreen(EntityBase figure, MeshRenderer[] parts) =>
        OnScreen(figure.Transform, figure.Position, parts);

    /// <summary>
    /// About the corners of each part's box, where they stand now, and the figure's feet. Parts looked up before and
    /// kept count only while they are still the figure's: a companion that has left it lies parked with the pool, far
    /// off the side of the screen, and would stretch the box out to there.
    /// </summary>
    public static Rect OnScreen(Transform figure, Vector3 standing, MeshRenderer[] parts) =>
        Bounds(figure, standing, parts);

    /// <summary>As <see cref="OnScreen(Transform, Vector3, MeshRenderer[])"/>, of parts kept in a list.</summary>
    internal static Rect Bounds(Transform figure, Vector3 standing, List<MeshRenderer> parts) =>
        Bounds(figure, standing, CollectionsMarshal.AsSpan(parts));

    static Rect Bounds(Transform figure, Vector3 standing, ReadOnlySpan<MeshRenderer> parts)
    {
        var feet = GameUtils.World2Screen(standing).AsVector2();
        var (min, max) = (feet, feet);
        foreach (var part in parts)
        {
            if (part == null || !part.IsActiveAndEnabled || !part.Transform.IsChildOf(figure))
                continue;
            var mesh = part.Mesh;
            if (mesh == null || mesh.Indices.Length == 0)
                continue;
            var matrix = part.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
                var at = GameUtils
                    .World2Screen(Vector3.Transform(mesh.Center + sign * mesh.Extent, matrix))
                    .AsVector2();
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.FromMinMax(min, max);
    }
}

/// <summary>
/// The figures of a fight as they are drawn, for a piece of the HUD that keeps clear of them each frame. Each figure's
/// parts are kept from one call to the next and looked up again once the scene's tree has changed since, as it does when
/// a figure is given other parts in the middle of a room (a loaned weapon, a second form, companions that come or go):
/// into lists of their own, so that the fight's frames make no garbage for them.
/// </summary>
public sealed class DrawnFigures
{
    readonly Dictionary<EntityBase, Parts> partsOf = [];
    readonly List<Rect> boxes = [];
    readonly XList<EntityBase> foes = new();

    /// <summary>A figure's parts, and the state of the scene's tree when they were looked up.</summary>
    sealed class Parts
    {
        public readonly List<MeshRenderer> List = [];
        int lookedUpAt;
        bool lookedUp;

        /// <summary>Whether the tree has changed since they were looked up; if so, they count as looked up now.</summary>
        public bool Stale()
        {
            var now = World.Current.HierarchyVersion;
            if (lookedUp && lookedUpAt == now)
                return false;
            (lookedUp, lookedUpAt) = (true, now);
            return true;
        }
    }

    public Rect OnScreen(EntityBase figure)
    {
        if (!partsOf.TryGetValue(figure, out var parts))
            partsOf[figure] = parts = new();
        if (parts.Stale())
        {
            parts.List.Clear();
            figure.SceneObject.CollectInChildren(parts.List);
        }
        return DrawnFigure.Bounds(figure.Transform, figure.Position, parts.List);
    }

    /// <summary>
    /// The hero alone as he is drawn: his model and the weapon that he swings, without the companions that circle him or
    /// the marks on the floor about his feet.
    /// </summary>
    public Rect HeroAlone(EntityHero hero)
    {
        if (ownHero != hero)
            (ownHero, ownParts) = (hero, new());
        if (ownParts!.Stale())
            DrawnFigure.CollectPartsOfItsModel(hero, ownParts.List);
        return DrawnFigure.Bounds(hero.MeshTransform, hero.Position, ownParts.List);
    }

    EntityHero? ownHero;
    Parts? ownParts;

    /// <summary>
    /// The hero's box with all that his bar shows over him, where it shows: his hit points are what he reads of himself
    /// in the thick of the fight, and a piece of the HUD kept off him is kept off them too.
    /// </summary>
    public static Rect WithHisBar(EntityHero hero, Rect figure)
    {
        if (hero.hpSlider == null || !hero.hpSlider.SceneObject.ActiveInHierarchy)
            return figure;
        var bar = hero.hpSlider.DrawnOnCanvas;
        return Rect.FromMinMax(Vector2.Min(figure.Min, bar.Min), Vector2.Max(figure.Max, bar.Max));
    }

    /// <summary>
    /// The boxes on the screen of the hero, with his bar, and of each foe alive, filled again at each call.
    /// </summary>
    public List<Rect> HeroAndFoes()
    {
        boxes.Clear();
        var hero = GameLogic.Hero;
        if (hero != null)
            boxes.Add(WithHisBar(hero, OnScreen(hero)));
        if (!GameLogic.InGame)
            return boxes;
        foes.Clear();
        GameLogic.Entity.FillAliveEnemyList(foes);
        for (var i = 0; i < foes.Count; i++)
            boxes.Add(OnScreen(foes[i]));
        return boxes;
    }

    /// <summary>
    /// Adds the boxes of those whom the hero meets in the room (the energy tower, a visitor with an offer), as they are
    /// drawn, to a list, but for the one given, if any: the tower whose caption keeps clear of the others.
    /// </summary>
    public void AddThePeopleOfTheRoom(List<Rect> to, SceneObject? but = null)
    {
        var holder = RecyclableGameObject.HolderOf(LayerManager.Goods);
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var person = holder.GetChild(i).SceneObject;
            if (person == but || !person.ActiveInHierarchy || person.Layer != LayerManager.Goods)
                continue;
            if (person.GetComponent<GoodsBase>() == null)
                continue;
            if (!peopleParts.TryGetValue(person, out var parts))
                peopleParts[person] = parts = new();
            if (parts.Stale())
            {
                parts.List.Clear();
                person.CollectInChildren(parts.List);
            }
            if (parts.List.Count > 0)
                to.Add(DrawnFigure.Bounds(person.Transform, person.Transform.Position, parts.List));
        }
    }

    readonly Dictionary<SceneObject, Parts> peopleParts = [];

    /// <summary>Adds where the bars over the foes alive show, as they are drawn on the canvas, to a list.</summary>
    public void AddTheFoesBars(List<Rect> to)
    {
        if (!GameLogic.InGame)
            return;
        foes.Clear();
        GameLogic.Entity.FillAliveEnemyList(foes);
        for (var i = 0; i < foes.Count; i++)
        {
            var bar = foes[i].hpSlider;
            if (bar != null && bar.SceneObject.ActiveInHierarchy)
                to.Add(bar.DrawnOnCanvas);
        }
    }

    /// <summary>Lets go of the figures looked up so far, as a new room or a new notice asks, which bring others.</summary>
    public void Forget()
    {
        partsOf.Clear();
        peopleParts.Clear();
        (ownHero, ownParts) = (null, null);
    }
}
