/*
 * Gives the whole app static access to its long-lived managers, and makes and tears them down.
 * FindSceneManagers runs as the hub wakes and takes those that are components of its object.
 * Start-up then sets ResourcesMng, and once resources are ready CreateAllManagers makes the
 * managers that need no component. DestructManagers runs as the hub is destroyed.
 */
namespace Corvane.App;

// Each accessor is null until its manager is made. Only start-up code runs that early, so they are typed as present.
public sealed partial class GameGlobal
{
    /// <summary>
    /// Looked up in the current world at each read, so it does not wait for CreateAllManagers,
    /// which itself reads it.
    /// </summary>
    public static AppSettings Settings => World.Current.Service<AppSettings>()!;

    public static CoroutineTaskManager CoroutineTask { get; private set; } = null!;
    public static TimeTaskManager TimeTask { get; private set; } = null!;
    public static GameUpdateManager GameUpdater { get; private set; } = null!;
    public static SoundManager Sound { get; private set; } = null!;

    public static ResourcesManager ResourcesMng { get; internal set; } = null!;
    /// <summary>
    /// Stays null until ResourcesMng exists and has opened its resources; start-up tests for that
    /// null to decide whether to try again.
    /// </summary>
    public static IResources Resources => ResourcesMng?.Resources!;
    public static AppVersionManager Version { get; private set; } = null!;
    public static HotUpdateManager HotUpdate { get; private set; } = null!;
    public static HotFixManager HotFix { get; private set; } = null!;

    public static ClientNetManager Net { get; private set; } = null!;
    public static HeartPingManager HeartPingManager { get; private set; } = null!;
    public static DBManager DB { get; private set; } = null!;

    public static GameState GameState { get; private set; } = null!;
    public static GameModuleManager GameModule { get; private set; } = null!;
    public static EventDispatcher EVDispatcher { get; private set; } = null!;

    public static UIConfigManager UIConfig { get; private set; } = null!;
    public static UILayerManager UILayer { get; private set; } = null!;
    public static UIControllerManager UIController { get; private set; } = null!;
    public static RedPointManager RedPoint { get; private set; } = null!;
    /// <summary>
    /// CreateAllManagers leaves this one alone, so it is still null afterwards, until other code
    /// assigns it.
    /// </summary>
    public static ColorTemplate Color { get; internal set; } = null!;

    public static DataManager Data { get; private set; } = null!;

    public static SDKManager SDK { get; private set; } = null!;
    public static PLGameSDK plSDK { get; private set; } = null!;
    public static PLRewardVideoAd plRewAD { get; private set; } = null!;
    public static MediatedRewardVideoAd mediatedRewAD { get; private set; } = null!;
    public static AnalyticsManager analytics { get; private set; } = null!;
    public static AttributionSDKManager attributionSDK { get; private set; } = null!;

    /// <summary>Constructors only build empty objects; <see cref="LoadCommonResProcedure"/> fills them.</summary>
    internal static void CreateAllManagers()
    {
        GameState = new();
        GameModule = new();
        EVDispatcher = new();

        UIConfig = new();
        UILayer = new();
        UIController = new();
        RedPoint = new();

        Data = new();
        // Data must exist by now, as the override is written into it. A null setting adds no
        // entry; a size of 60 would store 60 for EQUIP_BAG_UNIT_MAX.
        if (Settings.GearBagSize is { } gearBag)
            Data.ParamOverrides[Param.EQUIP_BAG_UNIT_MAX] = gearBag;

        Net = new();

        Version = new();
        HotUpdate = new();

        DB = new();

        HotFix = new();

        HeartPingManager = new();

        plSDK = new();
        plRewAD = new();
        mediatedRewAD = new();
        analytics = new();
        attributionSDK = new();
    }

    /// <summary>
    /// Start-up can give up before CreateAllManagers has run, so each step accepts a manager that
    /// is still null. Each also has its own Attempt: if closing the database throws, the error is
    /// logged and GameState is still torn down.
    /// </summary>
    static void DestructManagers()
    {
        Attempt(() => DB?.CloseDB());

        Attempt(() => GameState?.Destruct());

        Attempt(() => UIController?.Destruct());

        Attempt(() => HotFix?.Destruct());

        Attempt(() => UIConfig?.Destruct());

        Attempt(() => HeartPingManager?.Destruct());
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a component missing from the hub's
    /// object would show only where its accessor is first used.
    /// </summary>
    void FindSceneManagers()
    {
        CoroutineTask = GetComponent<CoroutineTaskManager>()!;
        TimeTask = GetComponent<TimeTaskManager>()!;
        GameUpdater = GetComponent<GameUpdateManager>()!;
        SDK = GetComponent<SDKManager>()!;
        Sound = GetComponent<SoundManager>()!;
    }

    // One failed step of the shutdown must not keep the later ones from saving.
    static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
