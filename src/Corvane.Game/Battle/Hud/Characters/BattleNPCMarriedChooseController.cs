/*
 * Offers up to two skills and lets the player take them for free or for adverts. Opening resets
 * the state, fills the columns and gives automatic play its turn. A click remembers the column and
 * the advert type, then either shows the advert or goes straight to the reward method, which
 * grants the skill, marks the column taken and counts the pick. The panel closes when the allowed
 * number of picks is reached, or on skip.
 */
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
    /// <summary>
    /// Set together with tmpIndex at each click, so that a reward can be matched to the pick that
    /// asked for it.
    /// </summary>
    EADType curAdType;

    /// <summary>Picks made in this meeting, and how many it allows.</summary>
    int getCount;
    int canChooseNum = 1;
    bool guideState;
    bool hasEquityAd2Free;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void RegistEvents()
    {
        AttachAdReward(OnADRewardSuccess);
        // A column's place among its siblings serves as its index into the skills, so the two
        // columns must be the first two children of their parent, in the array's order.
        foreach (var column in Mediator.columns)
            EventTriggerListener.BindClicked(
                column.goSelf,
                go => OnPlayerADClicked_Internal(go.Transform.SiblingIndex)
            );
        EventTriggerListener.BindClicked(Mediator.goSkip, _ => OnSkipClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        foreach (var advert in adTypeList)
            SDKManager.OnADBtnShow(advert);
        // Must come before the draw, since it empties the pair that NewRandom fills.
        ResetIndex();
        NewRandom();
        if (currInitSkillIds.Length == 0)
            CloseNextFrame();
        CheckAutoGame(TryAutoSelect);
    }

    void ResetIndex()
    {
        (getCount, tmpIndex, curAdType) = (0, NoColumn, EADType.UnknowType);
        chooseIdList.Clear();
        currInitSkillIds = [];
        guideState = CheckGuideState();
        hasEquityAd2Free = ShopModule.ShowEquityAd2Free();
        SetFreeState(guideState || hasEquityAd2Free);
    }

    /// <summary>The first meeting is free, and is a step of the tutorial.</summary>
    bool CheckGuideState()
    {
        if (GuideManager.FinishedGuideStep(GuideStep))
            return false;
        // The save is asked for on opening, before any pick. The answer is kept in guideState, so
        // this meeting stays free even if the step counts as finished from here on.
        Dispatch(GameEvent.GE_GUIDE_JUST_SAVE_DB, GuideStep);
        return true;
    }

    void SetFreeState(bool isFree)
    {
        for (var i = 0; i < Mediator.columns.Length; i++)
        {
            if (isFree)
                Mediator.SetBtnGuideState(i);
            else
                Mediator.SetBtnADState(i);
        }
        // Without adverts a pick costs nothing, and says nothing of its price.
        if (!ADHelper.OpenBattleNpcMarried)
            SetColumHideAllIcons();
    }

    void SetColumHideAllIcons()
    {
        for (var i = 0; i < Mediator.columns.Length; i++)
            Mediator.SetHideAllIcons(i);
    }

    /// <summary>The pair is always the table's first two rows.</summary>
    void NewRandom()
    {
        // A shorter table gives a shorter array: with one row, column 0 shows its skill and column
        // 1 is hidden by OnAnimOver.
        var pair = GameGlobal.Data.GetNPCMarriedChoose().Take(Mediator.columns.Length);
        currInitSkillIds = [.. pair.Select(RandomPSkillHelper.IdOf)];
        for (var i = 0; i < Mediator.columns.Length; i++)
            OnAnimOver(i);
    }

    void OnAnimOver(int index)
    {
        var column = Mediator.columns[index];
        column.goSelf.SetActive(index < currInitSkillIds.Length);
        if (index < currInitSkillIds.Length)
            column.Show(SkillCard.Of(currInitSkillIds[index]));
    }

    void TryAutoSelect()
    {
        // A pick can close the panel, so IsOpen is tested before each click: with adverts off, the
        // first pick already reaches the limit.
        for (var i = 0; i < currInitSkillIds.Length && IsOpen; i++)
            OnPlayerADClicked_Internal(i);
    }

    void OnPlayerADClicked_Internal(int index)
    {
        tmpIndex = index;
        // Keeps the index inside the list of two adverts: 0 gives the first type, 1 the second,
        // and 2 would be brought back to 1.
        getCount = Math.Min(getCount, adTypeList.Length - 1);
        curAdType = adTypeList[getCount];
        // With adverts off or in the tutorial the skill is given at once. Otherwise a player
        // without the free-advert right is shown the advert, and one who has it gets the skill
        // directly unless ShowNetTip returns true, which leaves the pick waiting.
        if (!ADHelper.OpenBattleNpcMarried || guideState)
            OnADRewardSuccess(curAdType);
        else if (!hasEquityAd2Free)
            SDKManager.ShowAD(curAdType);
        else if (!ShopModule.ShowNetTip())
            OnADRewardSuccess(curAdType);
    }

    void OnADRewardSuccess(EADType type)
    {
        // Only a waiting pick with the matching advert type is paid. As tmpIndex is cleared after
        // the grant, a repeated reward does nothing.
        if (tmpIndex == NoColumn || type != curAdType)
            return;
        chooseIdList.Add(currInitSkillIds[tmpIndex]);
        SkillGrant.Give(currInitSkillIds[tmpIndex], showBackground: false);
        Mediator.SetBtnGetState(tmpIndex);
        tmpIndex = NoColumn;
        CheckAutoClose();
    }

    void CheckAutoClose()
    {
        // With adverts on, the first pick takes the count from 0 to 1 and the panel stays, and the
        // second takes it to 2 and closes it. With adverts off the limit is 1.
        getCount++;
        canChooseNum = ADHelper.OpenBattleNpcMarried ? 2 : 1;
        if (getCount >= canChooseNum)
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

    /// <summary>The pick costs an advert.</summary>
    public void SetBtnADState(int column) => SetBtnState_Internal(column, EIconState.Advert);

    /// <summary>The pick is free.</summary>
    public void SetBtnGuideState(int column) => SetBtnState_Internal(column, EIconState.Free);

    /// <summary>The skill is taken, and the column no longer answers.</summary>
    public void SetBtnGetState(int column) => SetBtnState_Internal(column, EIconState.Taken);

    public void SetHideAllIcons(int column) => columns[column].HideAllIcons();

    protected override void OnBind()
    {
        columns = [CreateMediator<ColumnViewMediator>("column1"), CreateMediator<ColumnViewMediator>("column2")];
        goSkip = Get("skip");
    }

    void SetBtnState_Internal(int column, EIconState state) => columns[column].SetIconState(state);
}
