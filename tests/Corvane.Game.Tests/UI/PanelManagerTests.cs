/*
 * Checks how the panel manager opens, closes, queues, preloads and destroys panels, and where it
 * puts the mask. The constructor registers three ids on one prefab, two with a controller that
 * asks for a mask and one without. Their controllers are probes that log their callbacks in Calls,
 * so a test can compare the order and number of calls as well as what is on screen. Opening takes
 * effect at once in the view, but the open set changes on the next step, so the places where the
 * tests step the world matter.
 */
namespace Corvane.Game.Tests.UI;

public sealed class PanelManagerTests : UITest
{
    const int A = 901;
    const int B = 902;
    const int Unmasked = 903;

    public PanelManagerTests()
    {
        // This prefab has an image that fills the screen, which shows what a touch would reach.
        GameGlobal.UIConfig.RegistUI<UIViewMediator, MaskedProbe>(A, "WaitingPanel.prefab");
        GameGlobal.UIConfig.RegistUI<UIViewMediator, MaskedProbe>(B, "WaitingPanel.prefab");
        GameGlobal.UIConfig.RegistUI<UIViewMediator, Probe>(Unmasked, "WaitingPanel.prefab");
    }

    /// <summary>
    /// The id must be registered with a Probe, or the cast throws. A panel that fails to open comes
    /// back as null in spite of the non-null return type.
    /// </summary>
    static Probe Open(int id, EUILayerType layer = EUILayerType.Normal1) => (Probe)Panels.OpenUI(id, layer)!;

    /// <summary>
    /// Needs a panel that has been built, though it may be hidden or preloaded.
    /// </summary>
    static Transform ViewOf(int id) => Panels.GetUIController(id)!.ViewMediator.View.ThisTransform;

    [Fact]
    public void A_panel_is_built_once_and_joins_or_leaves_the_open_set_a_frame_late()
    {
        // The second opening in the same frame adds no further "open", and the panel joins the
        // open set in the step below.
        var panel = Open(A);
        Open(A);
        Assert.True(IsShown(A) && Panels.IsOpenOrWillOpen(A) && !Panels.IsOpened(panel));
        World.Step();
        GameLogic.SetPause(true);
        World.Step();

        Panels.CloseUI(A);
        Panels.CloseUI(A);
        // The panel is still leaving the open set, so this opening is dropped: no "open" follows
        // "close" in the log for it, and the panel is hidden after the step.
        Open(A);
        Assert.True(Panels.GuideIsOpenedPanel(A));
        Assert.Equal(0, Panels.GuideOpenedPopCount());
        World.Step();
        Assert.False(IsShown(A) || Panels.IsOpenOrWillOpen(A));

        // Reopening reuses the closed controller, so the log gains an "open" but no second
        // "create".
        Assert.Same(panel, Open(A));
        Assert.Equal(["create", "open", "update", "paused", "close", "open"], panel.Calls);
    }

    [Fact]
    public void The_tutorial_hears_of_panels_but_is_not_sent_checking_by_the_waiting_panel()
    {
        List<string> heard = [];
        foreach (
            var (id, name) in new[]
            {
                (UIEvent.UE_GuideTriggerOpenPanel, "open"),
                (UIEvent.UE_GuideTriggerClosedPanel, "closed"),
                (UIEvent.UE_GuideTriggerCheckPop, "check"),
            }
        )
            GameGlobal.EVDispatcher.AddListener(
                id,
                arg => heard.Add($"{name} {(arg.TryGet(out string value) ? value : "?")}")
            );

        Open(A);
        WaitingController.Open();
        // Two panels are open but the count is 1, as the waiting panel (42) is left out of it.
        Assert.Equal(1, Panels.GuideOpenedPopCount());
        Panels.CloseAllUI(exclude: 0);
        StepSeconds(0.2f);

        // Both panels announce their opening and closing, yet a single check follows the two
        // closings. The 0.2 s above leaves time for what is sent late.
        Assert.Equal(["open 901", "open 42", "closed 901", "closed 42", "check 0"], heard);
    }

