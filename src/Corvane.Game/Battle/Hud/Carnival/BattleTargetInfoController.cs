/*
 * Puts a carnival progress button over a run and, behind it, a panel that lists the prizes. The
 * button's controller asks BattleTargetInfoUIModule for the progress and for whether to show, both
 * when it opens and on UE_RESET_BATTER. A click opens the panel, whose controller pauses the run,
 * builds one row per reward from BattleCarnivalTargetUIModule, and resumes the run only when its
 * closing motion is over. Each row draws itself from the item's data.
 */
namespace Corvane.Battle.Hud;

/// <summary>
/// The carnival's target in a run: a button with the chips gathered towards its hero, which opens the list of what the
/// carnival gives. Invisible until the hero has entered the room.
/// </summary>
public sealed class BattleTargetInfoController : UIController<BattleTargetInfoViewMediator>
{
    BattleModule battleModule = null!;
    BattleTargetInfoUIModule battleTargetInfoModule = null!;
    EntryFade fade = null!;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void OnCreate()
    {
        battleModule = GameGlobal.GetModule<BattleModule>();
        battleTargetInfoModule = GameGlobal.GetModule<BattleTargetInfoUIModule>();
        base.OnCreate();
        fade = new(Mediator.group);
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.carnivalTargetBtn, _ => OnCarnivalTargetBtn());
        AttachEvent(UIEvent.UE_RESET_BATTER, _ => RefreshCarnivalBtnShow());
        AttachEvent(UIEvent.SKILL_SKILLPANEL_SHOW, _ => In());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // The chapter limits must be read before the button is refreshed below: on a first opening
        // they are still null, and the module answers null limits with a hidden button.
        battleTargetInfoModule.RefreshShowData();
        fade.Out();
        // Fading alone would leave an unseen button that still takes clicks; In gives the clicks
        // back once the fade-in starts.
        Mediator.group.Interactable = false;
        RefreshCarnivalBtnShow();
    }

    void In()
    {
        // A false answer from the fade ends the call here, so the power number is not dispatched
        // again for that event.
        if (!fade.In())
            return;
        Mediator.group.Interactable = true;
        if (battleModule.IsDifficultType())
            Dispatch(UIEvent.UE_SET_POWER_NUM, battleModule.GetEnergyPer());
    }

    void RefreshCarnivalBtnShow()
    {
        Mediator.SetProgress(battleTargetInfoModule.GetCarnivalTargetProgress());
        Mediator.carnivalTargetBtn.SetActive(
            battleTargetInfoModule.IsShowCarnivalTargetBtn(
                battleModule.GetBattleChapterPId(),
                battleModule.GetBattlePoint()
            )
        );
    }

    void OnCarnivalTargetBtn() => OpenUI(UIConst.BattleCarnivalTargetPanel, EUILayerType.Dialog1);
}

public sealed class BattleTargetInfoViewMediator : UIViewMediator
{
    Image carnivalProgressFill = null!;

    public CanvasGroup group { get; private set; } = null!;
    public SceneObject carnivalTargetBtn { get; private set; } = null!;

    /// <summary>
    /// Progress beyond the goal still draws as a full bar: 1.3 fills to 1, and a negative value to
    /// 0.
    /// </summary>
    public void SetProgress(float value) => carnivalProgressFill.FillAmount = Math.Clamp(value, 0, 1);

    protected override void OnBind()
    {
        group = View.GetSelfComponent<CanvasGroup>()!;
        carnivalTargetBtn = Get("carnivalTargetBtn");
        // The button stands below the bars, over the room: what the room shows of itself keeps clear of it, and of its
        // progress bar, which hangs below its frame, and so does the hero with his hit points under them.
        HpChangerManager.Instance.KeepClearOf((RectTransform)carnivalTargetBtn.Transform, overTheHero: true);
        HpChangerManager.Instance.KeepClearOf(
            (RectTransform)carnivalTargetBtn.Transform.Find("bar")!,
            overTheHero: true
        );
        carnivalProgressFill = Get<Image>("carnivalProgressFill");
    }
}

