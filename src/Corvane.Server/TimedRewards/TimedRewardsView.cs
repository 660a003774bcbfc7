namespace Corvane.Server.TimedRewards;

/// <summary>A player's timed rewards as the server holds them, for tours to compare with the game's.</summary>
public sealed class TimedRewardsView
{
    public required PHang.DHangInfo Idle { get; init; }

    public required POnlineAward.DOnlineInfo Online { get; init; }

    public required PSign.STC_Sign_OpenUI_MSG SignIn { get; init; }

    public required DAdGoldInfo AdGold { get; init; }

    internal static TimedRewardsView Of(Player player) =>
        new()
        {
            Idle = IdleRewardFeature.Describe(player),
            Online = OnlineRewardFeature.Info(player),
            SignIn = SignInFeature.Calendar(player, new()),
            AdGold = AdGoldFeature.Info(player),
        };
}
