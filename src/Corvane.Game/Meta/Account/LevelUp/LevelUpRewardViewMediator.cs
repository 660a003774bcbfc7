namespace Corvane.Meta.Account;

public sealed class LevelUpRewardViewMediator : UIViewMediator
{
    const string CellFolder = "UI/Prefabs/Level/";

    Label levelTxt = null!;
    SceneObject unLockfun = null!;
    SceneObject unLockrights = null!;
    SceneObject getReward = null!;
    CellList<LevelUpRewLineViewMediator> features = null!;
    CellList<LevelUpRewLineViewMediator> rights = null!;

    public CellList<CommonIconViewMediator> Rewards { get; private set; } = null!;
    public SceneObject getRewardBtn { get; private set; } = null!;
    public SceneObject directGetRew { get; private set; } = null!;

    public void RefreshData(LevelUpRewardUIModule.LevelUpRewardData gain)
    {
        levelTxt.Text = StrUtil.GetNumStr(gain.curLevel);
        Fill(unLockfun, features, gain.unLockFunData, (cell, feature) => cell.Show(feature.funDes, feature.iconName));
        Fill(unLockrights, rights, gain.unLockRightsData, (cell, right) => cell.Show(right));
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
        features = new(this, CellFolder + "LevelUpRewFunItem.prefab", Get("unLockfunContent"));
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
        block.SetActive(items.Count > 0);
        cells.Clear();
        items.ForEach(item => show(cells.Add(), item));
    }
}

/// <summary>A feature or a right that a level has brought.</summary>
public sealed class LevelUpRewLineViewMediator : UIViewMediator
{
    public void Show(string? text, string? icon = null)
    {
        Get<Label>("des").Text = text;
        if (!string.IsNullOrEmpty(icon))
            UIHelper.SetAtlasImageSprite(Get<Image>("icon"), icon);
    }
}
