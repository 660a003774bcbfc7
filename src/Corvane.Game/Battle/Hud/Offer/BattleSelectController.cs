namespace Corvane.Battle.Hud;

/// <summary>The skill offer: a turn for each pick owed, then a chance to double each skill that was picked.</summary>
public sealed partial class BattleSelectController : ChoiceController<BattleSelectViewMediator>
{
    const float COLUMN_INTERNAL_TIME = 0.05f;
    const int FirstChapter = 1;

    /// <summary>The offer, in column order.</summary>
    readonly List<int> currInitSkillIds = [];

    /// <summary>Granted since the panel opened.</summary>
    readonly List<int> selectedSkillIds = [];

    /// <summary>Those of them that may still be doubled.</summary>
    readonly Queue<int> doubleSelectList = [];

    int remainSelectCount;

    /// <summary>The skill of the double offer on show; 0 without one.</summary>
    int doubleChooseId;

    /// <summary>An offer stands and nothing of it has been taken.</summary>
    public bool AwaitsPick { get; private set; }

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static int TopChapterId => GameGlobal.GetModule<UserModule>().GetUserTopChapterId();

    /// <summary>The pool of the furthest chapter reached, whichever is being played.</summary>
    static XData[] ChapterPool => Pool(ChapterRow.Of(GameGlobal.Data.GetChapterData(TopChapterId))?.SkillChooseId ?? 0);

    static bool AutoPopElementSelect => battleModule.GetBattleChapterPId() != FirstChapter;

    public override void OnCreate()
    {
        base.OnCreate();
        doubleLevels = NumberList.Parse(GameGlobal.Data.GetStrParam(Param.DOUBLE_TO_DOUBLE));
        skillNum = Math.Min(GameGlobal.Data.GetIntParam(Param.PASSIVE_SKILL_NUM), Mediator.columns.Length);
        Mediator.ResetNormalState();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_SET_REMAIN_SELECT_COUNT, arg => SetRemainSelectCount(((EventOneArg<int>)arg!).t));
        AttachAdReward(OnADRewardSuccess);
        RegistReelEvents();
        RegistBoardEvents();
        BindAdvert(Mediator.goLQ, EADType.SkillDouble);
        EventTriggerListener.BindClicked(Mediator.goFQ, _ => OfferNextDouble());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        PlayInNormalRun(Sound.battle_layout2);
        if (battleModule.IsNormalType())
            ShowReroll(AdvertsUnlocked);
        else
            OpenBoard();
    }

    public override void OnClose()
    {
        base.OnClose();
        (AwaitsPick, bRotate, doubleChooseId) = (false, false, 0);
        doubleSelectList.Clear();
        // What an automatic fight picks earns no element, then or at a later closing.
        if (GameLogic.AutoGame)
        {
            selectedSkillIds.Clear();
            return;
        }
        // A panel that the end of the battle closes must not leave another behind.
        var offersElements = AutoPopElementSelect && GameLogic.InGame && !battleModule.bOver;
        if (offersElements)
            selectedSkillIds.ForEach(battleModule.TryAddElementGroup);
        selectedSkillIds.Clear();
        if (offersElements && battleModule.HasElementPskill() && ADHelper.OpenBattleElement)
            OpenUI(UIConst.BattleElementPanel, EUILayerType.Normal3);
    }

    static XData[] Pool(int groupId) => GameGlobal.Data.GetSkillChooseDatas(groupId) ?? [];

    static void BindAdvert(SceneObject button, EADType type) =>
        EventTriggerListener.BindClicked(button, _ => SDKManager.ShowAD(type));

    void SetRemainSelectCount(int count) => battleModule.SetRemainSelectCount(remainSelectCount = count);

    void PlayInNormalRun(int sound)
    {
        if (battleModule.IsNormalType())
            PlaySound(sound);
    }

    /// <summary>Takes up the saved offer, which a restart must not draw anew, or else draws one.</summary>
    /// <returns>False when there is nothing to offer; the panel then goes on without a pick.</returns>
    bool BeginTurn(Action draw, int columnCount)
    {
        CancelTimers();
        (AwaitsPick, bRotate) = (false, false);
        if (battleModule.HasInitPassiveSkills())
        {
            currInitSkillIds.Clear();
            // A loop, not Take: its iterator over numbers has no precompiled code, and an offer's first frame paid for it.
            var offered = battleModule.GetLevelUpInitPSkills();
            for (var column = 0; column < columnCount && column < offered.Count; column++)
                currInitSkillIds.Add(offered[column]);
        }
        else
        {
            battleModule.SetRemainSelectCount(remainSelectCount);
            draw();
        }
        if (currInitSkillIds.Count > 0)
            return true;
        SetRemainSelectCount(0);
        After(0, OfferNextDouble);
        return false;
    }

    /// <summary>Grants these places of the offer, for one of the picks owed.</summary>
    void Take(IEnumerable<int> indexes)
    {
        if (!AwaitsPick)
            return;
        AwaitsPick = false;
        CancelTimers();
        Mediator.EnableAdvertButtons(false);
        foreach (var index in indexes)
            Grant(currInitSkillIds[index]);

        if (--remainSelectCount > 0)
            After(COLUMN_INTERNAL_TIME, NextTurn);
        else
            OfferNextDouble();
    }

    void Grant(int id)
    {
        SkillGrant.Pick(id);
        selectedSkillIds.Add(id);
        var maxDoubles = new PassiveSkillRow(RandomPSkillHelper.Row(id)).MaxDoubles;
        if (maxDoubles > 0 && battleModule.CanDouble(id, maxDoubles))
            doubleSelectList.Enqueue(id);
        SendLog(GameActionModule.ESendReason.LevelUpPSkillChange);
    }

    void OfferNextDouble()
    {
        // A skill that was picked twice may have used up its doubles in the meantime.
        while (doubleSelectList.TryDequeue(out doubleChooseId))
        {
            var maxDoubles = new PassiveSkillRow(RandomPSkillHelper.Row(doubleChooseId)).MaxDoubles;
            if (!battleModule.CanDouble(doubleChooseId, maxDoubles))
                continue;
            SDKManager.OnADBtnShow(EADType.SkillDouble);
            Mediator.ShowSBLQ(bFree: false);
            Mediator.ShowSBAnim();
            Mediator.sbColumn.Show(SkillCard.Of(doubleChooseId));
            if (GameLogic.AutoGame)
                SDKManager.ShowAD(EADType.SkillDouble);
            return;
        }
        CloseSelf();
    }

    void OnADRewardSuccess(EADType type)
    {
        switch (type)
        {
            case EADType.SkillRollType when AwaitsPick:
                Reroll();
                break;
            case EADType.SkillMultyType:
                Take(Enumerable.Range(0, currInitSkillIds.Count));
                break;
            case EADType.SkillDouble when doubleChooseId > 0:
                SkillGrant.Pick(doubleChooseId, isDouble: true);
                SendLog(GameActionModule.ESendReason.LevelUpPSkillChange);
                OfferNextDouble();
                break;
            case EADType.DiffBattleSkillMuti or EADType.AbyssBattleSkillMuti when AwaitsPick:
                RerollBoard();
                break;
        }
    }
}
