/*
 * Drives the developer console as a player would, by taps and keys through the input queue, and
 * checks what it blocks, draws and reports. The constructor creates the console, and Find looks up
 * nodes by name beneath it alone. Tap turns such a name into a press and release at a point that
 * the pointer dispatcher can reach, stepping the world before and after so that the console can
 * redraw.
 */
namespace Corvane.Game.Tests.DevConsole;

public sealed class DevConsoleTests : GameTest
{
    readonly Page page = new() { Name = "Mine" };
    readonly SceneObject console;

    /// <summary>
    /// xUnit constructs the class anew for each test, so no test sees another's console or page
    /// state.
    /// </summary>
    public DevConsoleTests() => console = GMConsoleHost.Create().SceneObject;

    InputQueue Input => World.GetSystem<InputQueue>();
    PointerDispatcher Pointers => World.GetSystem<PointerDispatcher>();

    [Fact]
    public void It_keeps_pointers_from_the_game_only_while_expanded()
    {
        // A stretched image on its own canvas stands for the game's interface, so whether a
        // pointer would reach it shows if the console is in the way.
        var game = RectTransform.Create("Game");
        game.Stretch();
        game.SceneObject.AddComponent<Canvas>();
        game.SceneObject.AddComponent<Image>();
        World.Step(2);
        Assert.True(Pointers.WouldReach(game.SceneObject));

        Tap("Console");
        Assert.False(Pointers.WouldReach(game.SceneObject));
        Tap("Fold");
        Assert.True(Pointers.WouldReach(game.SceneObject));

        Tap("Console");
        Tap("X");
        // X, unlike Fold, leaves no node at all, not even the Console button, so only the F1 key
        // can bring it back.
        Assert.Equal(0, console.Transform.ChildCount);
        Input.KeyDown(Key.F1);
        World.Step(2);
        Assert.True(Pointers.WouldReach(Find("Console")));
    }

    [Fact]
    public void A_page_added_late_gets_a_tab_and_its_controls_report_clicks_and_edits()
    {
        Tap("Console");
        GMConsoleMod.Instance.AddAfterLoginPage(page);
        Tap("Mine");

        Tap("wide");
        Tap("flag");
        Tap(nameof(GuiTextField));
        Input.Type("2");
        World.Step(2);

        // The field starts at 4 and the typed 2 lands after it, which gives 42.
        Assert.Equal((1, true, 42), (page.Clicks, page.Flag, page.Number));
        // The button wide starts a new row, and last stays in that row with it.
        Assert.NotSame(Find("narrow").Transform.Parent, Find("wide").Transform.Parent);
        Assert.Same(Find("last").Transform.Parent, Find("wide").Transform.Parent);
    }

    [Fact]
    public void Its_button_tabs_and_pages_read_in_English()
    {
        Tap("Console");
        var words = new List<string>();
        foreach (var tab in new[] { "Commands", "Time", "Performance" })
        {
            Tap(tab);
            words.AddRange(
                console.GetComponentsInChildren<Label>(includeInactive: true).Select(label => label.Text ?? "")
            );
            words.AddRange(console.GetComponentsInChildren<Transform>().Select(node => node.Name));
        }
        // Folded, the console shows its button again, whose words the expanded tabs do not cover.
        Tap("Fold");
        words.AddRange(console.GetComponentsInChildren<Transform>().Select(node => node.Name));
        Assert.DoesNotContain(
            words,
            word => word.Any(letter => letter is >= '\u3000' and <= '\u9fff' or >= '\uff00' and <= '\uffef')
        );
    }

    /// <summary>
    /// Single throws unless exactly one node has the name, so a page under test needs distinct
    /// names.
    /// </summary>
    SceneObject Find(string name) =>
        console.GetComponentsInChildren<Transform>().Single(node => node.Name == name).SceneObject;

    void Tap(string name)
    {
        World.Step(2);
        // Value throws when no point of the node can be reached, so a covered control fails the
        // test here.
        var point = Pointers.FindReachablePoint(Find(name))!.Value;
        Input.PointerDown(InputQueue.Mouse, point);
        Input.PointerUp(InputQueue.Mouse, point);
        World.Step(3);
    }

    sealed class Page : GMConsolePage
    {
        public int Clicks;
        public bool Flag;
        public int Number = 4;

        public override void OnGUI()
        {
            DrawBtnGrids(new("narrow", null, 2), new("wide", () => Clicks++, 4), new("last", null, 0));
            // Each control takes the current value and returns the edited one, so the result must
            // be stored back or the edit is lost.
            Flag = Toggle("flag", Flag);
            Number = IntField("number", Number);
        }
    }
}
