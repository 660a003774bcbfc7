using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The matchmaker: one of a fixed pair of skills or, where adverts are switched on, each for an advert.</summary>
public sealed class BattleNPCMarriedChooseController : ChoiceController<BattleNPCMarriedChooseViewMediator>
{
    const int GuideStep = 2;
    const int NoColumn = -1;

    /// <summary>The adverts of the first pick and the second.</summary>
    static readonly EADType[] adTypeList = [EADType.NpcmarriedChoose1Type, EADType.NpcmarriedChoose2Type];

    int[] currInitSkillIds = [];
    readonly List<int> chooseIdList = [];

    /// <summary>The pick that waits for its advert.</summary>
    int tmpIndex = NoColumn;
    bool guideState;
    bool hasEquityAd2Free;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    EADType curAdType => adTypeList[Math.Min(chooseIdList.Count, adTypeList.Length - 1)];
    int canChooseNum => ADHelper.OpenBattleNpcMarried ? currInitSkillIds.Length : 1;

    public override void RegistEvents()
    {
        AttachAdReward(OnADRewardSuccess);
        foreach (var column in Mediator.columns)
            EventTriggerListener.BindClicked(column.goSelf, go => Pick(go.Transform.SiblingIndex));
        EventTriggerListener.BindClicked(Mediator.goSkip, _ => OnSkipClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        foreach (var advert in adTypeList)
            SDKManager.OnADBtnShow(advert);
        tmpIndex = NoColumn;
        chooseIdList.Clear();
        guideState = CheckGuideState();
        hasEquityAd2Free = ShopModule.ShowEquityAd2Free();
        ShowPair();
        if (currInitSkillIds.Length == 0)
            CloseNextFrame();
        CheckAutoGame(TryAutoSelect);
    }

    /// <summary>The first meeting is free, and is a step of the tutorial.</summary>
    bool CheckGuideState()
    {
        if (GuideManager.FinishedGuideStep(GuideStep))
            return false;
        Dispatch(GameEvent.GE_GUIDE_JUST_SAVE_DB, GuideStep);
        return true;
    }

    void ShowPair()
    {
        var pair = GameGlobal.Data.GetNPCMarriedChoose().Take(Mediator.columns.Length);
        currInitSkillIds = [.. pair.Select(RandomPSkillHelper.IdOf)];
        foreach (var (i, column) in Mediator.columns.Index())
        {
            column.goSelf.SetActive(i < currInitSkillIds.Length);
            column.SetIconState(guideState || hasEquityAd2Free ? EIconState.Free : EIconState.Advert);
            if (!ADHelper.OpenBattleNpcMarried)
                column.HideAllIcons();
            if (i < currInitSkillIds.Length)
                column.Show(SkillCard.Of(currInitSkillIds[i]));
        }
    }

    void TryAutoSelect()
    {
        for (var i = 0; i < currInitSkillIds.Length && IsOpen; i++)
            Pick(i);
    }

    void Pick(int index)
    {
        tmpIndex = index;
        if (!ADHelper.OpenBattleNpcMarried || guideState)
            OnADRewardSuccess(curAdType);
        else if (!hasEquityAd2Free)
            SDKManager.ShowAD(curAdType);
        else if (!ShopModule.ShowNetTip())
            OnADRewardSuccess(curAdType);
    }

    void OnADRewardSuccess(EADType type)
    {
        if (tmpIndex == NoColumn || type != curAdType)
            return;
        chooseIdList.Add(currInitSkillIds[tmpIndex]);
        SkillGrant.Give(currInitSkillIds[tmpIndex], showBackground: false);
        Mediator.columns[tmpIndex].SetIconState(EIconState.Taken);
        tmpIndex = NoColumn;
        if (chooseIdList.Count >= canChooseNum)
            CloseSelf();
    }

    void OnSkipClicked()
    {
        PlaySound(Sound.normal_close);
        CloseSelf();
    }
}

public sealed class BattleNPCMarriedChooseViewMediator : UIViewMediator
{
    public ColumnViewMediator[] columns { get; private set; } = [];
    public SceneObject goSkip { get; private set; } = null!;

    protected override void OnBind()
    {
        columns = [CreateMediator<ColumnViewMediator>("column1"), CreateMediator<ColumnViewMediator>("column2")];
        goSkip = Get("skip");
    }
}
