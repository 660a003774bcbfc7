namespace QVMain;

/// <summary>Holds the current versions; until the version file has been read, those of the build.</summary>
public class AppVersionManager
{
    public AppVersion CurrentAppVersion { get; private set; } =
        new(typeof(AppVersionManager).Assembly.GetName().Version!.ToString(fieldCount: 3));

    public ResVersion CurrentResVersion { get; private set; } = new(1);

    public void UpdateVersion(AppVersion? app, ResVersion? res)
    {
        if (app == null || res == null)
            return;
        CurrentAppVersion = app;
        CurrentResVersion = res;
    }
}
