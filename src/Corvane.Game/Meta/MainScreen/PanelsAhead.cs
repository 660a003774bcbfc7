namespace Corvane.Meta.MainScreen;

/// <summary>
/// Builds the panels that the modules name (<see cref="IPanelsBuiltAhead"/>) while the player leaves the main screen
/// alone, one a frame, and parks them hidden: a long frame then passes while nothing moves under the player's hand,
/// rather than as a panel is asked for. Built once, a panel stays built when it closes; each time the player leaves the
/// screen alone, what is not built yet is.
/// </summary>
public sealed class PanelsAhead(IMainScreen screen) : IMainScreenPart<PanelsAhead>
{
    public static PanelsAhead Create(IMainScreen screen) => new(screen);

    // As long as a desktop window waits before it rests: a player who has touched nothing on the screen for that long
    // is reading, or away.
    const int IdleFrames = 3 * Time.FramesPerSecond;

    // Whether this stretch of the player's absence has built what it could; the next looks again, for a panel that a
    // module names only once it knows that it can open.
    bool isBuilt;

    // The frame from which the screen has been shown without a break, and the last frame that it was.
    int shownSince;
    int lastShown = -1;

    public void Update()
    {
        if (!screen.IsOpen || screen.InBattle)
            return;
        // A screen just come back from a run, where the hands were elsewhere, counts from its opening.
        if (Time.Frame != lastShown + 1)
            shownSince = Time.Frame;
        lastShown = Time.Frame;
        var idle = Math.Min(Time.Frame - shownSince, World.Current.GetSystem<InputQueue>().FramesWithoutInput);
        if (idle < IdleFrames || isBuilt)
        {
            isBuilt &= idle >= IdleFrames;
            return;
        }
        isBuilt = true;
        var panels = GameGlobal
            .GameModule.ModulesOf<IPanelsBuiltAhead>()
            .SelectMany(module => module.PanelsBuiltAhead)
            .Where(id => GameGlobal.UIController.GetUIController(id) == null)
            .ToArray();
        if (panels.Length > 0)
            GameGlobal.CoroutineTask.CreatCoroutineTask(GameGlobal.UIController.PreLoad(panels));
    }
}
