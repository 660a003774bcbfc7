namespace Corvane.App;

/// <summary>What a distribution channel gives to a build. The desktop game needs none of it.</summary>
public sealed class ChannelSettings
{
    public long appId { get; init; }
    public string appKey { get; init; } = "";

    /// <summary>The Android class that registers the callback channel.</summary>
    public string MessageClass { get; init; } = "com.dk.game.message.GameMessage";

    /// <summary>The Android class that asks for a store rating.</summary>
    public string RaterClass { get; init; } = "com.dk.game.rater.AppRater";
}
