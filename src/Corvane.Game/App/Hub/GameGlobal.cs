namespace Corvane.App;

/// <summary>The hub: it starts the app, owns every long-lived manager, and turns app callbacks into events.</summary>
public sealed partial class GameGlobal : MonoSingleton<GameGlobal>
{
    static readonly Dictionary<int, object?> caches = [];
    static bool userMisDeleteDBFlag;

    public static bool ApplicateQuit { get; set; }
    public static bool ApplicationPaused { get; set; }
    public static bool ApplicationFocused { get; set; }

    /// <summary>Null only for a module that is not registered, or before the registry exists.</summary>
    public static T GetModule<T>()
        where T : class, IGameModule => (T)GetModule(typeof(T))!;

    public static IGameModule? GetModule(Type type) => GameModule?.GetModule(type);

    public static NLua.LuaTable? GetLuaModule(string name) => GameModule?.GetLuaModule(name)?.ScriptEnv;

    public static void SetData(int key, object? value) => caches[key] = value;

    public static void SetData(string key, object? value) => SetData(key.GetHashCode(), value);

    public static T? GetData<T>(int key) => caches.GetValueOrDefault(key) is { } value ? (T)value : default;

    public static T? GetData<T>(string key) => GetData<T>(key.GetHashCode());

    /// <summary>Notes that the local database was missing and has been made afresh.</summary>
    public static void SetCreateDbFlag(bool created) => userMisDeleteDBFlag = created;

    public static bool GetUserMidDeleteDbFlag() => userMisDeleteDBFlag;

    public static void QuitGame() => World.Current.RequestQuit();

    protected override void OnAppPause(bool paused)
    {
        if (paused == ApplicationPaused)
            return;
        ApplicationPaused = paused;
        if (EVDispatcher == null)
            return;
        EVDispatcher.Dispatch(paused ? GameEvent.GE_APP_HOME : GameEvent.GE_APP_RESUME);
        if (!paused)
            LogResume2Login();
    }

    // Coming back from an advert is no new visit.
    static void LogResume2Login()
    {
        if (SDKManager.GetGamePauseByAdFlag())
            SDKManager.SetGamePauseByAdFlag(false);
        else
            SDKLogUtil.getInstance().LogLogin();
    }

    protected override void OnAppFocus(bool focused) => ApplicationFocused = focused;

    protected override void OnAppQuit()
    {
        ApplicateQuit = true;
        EVDispatcher?.Dispatch(GameEvent.GE_APP_QUIT);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestructManagers();
        caches.Clear();
        // Last, since quit listeners and tear-downs write preferences too.
        PreferenceStore.Current.Save();
    }
}