/// <summary>What the carnival gives, over a paused run; the run goes on once the panel has slid away.</summary>
public sealed class BattleCarnivalTargetController : UIController<BattleCarnivalTargetViewMediator>
{
    BattleCarnivalTargetUIModule battleCarnivalTargetModule = null!;
    /// <summary>
    /// True while this panel holds a pause. It keeps a repeated OnOpen from asking for a second
    /// one, and lets Resume lift only a pause that was taken here.
    /// </summary>
    bool pausing;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        battleCarnivalTargetModule = GameGlobal.GetModule<BattleCarnivalTargetUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.closeBtn, _ => OnClickCloseBtn());

    public override void OnOpen()
    {
        base.OnOpen();
        if (!pausing)
            GameLogic.SetPause(true);
        pausing = true;
        battleCarnivalTargetModule.RefreshCarnivalTargetData();
        RefreshCarnivalItemData(false);
        Mediator.Motion.Run(true);
    }

    /// <summary>The rows are made once; later openings keep them unless forced.</summary>
    public void RefreshCarnivalItemData(bool force)
    {
        // An empty list does not count as made, so a panel without rows tries again at its next
        // opening.
        if (Mediator.battleCarnivalItemViewList.Count > 0 && !force)
            return;
        Mediator.battleCarnivalItemViewList.Clear();
        // The reward list is null until RefreshCarnivalTargetData has run, which is why OnOpen
        // calls that first; a forced call before then just leaves the panel empty.
        foreach (var reward in battleCarnivalTargetModule.battleCarnivalRewList ?? [])
        {
            var row = Mediator.battleCarnivalItemViewList.Add();
            // Sending each row to the end in turn makes the order on screen follow the order of
            // the rewards.
            row.View.ThisTransform.SetAsLastSibling();
            row.RefreshShowItem(reward.itemId, reward.itemNum);
            EventTriggerListener.BindClicked(
                row.View.ThisGameObject,
                _ => ItemHelper.ShowTip(row.itemId),
                single: true
            );
        }
    }

    void OnClickCloseBtn()
    {
        Mediator.Motion.Run(false);
        // The motion is started first so that its remaining time can be used as the delay. The run
        // stays paused during that time, and Resume both lifts the pause and closes the panel.
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime(), close: Resume);
    }

    void Resume()
    {
        if (pausing)
            GameLogic.SetPause(false);
        pausing = false;
        CloseSelf();
    }
}

public sealed class BattleCarnivalTargetViewMediator : UIViewMediator
{
    public SceneObject closeBtn { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;
    public CellList<BattleCarnivalTargetItemViewMediator> battleCarnivalItemViewList { get; private set; } = null!;

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
        battleCarnivalItemViewList = new(
            this,
            "UI/Prefabs/Carnival/BattleCarnivalTargetItem.prefab",
            Get("rewContent")
        );
    }
}

/// <summary>One prize of the carnival: its frame by grade, its tier beyond the top grade, its icon and count.</summary>
public sealed class BattleCarnivalTargetItemViewMediator : UIViewMediator
{
    /// <summary>
    /// The highest grade with a frame of its own; anything above it keeps this frame and adds a
    /// tier label.
    /// </summary>
    const int TopGrade = 7;

    Image bg1 = null!;
    Image icon = null!;
    Image gradeSign = null!;
    Label count = null!;
    Label tLvText = null!;
    Label name = null!;
    SceneObject tLv = null!;

    public int itemId { get; private set; }

    public void RefreshShowItem(int id, long num)
    {
        // Set before the lookup, so a row whose item has no data still passes its new id to the
        // tip, while its pictures and texts stay as they were.
        itemId = id;
        if (GameGlobal.Data.GetItemData(id) is not { } row)
            return;
        var item = new ItemRow(row);
        var grade = item.Grade;
        tLv.SetActive(grade > TopGrade);
        // The tier is taken from the raw grade, before the clamp below: grade 9 reads "T2" and
        // then uses frame 7.
        if (grade > TopGrade)
            tLvText.Text = $"T{grade - TopGrade}";
        // Frame and sign names are built from this number, so it is held to 1 through 7; a grade
        // of 0 gets frame 1.
        grade = Math.Clamp(grade, 1, TopGrade);
        var chip = ItemHelper.IsChip(id);
        gradeSign.SceneObject.SetActive(chip);
        if (chip)
            UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.GetHeroSignIdByGrade(grade), nativeSize: true);
        name.Text = ItemHelper.GetName(id);
        count.Text = StrUtil.GetLongNumStrWithWan(num);
        // A single item shows no number; the count appears from 2 upwards.
        count.SceneObject.SetActive(num > 1);
        UIHelper.SetAtlasImageSprite(bg1, "case/case_frame_0" + grade, nativeSize: true);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + item.Icon, nativeSize: true);
    }

    protected override void OnBind()
    {
        bg1 = Get<Image>("bg1");
        icon = Get<Image>("icon");
        gradeSign = Get<Image>("gradeSign");
        count = Get<Label>("count");
        tLvText = Get<Label>("tLvText");
        tLv = Get("tLv");
        name = Get<Label>("name");
        // The tier label starts hidden, since RefreshShowItem may return early, before it decides
        // on the label.
        tLv.SetActive(false);
    }
}
