/*
 * Passes rating requests from a static entry point through an interface to a Java rater object.
 */
namespace Corvane.App;

/// <summary>The store's rating prompt.</summary>
public static class PLUniAppRater
{
    public static void ShowRatingDialog() => AppRaterBridge.Instance.ShowRatingDialog();

    public static void setScoreLimit(int score) => AppRaterBridge.Instance.setScoreLimit(score);
}

public interface IAppRaterBridge
{
    void ShowRatingDialog();

    void setScoreLimit(int scoreLimit);
}

public static class AppRaterBridge
{
    public static IAppRaterBridge Instance { get; } = new AppRaterBridgeAndroid();
}

public sealed class AppRaterBridgeAndroid : IAppRaterBridge
{
    /// <summary>
    /// Read on every use, so a replaced activity is picked up.
    /// </summary>
    static IAndroidObject Activity => PlatformServices.Android.CurrentActivity;

    public void ShowRatingDialog() => NewRater().Call("appsRater", Activity);

    public void setScoreLimit(int scoreLimit) => NewRater().Call("setScoreLimit", scoreLimit);

    /// <summary>
    /// Builds a new rater for each call, from the class named in the channel settings, so that
    /// setting must be filled first.
    /// </summary>
    static IAndroidObject NewRater() =>
        PlatformServices.Android.Create(GameGlobal.Settings.Channel.RaterClass, Activity, 10, 10, 400, 500);
}
