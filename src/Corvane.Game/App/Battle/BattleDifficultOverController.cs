/*
 * Drives the result panel of a hard-mode run and binds its view. OnOpen reads the outcome from the
 * battle module, starts the level bar's animation and, on a win, a second coroutine that reveals
 * the items. The controller decides what is shown and when, while the mediator writes it to
 * labels, objects and the icon list. The skip click closes the panel, clears the battle module's
 * info and sends the game to the main state.
 */
using System.Collections;
using static Corvane.UI.DifficultChapterRewardViewMediator;

namespace Corvane.App;

/// <summary>
/// The end of a hard-mode run that the server has accounted: won, won with time to spare, or lost; the layer and the
/// time; the items; and the level bar filling with the experience that the server granted.
/// </summary>
public sealed class BattleDifficultOverController : UIController<BattleDifficultOverViewMediator>
{
    const float ItemsDelaySeconds = 0.167f;
    const int LostMapResult = 4;

    BattleModule battleModule = null!;
    DifficultChapterModule difficultChapterModule = null!;
    CoroutineTask? itemTask;
    CoroutineTask? levelTask;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        battleModule = GameGlobal.GetModule<BattleModule>();
        difficultChapterModule = GameGlobal.GetModule<DifficultChapterModule>();
    }

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.Skip, _ => OnSkipClicked());

    public override void OnOpen()
    {
        base.OnOpen();
        SetBattleOverEverything(battleModule.IsKillBoss(), battleModule.IsPerfectPass());
        SetLevelEverything();
        // The item coroutine still reads the rewards from the module after this call, so
        // Destruct_Info is left to the skip click.
        battleModule.EndDifficultBattle();
    }

    void SetBattleOverEverything(bool won, bool perfect)
    {
        Mediator.SetOutcome(won, perfect, battleModule.GetLayer(), battleModule.GetCostTimes());
        // A loss stops here: itemTask stays null, the items stay hidden and the skip button is not
        // turned off.
        if (!won)
        {
            battleModule.AddHardModeBattleMapLog(LostMapResult);
            return;
        }
        // On a win the button comes back only when the coroutine has waited out its delay; if that
        // task stopped earlier, the player would have no skip to click.
        Mediator.Skip.SetActive(false);
        itemTask = GameGlobal.CoroutineTask.CreatCoroutineTask(DoItemsProgressAnim());
    }

    /// <summary>
    /// Shows the level before the run's experience and fills the bar towards the level after it. The module took the
    /// experience in as the result was answered; a resync since has brought the same.
    /// </summary>
    void SetLevelEverything()
    {
        var level = Mediator.Level;
        level.HideLevelEffects();
        var gain = difficultChapterModule.ResultGain;
        level.SetLevelProgress(gain.oldLv, gain.oldExp);
        levelTask = GameGlobal.CoroutineTask.CreatCoroutineTask(level.DoLevelProgressAnim(gain));
    }

    public override void OnClose()
    {
        // Either task may still be waiting or animating the panel's objects, so both stop before
        // the base closes. After a loss there is no item task, hence the null checks.
        itemTask?.Stop();
        levelTask?.Stop();
        (itemTask, levelTask) = (null, null);
        base.OnClose();
    }

    IEnumerator DoItemsProgressAnim()
    {
        yield return CoroutineTaskManager.Get(ItemsDelaySeconds);
        Mediator.Skip.SetActive(true);
        // The highest grade comes first, and the sort is stable: grades 2, 4, 2 become 4, 2, 2,
        // with the two equal ones in the module's order.
        var items = battleModule.GetRewardItems().OrderByDescending(item => ItemHelper.GetGrade(item.key)).ToList();
        Mediator.ShowItems(items);
    }

    void OnSkipClicked()
    {
        CloseSelf();
        battleModule.Destruct_Info();
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
    }
}

public sealed class BattleDifficultOverViewMediator : UIViewMediator
{
    const string IconPath = "UI/Prefabs/BattleDifficultOverIcon.prefab";
    static readonly Vector2 winPos = new(0, 359);
    static readonly Vector2 losePos = new(0, 184);

    SceneObject goItems = null!;
    RectTransform rtTitle = null!;
    SceneObject goWin = null!;
    SceneObject goLose = null!;
    SceneObject goPerfect = null!;
    Label txtFloor = null!;
    Label txtTime = null!;
    CellList<IconViewMediator> icons = null!;

    public SceneObject Skip { get; private set; } = null!;
    public LevelBarViewMediator Level { get; private set; } = null!;

    public void SetOutcome(bool won, bool perfect, int layer, long seconds)
    {
        goWin.SetActive(won);
        goLose.SetActive(!won);
        goPerfect.SetActive(perfect);
        rtTitle.AnchoredPosition = won ? winPos : losePos;
        txtFloor.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleDiffcultOver01), layer);
        // The clamp comes before the cast, so a negative time shows as 0 and one beyond the int
        // range is capped instead of wrapping.
        txtTime.Text = GameUtils.FormatTimeLeftTip_NoHour((int)Math.Clamp(seconds, 0, int.MaxValue));
        goItems.SetActive(false);
    }

    public void ShowItems(List<BattleModule.KeyNum> items)
    {
        goItems.SetActive(true);
        // Emptying the list first makes a second call replace the icons instead of adding to them.
        icons.Clear();
        foreach (var item in items)
        {
            var icon = icons.Add();
            icon.SetId(item.key);
            // A count of 3,000,000,000 is passed on as 2,147,483,647; a bare cast would turn it
            // negative.
            icon.SetCount((int)Math.Min(item.num, int.MaxValue), ItemHelper.CanStack(item.key));
            icon.SetGrade(ItemHelper.GetGrade(item.key), nativeSize: false);
            icon.SetIcon(ItemHelper.GetIconName(item.key), nativeSize: false);
        }
    }

    /// <summary>
    /// Fills the members declared with null!, so it must run before SetOutcome or ShowItems. The
    /// strings are lookup names and have to match the prefab exactly as spelled here.
    /// </summary>
    protected override void OnBind()
    {
        (Level, Skip, goItems) = (CreateMediator<LevelBarViewMediator>("levelRow"), Get("skip"), Get("items"));
        (rtTitle, goWin, goLose) = (Get<RectTransform>("title"), Get("win"), Get("lose"));
        (goPerfect, txtFloor, txtTime) = (Get("prefect"), Get<Label>("floor"), Get<Label>("time"));
        icons = new(this, IconPath, Get("gLayout"));
    }
}
