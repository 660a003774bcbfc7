namespace Corvane.Server.Progress;

/// <summary>The highest level whose rewards the game has reported, so that no level's are reported twice.</summary>
internal sealed class LevelsRewarded
{
    public int Through { get; set; }
}
