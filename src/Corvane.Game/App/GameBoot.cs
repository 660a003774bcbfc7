namespace Corvane.App;

/// <summary>The host's one way into the game: make a world, call <see cref="Start"/>, then step the world.</summary>
public static class GameBoot
{
    public const string AppObjectName = "App";

    public static void Start(AppSettings settings)
    {
        using var scope = World.Current.EnterMainThread();
        Corvane.Protocol.Sealing.OwnerOnly.Tighten(settings.DataFolder);
        World.Current.Logged += new ErrorLog(settings.DataFolder, Console.Error, World.Current.Clock).Write;
        ProvideServices(settings);
        CreateUIRoot();
        CreateLoginPanel();
        CreateAppObject();
        if (settings.Dev)
            GMConsoleHost.Create();
    }

    /// <summary>
    /// Begins to read, on a worker, the built-in objects that <see cref="Start"/> puts up first, while the host's own
    /// thread opens its window and waits for the built-in server. The reading touches nothing of the world but its
    /// library of assets, which nothing else reads until <see cref="Start"/>: the host waits for it before then.
    /// </summary>
    public static Task ReadAhead(string contentFolder)
    {
        var library = AssetLibrary.Current;
        library.Folder = contentFolder;
        return Task.Run(() =>
        {
            foreach (
                var name in (string[])[UILayerManager.RootName, LoginPanelControl.PrefabName, CameraControlM.RigName]
            )
                library.Load<SceneObject>(ContentFolder.BuiltInPaths + name);
        });
    }

    internal static void ProvideServices(AppSettings settings)
    {
        World.Current.Provide(settings);
        AssetLibrary.Current.Folder = settings.ContentFolder;
        World.Current.Provide(
            new PreferenceStore(settings.DataFolder, PlayerPreferenceData.FindDamage, QVMainDB.DiskRoom.IsExhausted)
        );
        World.Current.Provide(new ProtectedStore(settings.DataFolder));
        World.Current.Provide(new OrvikFramework.Resources.ContentDamage.Notice(TellOfDamagedContent));
    }

    /// <summary>
    /// While the title is up, its own box tells, since it is built in: the dialog is a panel, which comes from the
    /// bundle of every panel, and that bundle may be the damaged one. The title then stays up over whatever the start
    /// opens beneath it. Once it has begun to fade, the main screen or the first run has opened from that bundle.
    /// </summary>
    static void TellOfDamagedContent()
    {
        if (LoginPanelControl.IsUp)
            LoginPanelControl.ShowLastTip(LocalText.ContentDamaged);
        else
            Corvane.UI.TipController.OpenOnlyTip(
                LanguageUtil.GetLocalTextById(LocalText.ContentDamaged),
                _ => GameGlobal.QuitGame()
            );
    }

    /// <summary>The canvas, its camera and the layers. It is built in, since it is up before any bundle is open.</summary>
    internal static void CreateUIRoot()
    {
        var root = SceneObject.Instantiate(BuiltInResources.Load<SceneObject>(UILayerManager.RootName)!);
        root.Name = UILayerManager.RootName;
        GameGlobal.Color = root.GetComponent<ColorTemplate>()!;
    }

    /// <summary>Above the panels' own layers, so that it fades out over the first screen, and beneath their dialogs.</summary>
    internal static void CreateLoginPanel() =>
        SceneObject
            .Instantiate(
                BuiltInResources.Load<SceneObject>(LoginPanelControl.PrefabName)!,
                SceneObject.Find(UILayerManager.RootName)!.Transform
            )
            .Name = LoginPanelControl.PrefabName;

    /// <summary>The persistent object that carries the hub and the managers that are components.</summary>
    internal static GameGlobal CreateAppObject()
    {
        CreateCameraRig();
        var app = new SceneObject(AppObjectName);
        app.AddComponent<DontDestoryOnLoad>();
        app.AddComponent<GameConfig>();
        app.AddComponent<CoroutineTaskManager>();
        app.AddComponent<TimeTaskManager>();
        app.AddComponent<GameUpdateManager>();
        app.AddComponent<SDKManager>();
        app.AddComponent<SoundManager>();
        return app.AddComponent<GameGlobal>();
    }

    // Up from the start, since it also carries the music and takes the quality settings.
    static void CreateCameraRig() =>
        SceneObject.Instantiate(BuiltInResources.Load<SceneObject>(CameraControlM.RigName)!).Name =
            CameraControlM.RigName;
}