    [Fact]
    public void The_mask_lies_beneath_the_newest_panel_that_wants_it()
    {
        var mask = GameGlobal.UILayer.GetMask();
        Open(A, EUILayerType.Dialog1);
        Open(Unmasked, EUILayerType.Dialog1);
        // The unmasked panel is newer and on the same layer, but the mask stays with A, so the
        // newcomer remains free to touch.
        AssertBeneath(A);
        Assert.True(CanReach(Widget(Unmasked, "Image")));

        // B goes to a lower layer than A. The mask follows it all the same, as the order of
        // opening decides and not the layer; B itself stays out of reach under the dialogs.
        Open(B, EUILayerType.Normal1);
        AssertBeneath(B);
        Assert.False(CanReach(Widget(B, "Image")));
        // Having changed layers, the mask must still fill the whole canvas.
        Assert.Equal(new Rect(0, 0, 750, 1334), mask.rootRect.CanvasRect);

        Panels.CloseUI(B);
        AssertBeneath(A);
        Panels.CloseUI(A);
        // Unmasked is still open here, but no panel that wants the mask is left, so it turns clear
        // and lets touches pass.
        Assert.Equal((0, false), (mask.img.Alpha, mask.img.RaycastTarget));

        // Siblings are drawn in order, so the panel's view must be the very next child after the
        // mask: anything between them would escape the shade or cover the panel.
        void AssertBeneath(int id)
        {
            Assert.Same(ViewOf(id), mask.root.Parent!.GetChild(mask.root.SiblingIndex + 1));
            Assert.Equal((0.8f, true), (mask.img.Alpha, mask.img.RaycastTarget));
        }
    }

    [Fact]
    public void A_panel_on_its_way_out_lets_taps_through_until_it_is_opened_again()
    {
        Open(A, EUILayerType.Dialog1);
        Open(B, EUILayerType.Dialog1);
        var beneath = Widget(A, "Image");
        Assert.False(CanReach(beneath));

        // Leaving comes before closing: B is not closed yet, but it already stops taking touches
        // and hands the mask back to A.
        GameGlobal.UILayer.OnLeaveUI(Panels.GetUIController(B)!);
        Assert.True(CanReach(beneath));
        Assert.Same(
            ViewOf(A),
            GameGlobal.UILayer.GetMask().root.Parent!.GetChild(GameGlobal.UILayer.GetMask().root.SiblingIndex + 1)
        );

        Panels.CloseUI(B);
        // Without this step the opening below would fall in the same frame as the closing and be
        // dropped.
        World.Step();
        Open(B, EUILayerType.Dialog1);
        Assert.False(CanReach(beneath));
    }

    [Fact]
    public void Queued_popups_open_in_turn_and_removing_a_stranger_changes_nothing()
    {
        var finished = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_QUEUE_ALL_FINISH, _ => finished++);
        foreach (var id in new[] { A, Unmasked, A, B })
            Panels.AddToOpenUiId(id);
        // Of the four ids two remain: the repeated A is not queued twice, Unmasked is withdrawn
        // before its turn, and A still counts while it is on screen with B waiting. Removing an id
        // that was not queued leaves the count alone.
        Panels.RemoveOpenQueueUiId(Unmasked);
        Panels.RemoveOpenQueueUiId(UIConst.TipPanel);
        Assert.Equal((2, true, false), (Panels.QueueCount, IsShown(A), IsShown(B)));

        // Closing A brings up B during this very call, so B is excluded to keep it from being
        // closed too. The finish event has to wait until B, the last in the queue, closes.
        Panels.CloseAllUI(exclude: B);
        Assert.Equal((true, "Normal3Layer", 0), (IsShown(B), ViewOf(B).Parent!.Name, finished));

