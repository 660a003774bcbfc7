namespace Corvane.App;

/// <summary>The outside services. A host may provide its own to the world; otherwise each is a local stand-in.</summary>
public static class PlatformServices
{
    public static IAnalyticsService Analytics =>
        Get<IAnalyticsService>(() => new AnalyticsFile(GameGlobal.Settings.DataFolder, World.Current.Clock));

    public static IAttributionService Attribution => Get<IAttributionService>(() => new LocalAttribution());

    public static PLGameSDKAPI Channel => Get<PLGameSDKAPI>(() => new LocalChannel());

    public static IRewardedVideo RewardedVideo => Get<IRewardedVideo>(() => new LocalRewardedVideo());

    public static IAndroidRuntime Android => Get<IAndroidRuntime>(() => new LocalAndroid());

    static T Get<T>(Func<T> standIn)
        where T : class
    {
        if (World.Current.Service<T>() is not { } service)
            World.Current.Provide(service = standIn());
        return service;
    }
}
