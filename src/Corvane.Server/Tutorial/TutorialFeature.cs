namespace Corvane.Server.Tutorial;

/// <summary>Keeps the tutorial's progress for the player's record.</summary>
internal sealed class TutorialFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Replay<DGuild>(EActionType.Guide, (player, action) => player.Custom.GuideFinishedStep = action.Step);
        routes.Answer<CTS_Guide_MSG>(Store);
    }

    private static STC_Guide_MSG Store(Player player, CTS_Guide_MSG progress)
    {
        player.Custom.Flags.ReplaceWith(progress.Flags);
        player.Custom.Status.ReplaceWith(progress.Status);
        return new STC_Guide_MSG { Flags = { progress.Flags } };
    }
}
