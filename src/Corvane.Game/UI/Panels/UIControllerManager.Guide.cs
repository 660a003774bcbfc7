/*
 * Serves the tutorial from the panel lists of UIControllerManager: it answers which panels are
 * open, and sends an event as one opens or closes. OpenUI_Internal and CloseUI call the announcing
 * methods after updating openQueue or closeQueue, so a listener that counts popups already sees
 * the change.
 */
namespace OrvikFramework.UI;

// What the tutorial hears and asks about panels.
public sealed partial class UIControllerManager
{
    const float CheckPopDelay = 0.05f;

    static readonly int[] permanentPanleIds =
    [
        UIConst.MainPanel,
        UIConst.MainTopPanel,
        UIConst.MainCollectItemPanel,
        UIConst.GuideNewPanel,
        UIConst.GuidePanel,
        UIConst.WaitingPanel,
        UIConst.WaitingADPanel,
        UIConst.SimpleTipPanel,
    ];

    /// <summary>
    /// SimpleTipPanel and WaitingPanel are in both lists; the other three still count as popups
    /// while open.
    /// </summary>
    static readonly int[] ClosedWithoutPopCheck =
    [
        UIConst.LoadingPanel,
        UIConst.BattleRewardPanel,
        UIConst.SimpleTipPanel,
        UIConst.WaitingPanel,
        UIConst.LevelUpRewardPanel,
    ];

    /// <summary>As of the last frame update.</summary>
    public bool GuideIsOpenedPanel(int id) => GetUIController(id) is { } controller && IsOpened(controller);

    /// <summary>The popups on screen right now.</summary>
    public int GuideOpenedPopCount() => CountPopups(openedList) + CountPopups(openQueue) - CountPopups(closeQueue);

    /// <summary>
    /// A closed panel stays in its list until FrameUpdate, hence the subtraction above: two open,
    /// one just opened and one just closed give 2 + 1 - 1 = 2.
    /// </summary>
    static int CountPopups(List<IUIController> panels) => panels.Count(panel => !permanentPanleIds.Contains(panel.Id));

    static void AnnounceOpened(int id)
    {
        if (id != UIConst.MainPanel)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerOpenPanel, id.ToString());
    }

    static void AnnounceClosed(int id)
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerClosedPanel, id.ToString());
        if (!ClosedWithoutPopCheck.Contains(id))
            GameGlobal.TimeTask.StartRoutine(CheckPopSoon());
    }

    /// <summary>
    /// By the time the wait ends, CloseUI has gone on to JudgeOpenQueueUi, so a next queued popup
    /// is already opening.
    /// </summary>
    static System.Collections.IEnumerator CheckPopSoon()
    {
        yield return CoroutineTaskManager.Get(CheckPopDelay);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerCheckPop, "0");
    }
}