        Panels.CloseUI(B);
        Assert.Equal((0, 1), (Panels.QueueCount, finished));
    }

    [Fact]
    public void Loads_that_race_make_one_panel_and_a_preload_never_hides_an_open_one()
    {
        // The id in the middle gives no panel, which must not keep B from loading. A is opened
        // directly while its own preload is under way, and Unmasked is asked for twice before its
        // load ends.
        GameGlobal.CoroutineTask.CreatCoroutineTask(Panels.PreLoad([A, UIConst.TestPanel, B]));
        Panels.OpenUIAsync(Unmasked, EUILayerType.Base);
        Panels.OpenUIAsync(Unmasked, EUILayerType.Base);
        Open(A);
        StepUntil(() => Panels.GetUIController(B) != null && IsShown(Unmasked));
        // Leaves time for a load that is still running to build a second copy, which the count of
        // three views would reveal.
        StepSeconds(0.1f);

        Assert.Equal((true, false, "PreLoadLayer"), (IsShown(A), IsShown(B), ViewOf(B).Parent!.Name));
        Assert.Equal(3, SceneObject.FindAll<UIView>(includeInactive: true).Count);
        // Two asynchronous openings and this direct one together log one "open", since the panel
        // was open already.
        Assert.Single(Open(Unmasked).Calls, "open");
    }

    // Start-up reads the main panel while it waits for the server: nothing of it is built until it opens, and an
    // opening that comes before the reading is done reads it at once, still as one panel.
    [Fact]
    public void A_panel_read_ahead_is_built_only_when_it_opens_and_once()
    {
        Panels.ReadAhead(A);
        Panels.ReadAhead(B);
        Panels.ReadAhead(B);
        // Comes before B's reading has had a step to finish, so it cannot rely on that reading.
        var early = Open(B);
        StepSeconds(0.1f);
        Assert.Equal((null, 1), (Panels.GetUIController(A), SceneObject.FindAll<UIView>(includeInactive: true).Count));

        var panel = Open(A);
        World.Step();
        // Just the first two calls are compared, because stepping an open panel adds updates after
        // them.
        Assert.Equal(["create", "open"], panel.Calls.Take(2));
        Assert.True(IsShown(A) && IsShown(B) && early.Calls[0] == "create");
        Assert.Equal(2, SceneObject.FindAll<UIView>(includeInactive: true).Count);
    }

    // Start-up reads the battle panels while the health bars load: the preload waits for the readings still under way
    // and builds each panel once, and one that was opened meanwhile stays open.
    [Fact]
    public void Panels_read_ahead_for_a_preload_are_built_by_it_once_each()
    {
        Panels.ReadAhead([A, B, Unmasked]);
        var opened = Open(Unmasked);
        GameGlobal.CoroutineTask.CreatCoroutineTask(Panels.PreLoad([A, B, Unmasked]));
        StepUntil(() => Panels.GetUIController(B) != null);
        StepSeconds(0.1f);

        Assert.Equal((false, false, true), (IsShown(A), IsShown(B), IsShown(Unmasked)));
        Assert.Equal(("PreLoadLayer", "PreLoadLayer"), (ViewOf(A).Parent!.Name, ViewOf(B).Parent!.Name));
        Assert.Equal(3, SceneObject.FindAll<UIView>(includeInactive: true).Count);
        Assert.Equal(["create", "open"], opened.Calls.Take(2));
        // The direct opening of Unmasked overtakes its reading and its preload; neither may log an
        // error for finding the panel there already.
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Parts_hear_their_panel_even_while_it_is_closed_until_it_is_destroyed()
    {
        var panel = Open(A);
        var template = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/CommonIconItem.prefab")!;
        var part = panel.CreateSubUI<UIViewMediator, Probe>(template, ViewOf(A));
        var partObject = part.ViewMediator.View.ThisGameObject;
        // The object already carries a part, so that part is returned even though another
        // controller type is asked for.
        Assert.Same(part, panel.CreateSubUI<UIViewMediator, UIController>(partObject));
        // Without a callback the event goes to the parts' HandleSubEvent; with one, as for 8, the
        // callback alone runs, or the log would also hold a "?".
        panel.AttachEvent(7);
        panel.AttachEvent(8, _ => part.Calls.Add("callback"));
        Panels.CloseUI(A);

        panel.Dispatch(7, "down");
        panel.Dispatch(8);
        // Sent by the part towards its panel, this comes back to the part's own handler, although
        // the panel never attached 9.
        part.DispatchParent(9, "up");
        Panels.DestroyUI(A);
        panel.Dispatch(7, "late");
        panel.Dispatch(8);
        World.Step();

        Assert.Equal(["create", "down", "callback", "up"], part.Calls);
        // The variable still holds its reference; the comparison is true because a destroyed
        // object counts as equal to null.
        Assert.True(partObject == null);
        Assert.NotSame(panel, Open(A));
    }

    [Fact]
    public void A_panel_that_cannot_be_built_is_reported()
    {
        GameGlobal.UIConfig.RegistUI<UIViewMediator, Probe>(904, "Nowhere.prefab");

        Assert.Null(Panels.OpenUI(UIConst.TestPanel, EUILayerType.Base));
        Assert.Null(Panels.OpenUI(904, EUILayerType.Base));
        // One error for each failed opening: an id that gives no panel, and a prefab path that
        // does not exist.
        Assert.Equal(2, TakeErrors().Length);
    }

    /// <summary>
    /// Logs its callbacks by name in Calls, with RegistEvents standing for creation. An event is
    /// logged as its text, or as "?" when it carries none.
    /// </summary>
    class Probe : UIController
    {
        public List<string> Calls { get; } = [];

        public override void RegistEvents() => Calls.Add("create");

        public override void OnOpen()
        {
            base.OnOpen();
            Calls.Add("open");
        }

        public override void OnClose()
        {
            base.OnClose();
            Calls.Add("close");
        }

        public override void OnUIUpdate(float deltaTime) => Calls.Add("update");

        public override void OnUIPauseUpdate(float unscaledDeltaTime) => Calls.Add("paused");

        public override void HandleSubEvent(int eventId, EventCommArg? arg) =>
            Calls.Add(arg.TryGet(out string text) ? text : "?");
    }

    sealed class MaskedProbe : Probe
    {
        public override EMaskType MaskType => EMaskType.Default;
    }
}
