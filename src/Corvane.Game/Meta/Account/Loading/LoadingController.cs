using System.Collections;

namespace Corvane.Meta.Account;

/// <summary>The curtain that hides the way into and out of a battle.</summary>
public sealed class LoadingController : UIController<LoadingViewMediator>
{
    const float showTime = 0.583f;
    const float hideTime = 0.5f;

    IEnumerator loadingTask = null!;
    Action? overAction;
    float timer;
    bool bShow;
    bool bHide;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    /// <summary>Closes the curtain and every other panel but a notice, runs the task, opens the curtain, and then runs the action.</summary>
    public static void Start(IEnumerator task, Action? over)
    {
        var panel = (LoadingController)GameGlobal.UIController.ReopenUI(UIConst.LoadingPanel, EUILayerType.Dialog3)!;
        (panel.loadingTask, panel.overAction) = (task, over);
        (panel.timer, panel.bShow, panel.bHide) = (0, true, false);
        panel.Mediator.SetOver(false);
        panel.Mediator.goEffect.SetActive(true);
        if (BossPicture() is { } boss)
            panel.Mediator.SetBoss(boss);
    }

    /// <summary>The boss on the curtain: one of the chapters' at random, the hard mode's or the abyss's; any other mode keeps the last.</summary>
    static string? BossPicture()
    {
        var battle = GameGlobal.GetModule<BattleModule>();
        if (battle is null)
            return RandomChapterBoss();
        if (battle.IsDifficultType())
            return "loading/loading_renwu_kml";
        if (battle.IsAbyssType())
            return "loading/loading_renwu_ns";
        return battle.IsNormalType() ? RandomChapterBoss() : null;
    }

    static string RandomChapterBoss() => UIHelper.FIGHT_BOSS_TYPE[Rng.Range(0, UIHelper.FIGHT_BOSS_TYPE.Length)];

    public override void OnOpen()
    {
        base.OnOpen();
        var data = GameGlobal.Data;
        var tip = Rng.Range(
            data.GetIntParam(Param.LOADINGTIPS_START_INDEX),
            data.GetIntParam(Param.LOADINGTIPS_END_INDEX) + 1
        );
        Mediator.txtTip.Text = data.GetLan(tip) ?? data.GetLan(data.GetIntParam(Param.LOADINGTIPS_DEFAULT_INDEX)) ?? "";
    }

    // The curtain keeps its own time: a panel that holds the battle still, such as a skill offer under a dialog that
    // leaves the battle, lets go only as the curtain closes it, and a curtain that waited for the battle would wait
    // on it for good.
    public override void OnUIPauseUpdate(float unscaledDeltaTime) => OnUIUpdate(unscaledDeltaTime);

    public override void OnUIUpdate(float deltaTime)
    {
        if (bShow && (timer += deltaTime) > showTime)
        {
            (timer, bShow) = (0, false);
            // A notice of what the start did outlives the curtain until the player has read it, and so does the
            // refusal of the log, which nothing is sent past until it is answered; any other dialog goes.
            if (TipController.ShowsNotice)
                GameGlobal.UIController.CloseAllUI([Id, UIConst.TipPanel, UIConst.ServerConflictPanel]);
            else
                GameGlobal.UIController.CloseAllUI([Id, UIConst.ServerConflictPanel]);
            Run(loadingTask);
        }
        if (bHide && (timer += deltaTime) > hideTime)
        {
            (timer, bHide) = (0, false);
            CloseSelf();
            Mediator.goEffect.SetActive(false);
            overAction?.Invoke();
        }
    }

    void Run(IEnumerator task) => GameGlobal.CoroutineTask.CreatCoroutineTask(task, _ => OnLoadOver(task));

    void OnLoadOver(IEnumerator task)
    {
        // A newer task has the curtain now, and must get to run behind it.
        if (task != loadingTask)
            return;
        bHide = true;
        Mediator.SetOver(true);
        // The battle's loading is over, and its fight is about to be seen.
        if (GameLogic.InGame)
        {
            // The curtain is still shut: the heap is collected whole now, and the regions that it leaves empty are
            // given back, which a plain collection keeps for the allocations to come. A first run comes here with at
            // most a young collection since the start's hold (StartingCollections), and its fight, which holds off
            // whole collections, brought its pages in on top of what the start and the loading had left, some 40 to 60
            // MB resident.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GameLogic.Instance.Collections.HoldOff();
        }
    }
}
