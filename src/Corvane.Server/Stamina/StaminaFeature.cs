using Corvane.Server.ActionLog;
using Corvane.Server.Progress;

namespace Corvane.Server.Stamina;

/// <summary>The game recovers and spends stamina by itself; the server keeps the amount and the recovery clock.</summary>
internal sealed class StaminaFeature : IFeature
{
    private const int DefaultMaximum = 20;
    private const int MaximumRight = 3;
    private const long ClockStopped = 0;

    public void Register(Routes routes)
    {
        routes.Replay<DTiliRecover>(EActionType.TiliRecover, Recover);
        routes.Replay<DTiliConsume>(EActionType.TiliConsume, Consume);
    }

    /// <summary>Where recovery stops.</summary>
    public static int Maximum(Player player) =>
        (player.Tables.Find<HeroLevelColumn>(player.Record.Level)?.GetInt(HeroLevelColumn.MaxStamina) ?? DefaultMaximum)
        + PlayerLevel.Right(player, MaximumRight);

    public static void Set(Player player, int stamina)
    {
        Refusal.ConflictUnless(stamina >= 0, "stamina is negative");
        player.Custom.StrengthCount = stamina;
        if (stamina >= Maximum(player))
            player.Custom.StrengthRecoverTime = ClockStopped;
    }

    private static void Recover(Player player, DTiliRecover action)
    {
        Refusal.ConflictUnless(action.RecoverLastMill >= 0, "the time of recovery is negative");
        player.Custom.StrengthRecoverTime = action.RecoverLastMill;
        Set(player, action.Tili);
    }

    private static void Consume(Player player, DTiliConsume action)
    {
        if (player.Custom.StrengthRecoverTime == ClockStopped)
            player.Custom.StrengthRecoverTime = player.State<LogPosition>().ActionTime;
        Set(player, action.Tili);
    }
}
