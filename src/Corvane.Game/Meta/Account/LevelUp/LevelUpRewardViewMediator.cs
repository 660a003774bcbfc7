/*
 * Fills the level-up reward panel from one LevelUpRewardData. OnBind finds the widgets and builds
 * the three cell lists, so it has to run before RefreshData. RefreshData then passes the features,
 * rights and rewards through Fill, which pairs each list with the block that holds it and lets a
 * lambda fill each new cell. Features take one more level: a cell is a row, and the row hands its
 * features to fixed slots.
 */
namespace Corvane.Meta.Account;

public sealed class LevelUpRewardViewMediator : UIViewMediator
{
    const string CellFolder = "UI/Prefabs/Level/";

    Label levelTxt = null!;
    SceneObject unLockfun = null!;
    SceneObject unLockrights = null!;
    SceneObject getReward = null!;
    CellList<LevelUpRewFunGroupViewMediator> features = null!;
    CellList<LevelUpRewRightsItemViewMediator> rights = null!;

    public CellList<CommonIconViewMediator> Rewards { get; private set; } = null!;
    public SceneObject getRewardBtn { get; private set; } = null!;
    public SceneObject directGetRew { get; private set; } = null!;

    public void RefreshData(LevelUpRewardUIModule.LevelUpRewardData gain)
    {
        levelTxt.Text = StrUtil.GetNumStr(gain.curLevel);
        // Each cell takes a row of up to itemcount features, so seven features make rows of 3, 3
        // and 1.
        Fill(
            unLockfun,
            features,
            [.. gain.unLockFunData.Chunk(LevelUpRewFunGroupViewMediator.itemcount)],
            (cell, row) => cell.Show(row)
        );
        Fill(unLockrights, rights, gain.unLockRightsData, (cell, right) => cell.Show(right.funDes));
        Fill(getReward, Rewards, gain.getRewardData, (cell, reward) => cell.Refresh(false, reward.Id, reward.Num));
    }

    protected override void OnBind()
    {
        levelTxt = Get<Label>("levelTxt");
        unLockfun = Get("unLockfun");
        unLockrights = Get("unLockrights");
        getReward = Get("getReward");
        getRewardBtn = Get("getRewardBtn");
        directGetRew = Get("directGetRew");
        features = new(this, CellFolder + "LevelUpRewFunGroup.prefab", Get("unLockfunContent"));
        rights = new(this, CellFolder + "LevelUpRewRightsItem.prefab", Get("unLockrightsContent"));
        Rewards = new(this, CellFolder + "LevelUpRewItem.prefab", Get("getRewardContent"));
    }

    static void Fill<TCell, TItem>(
        SceneObject block,
        CellList<TCell> cells,
        List<TItem> items,
        Action<TCell, TItem> show
    )
        where TCell : UIViewMediator
    {
        // An empty list hides its whole block, and clearing the cells first keeps a second refresh
        // from adding to the rows of the one before.
        block.SetActive(items.Count > 0);
        cells.Clear();
        items.ForEach(item => show(cells.Add(), item));
    }
}

/// <summary>A row of the features that a level has opened.</summary>
public sealed class LevelUpRewFunGroupViewMediator : UIViewMediator
{
    /// <summary>
    /// Sets both the length of a row and the number of slots bound, so raising it needs matching
    /// LevelUpRewFunItem children in the prefab.
    /// </summary>
    public const int itemcount = 3;

    LevelUpRewFunItemViewMediator[] slots = [];

    public void Show(LevelUpRewardUIModule.LevelUpRewardFunData[] features)
    {
        // Walks the slots, not the features, so a short row switches off its spare slots: with one
        // feature, slot 0 shows and slots 1 and 2 are hidden.
        foreach (var (i, slot) in slots.Index())
        {
            slot.ActivateView(i < features.Length);
            if (i < features.Length)
                slot.Show(features[i]);
        }
    }

    /// <summary>
    /// Child names count from 1 and the array from 0, so LevelUpRewFunItem1 shows features[0].
    /// </summary>
    protected override void OnBind() =>
        slots = [
            .. Enumerable
                .Range(1, itemcount)
                .Select(n => CreateMediator<LevelUpRewFunItemViewMediator>($"LevelUpRewFunItem{n}")),
        ];
}

public sealed class LevelUpRewFunItemViewMediator : UIViewMediator
{
    public void Show(LevelUpRewardUIModule.LevelUpRewardFunData feature)
    {
        Get<Label>("des").Text = feature.funDes;
        if (feature.iconName != "")
            UIHelper.SetAtlasImageSprite(Get<Image>("icon"), feature.iconName);
    }
}

public sealed class LevelUpRewRightsItemViewMediator : UIViewMediator
{
    public void Show(string right) => Get<Label>("des").Text = right;
}
