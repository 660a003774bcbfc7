namespace Corvane.Battle.Hud;

// A turn of three reels, which stop one after another on the skills of the offer.
public sealed partial class BattleSelectController
{
    /// <summary>The cell on which a reel stops.</summary>
    const int DEFAULT_INDEX = 4;
    const int OTHER_NUM = 5;
    const float ONE_TIME = 0.167f;
    const float COLUMN_TIME = 0.5f;
    const float COLUMN_OVER_TIME = 0.222f;
    const float COLUMN_OVER_SOUND_TIME = 0.075f;
    const int FirstChapterWithAdverts = 2;

    int skillNum;

    /// <summary>The levels at which all three may be taken.</summary>
    int[] doubleLevels = [];

    /// <summary>This turn's level is one at which all three may be taken.</summary>
    bool bDoubleLevel;

    /// <summary>Each column's decoys.</summary>
    List<int>[] otherSkillIds = [];

    /// <summary>How many columns have stopped, and how many have then settled.</summary>
    int overIndex,
        overNum;
    bool bRotate;

    /// <summary>The decoy whose texts come next, and the time since the last.</summary>
    int currI;
    float timer;

    static bool AdvertsUnlocked => TopChapterId >= FirstChapterWithAdverts && ADHelper.OpenBattaleHYPAndQDY;

    public override void OnUIPauseUpdate(float unscaledDeltaTime)
    {
        if (!bRotate || (timer += unscaledDeltaTime) <= ONE_TIME)
            return;
        timer = 0;
        for (var i = overIndex; i < currInitSkillIds.Count; i++)
            Mediator.columns[i].ShowTexts(SkillCard.Of(otherSkillIds[i][currI]));
        currI = (currI + 1) % OTHER_NUM;
    }

    void RegistReelEvents()
    {
        AttachEvent(UIEvent.UE_RANDOM_PSKILL, _ => DrawOffer());
        AttachEvent(UIEvent.UE_START_SELECT_PSKILL, _ => StartTurn());
        foreach (var column in Mediator.columns)
        {
            EventTriggerListener.BindClicked(column.goSelf, OnColumnClicked);
            if (column.skillInfo != null)
                EventTriggerListener.BindClicked(column.skillInfo, _ => OnColumnPictureClicked(column.goSelf));
        }
        BindAdvert(Mediator.goHYP, EADType.SkillRollType);
        BindAdvert(Mediator.goQDY, EADType.SkillMultyType);
    }

    void OnColumnClicked(SceneObject column)
    {
        if (!AwaitsPick)
            return;
        PlaySound(Sound.normal_click);
        // The first column is the last sibling, so that it is drawn on top.
        Take([Mediator.columns.Length - 1 - column.Transform.SiblingIndex]);
    }

    // The card opens over the offer, which waits under it.
    void OnColumnPictureClicked(SceneObject column)
    {
        if (AwaitsPick)
            Dispatch(
                UIEvent.UE_SHOW_PSKILL_INFO,
                currInitSkillIds[Mediator.columns.Length - 1 - column.Transform.SiblingIndex]
            );
    }

    void ShowReroll(bool offered)
    {
        Mediator.ShowHYPState(bFree: false);
        if (offered)
            SDKManager.OnADBtnShow(EADType.SkillRollType);
        else
            Mediator.HideHYP();
    }

    void NextTurn()
    {
        ShowReroll(ADHelper.OpenBattaleHYPAndQDY);
        Mediator.ShowAnim();
        StartTurn();
    }

    void StartTurn()
    {
        if (!IsOpen)
            return;
        Mediator.ShowReels();
        var level = battleModule.GetBattleLevel() - remainSelectCount + 1;
        bDoubleLevel = doubleLevels.Contains(level);
        if (bDoubleLevel && AdvertsUnlocked)
        {
            Mediator.ShowQDYState();
            SDKManager.OnADBtnShow(EADType.SkillMultyType);
        }
        else
        {
            Mediator.HideQDY();
        }

        var hasOffer = BeginTurn(DrawOffer, skillNum);
        ShowColumns();
        if (!hasOffer)
            return;
        otherSkillIds = new List<int>[skillNum];
        RandomPSkillHelper.RandomOtherSkills(skillNum, otherSkillIds, OTHER_NUM, ChapterPool);
        Spin();
    }

    void DrawOffer()
    {
        RandomPSkillHelper.RandomSkills(skillNum, currInitSkillIds, ChapterPool);
        SaveOffer();
    }

    void SaveOffer()
    {
        battleModule.SetInitPassiveSkills([.. currInitSkillIds]);
        battleModule.AddPassiveSkillRandomAction();
        SendLog(GameActionModule.ESendReason.LevelUpPSkillChange);
    }

    void Reroll()
    {
        Mediator.HideHYP();
        battleModule.SetRemainSelectCount(remainSelectCount);
        // The old offer is still pending, so its skills count as taken once and the rarest cannot come back.
        var fresh = new List<int>();
        RandomPSkillHelper.RandomSkills(skillNum, fresh, ChapterPool);
        if (fresh.Count == 0)
            return;
        RandomPSkillHelper.GuaranteeRare(fresh, ChapterPool);
        currInitSkillIds.Clear();
        currInitSkillIds.AddRange(fresh);
        battleModule.ClearPassiveSkillChooseIds();
        SaveOffer();
        CancelTimers();
        ShowColumns();
        Spin();
    }

    void ShowColumns()
    {
        foreach (var (i, column) in Mediator.columns.Index())
        {
            column.goSelf.SetActive(i < currInitSkillIds.Count);
            column.HideAllIcons();
            column.EnableButtonInteractable(true);
        }
    }

    void Spin()
    {
        (AwaitsPick, bRotate, overIndex, overNum, currI) = (false, true, 0, 0, DEFAULT_INDEX);
        Mediator.EnableButtonScale(false);
        Mediator.EnableAdvertButtons(false);
        foreach (var (i, id) in currInitSkillIds.Index())
        {
            var column = Mediator.columns[i];
            column.EnableAnim(true);
            foreach (var (cell, one) in column.ones.Index())
            {
                var card = SkillCard.Of(cell == DEFAULT_INDEX ? id : otherSkillIds[i][cell]);
                one.SetPSkill(card.Grade, card.Icon);
            }
            // The card's texts then run through the decoys' while it turns: it is never blank.
            column.ShowTexts(SkillCard.Of(id));
            column.ActivePSkillName(true);
            After((i + 1) * COLUMN_TIME, () => StopColumn(column, id));
        }
        PlayInNormalRun(Sound.battle_layout2);
    }

    void StopColumn(BattleSelectViewMediator.ColumnViewMediator column, int id)
    {
        column.EnableAnim(false);
        column.ShowTexts(SkillCard.Of(id));
        column.ActivePSkillName(true);
        overIndex++;
        After(COLUMN_OVER_TIME, SettleColumn);
        After(COLUMN_OVER_SOUND_TIME, () => PlayInNormalRun(Sound.battle_layout2Buff));
    }

    void SettleColumn()
    {
        if (++overNum < currInitSkillIds.Count)
            return;
        (bRotate, AwaitsPick) = (false, true);
        Mediator.EnableButtonScale(true);
        Mediator.EnableAdvertButtons(true);
        CheckAutoGame(() => Take([0]));
    }
}
