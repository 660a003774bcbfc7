namespace Corvane.Meta.MainScreen;

/// <summary>Flies a gain of money to the top bar, as a burst of icons that each carry a share of it.</summary>
public sealed class MainCollectItemController : UIController<MainCollectItemViewMediator>
{
    static readonly Dictionary<int, int> FlySounds = new()
    {
        [ItemDefine.Coin] = Sound.fly_gold,
        [ItemDefine.Diamond] = Sound.fly_diamond,
    };

    // The icons that have yet to land, by item.
    readonly Dictionary<int, List<SceneObject>> collectItemPrefabDic = [];

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_COLLECT_PANEL_INIT);
        AttachEvent(UIEvent.UE_COLLECT_Show);
        AttachEvent(UIEvent.UE_COLLECT_ITEM_FORCE_STOP);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_COLLECT_PANEL_INIT when arg.TryGet(out MainCollectInitArgs targets):
                Mediator.Init(targets);
                break;
            case UIEvent.UE_COLLECT_Show when arg.TryGet(out bool isPlayFlySound):
                bagModule.GetCollectItem(out var ids, out var amounts, out var iconCounts);
                foreach (var (id, amount, iconCount) in ids.Zip(amounts, iconCounts))
                    StartItemCollectAnim(id, amount, iconCount, isPlayFlySound);
                break;
            case UIEvent.UE_COLLECT_ITEM_FORCE_STOP when arg.TryGet(out int id):
                bagModule.ResetDelayItems(id);
                // Earlier bursts too: a share that landed after the reset would be counted twice.
                if (collectItemPrefabDic.Remove(id, out var icons))
                    icons.ForEach(icon => icon.DestroyNow());
                break;
        }
    }

    void StartItemCollectAnim(int id, int amount, int iconCount, bool withSound)
    {
        if (!Mediator.HasTarget(id))
            return;
        StartCollectItemAnim(id, amount, iconCount);
        if (withSound && FlySounds.TryGetValue(id, out var sound))
            PlaySound(sound);
    }

    // The icons that land first carry the remainder, one unit each.
    void StartCollectItemAnim(int id, int amount, int iconCount)
    {
        if (iconCount < 1)
            return;
        collectItemPrefabDic.TryAdd(id, []);
        var (increment, left) = Math.DivRem(amount, iconCount);
        for (var i = 0; i < iconCount; i++)
        {
            var share = increment + (i < left ? 1 : 0);
            collectItemPrefabDic[id].Add(Mediator.Launch(id, i, icon => Land(id, icon, share)));
        }
    }

    // Also for an icon that was hidden on the way: the bag would hold its share back for good.
    void Land(int id, SceneObject icon, int share)
    {
        collectItemPrefabDic[id].Remove(icon);
        icon.DestroyNow();
        Dispatch(UIEvent.UE_COLLECT_ITEM, id, share);
        bagModule.ClearDelayItems(id, share);
    }
}
