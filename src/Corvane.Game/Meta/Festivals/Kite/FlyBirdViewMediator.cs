/*
 * Holds the references to the panel's nodes that FlyBirdController reads and changes; it has no
 * game logic of its own. OnBind fills each property by looking up a node of the same name, and
 * until it has run they are null in spite of their non-null types. The five panels in StatePanels
 * are shown one at a time by the controller, while the smaller panels and buttons are switched
 * singly.
 */
namespace Corvane.Meta.Festivals;

/// <summary>The flying game: its field, its markers, and the panels laid over it for each state of a run.</summary>
public sealed class FlyBirdViewMediator : UIViewMediator
{
    public SceneObject Ground { get; private set; } = null!;
    public SceneObject Pipes { get; private set; } = null!;
    /// <summary>
    /// The controller drives the bird through this component: Fly on a tap, Stop on a pause or a
    /// crash, ResetAni after a revive.
    /// </summary>
    public Bird Bird { get; private set; } = null!;

    public Transform birdStart { get; private set; } = null!;
    public Transform pipeStart { get; private set; } = null!;
    public Transform pipeReset { get; private set; } = null!;
    public Transform backStart { get; private set; } = null!;
    public Transform backReset { get; private set; } = null!;

    /// <summary>
    /// Shown both before the first start and after a paid-out revive, when the run waits for the
    /// play button again.
    /// </summary>
    public SceneObject clickPlayPanel { get; private set; } = null!;
    public SceneObject clickPlayBtn { get; private set; } = null!;
    public SceneObject runPanel { get; private set; } = null!;
    public SceneObject runButton { get; private set; } = null!;
    public SceneObject pauseButton { get; private set; } = null!;
    public SceneObject pausePanel { get; private set; } = null!;
    /// <summary>
    /// This and pauseQuitPanel are not among StatePanels, so StopUi leaves them as they are and
    /// OnPause has to set them itself.
    /// </summary>
    public SceneObject pauseSelectPanel { get; private set; } = null!;
    public SceneObject pauseContinue { get; private set; } = null!;
    public SceneObject pauseQuit { get; private set; } = null!;
    public SceneObject pauseQuitPanel { get; private set; } = null!;
    public SceneObject quitOkBtn { get; private set; } = null!;
    public SceneObject quitCancleBtn { get; private set; } = null!;
    public SceneObject deadPanel { get; private set; } = null!;
    public SceneObject deadRevival { get; private set; } = null!;
    public SceneObject deadContinue { get; private set; } = null!;
    public Label deadTime { get; private set; } = null!;

    /// <summary>The ring round the revive's seconds, full when the offer opens and empty at its end.</summary>
    public Image deadRing { get; private set; } = null!;
    /// <summary>
    /// The crash panel's medals: the run's count here, and in xunZhangAll the day's maximum after a
    /// slash, such as 30 and /200.
    /// </summary>
    public Label xunZhangValue { get; private set; } = null!;
    public Label xunZhangAll { get; private set; } = null!;
    public SceneObject finishPanel { get; private set; } = null!;
    public SceneObject finishGet { get; private set; } = null!;
    public SceneObject finishDoubleGet { get; private set; } = null!;
    /// <summary>
    /// The way out when the server can't be reached: shown on the result without a network, on
    /// collecting without one and after a failed send. Its click closes the game without claiming.
    /// </summary>
    public SceneObject djtcBtn { get; private set; } = null!;
    /// <summary>
    /// The medals that collecting brings, already limited to what the day has left.
    /// </summary>
    public Label haveGotXunZhang { get; private set; } = null!;
    public Label allXunZhang { get; private set; } = null!;
    /// <summary>
    /// Holds the percentage reached, or the unranked text when no pipe was passed.
    /// </summary>
    public Label allPerValue { get; private set; } = null!;
    public Label resultTitle { get; private set; } = null!;
    public Label allPipeValue { get; private set; } = null!;
    public Label scoreText { get; private set; } = null!;
    /// <summary>
    /// The medal count that ResetUi sets at the start of a run; it differs from xunZhangValue, the
    /// crash panel's label, only by a capital and the ending.
    /// </summary>
    public Label xunzhangText { get; private set; } = null!;

    /// <summary>Every panel of a state, which <c>StopUi</c> hides together.</summary>
    public IEnumerable<SceneObject> StatePanels => [deadPanel, pausePanel, clickPlayPanel, runPanel, finishPanel];

    /// <summary>
    /// The names are plain strings that the compiler can't check against the prefab, so a node
    /// renamed there must be renamed here as well.
    /// </summary>
    protected override void OnBind()
    {
        Ground = Get("Ground");
        Pipes = Get("Pipes");
        Bird = Get<Bird>("Bird");
        // Looked up as RectTransform, the kind that interface nodes carry, but kept as the plain
        // Transform.
        birdStart = Get<RectTransform>("birdStart");
        pipeStart = Get<RectTransform>("pipeStart");
        pipeReset = Get<RectTransform>("pipeReset");
        backStart = Get<RectTransform>("backStart");
        backReset = Get<RectTransform>("backReset");
        clickPlayPanel = Get("clickPlayPanel");
        clickPlayBtn = Get("clickPlayBtn");
        runPanel = Get("runPanel");
        runButton = Get("runButton");
        pauseButton = Get("pauseButton");
        pausePanel = Get("pausePanel");
        pauseSelectPanel = Get("pauseSelectPanel");
        pauseContinue = Get("pauseContinue");
        pauseQuit = Get("pauseQuit");
        pauseQuitPanel = Get("pauseQuitPanel");
        quitOkBtn = Get("quitOkBtn");
        quitCancleBtn = Get("quitCancleBtn");
        deadPanel = Get("deadPanel");
        deadRevival = Get("deadRevival");
        deadContinue = Get("deadContinue");
        deadTime = Get<Label>("deadTime");
        deadRing = Get<Image>("deadRing");
        xunZhangValue = Get<Label>("xunZhangValue");
        xunZhangAll = Get<Label>("xunZhangAll");
        finishPanel = Get("finishPanel");
        finishGet = Get("finishGet");
        finishDoubleGet = Get("finishDoubleGet");
        djtcBtn = Get("djtcBtn");
        haveGotXunZhang = Get<Label>("haveGotXunZhang");
        allXunZhang = Get<Label>("allXunZhang");
        allPerValue = Get<Label>("allPerValue");
        resultTitle = Get<Label>("resultTitle");
        allPipeValue = Get<Label>("allPipeValue");
        scoreText = Get<Label>("scoreText");
        xunzhangText = Get<Label>("xunzhangText");
    }
}
