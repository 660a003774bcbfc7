namespace Corvane.Server.Tutorial;

/// <summary>Keeps the tutorial's progress for the player's record, as far as the tutorial's content has any.</summary>
internal sealed class TutorialFeature : IFeature
{
    /// <summary>The game keeps eight counts of the tutorial, by position; the content has no table of them.</summary>
    public const int StatusValues = 8;

    public void Register(Routes routes)
    {
        routes.Replay<DGuild>(EActionType.Guide, (player, action) => player.Custom.GuideFinishedStep = action.Step);
        routes.Answer<CTS_Guide_MSG>(Store);
    }

    /// <summary>
    /// The reply has no error field, so the request is never refused: the finished groups are kept once each and only
    /// when the tutorial has them, and no more counts than the game keeps.
    /// </summary>
    private static STC_Guide_MSG Store(Player player, CTS_Guide_MSG progress)
    {
        var groups = player.Tables.Rows<GuideNewColumn>().Select(step => new GuideNewRow(step).GroupId).ToHashSet();
        var finished = progress.Flags.Where(groups.Contains).Distinct().ToList();
        player.Custom.Flags.ReplaceWith(finished);
        player.Custom.Status.ReplaceWith(progress.Status.Take(StatusValues));
        return new STC_Guide_MSG { Flags = { finished } };
    }
}
