namespace Corvane.Server.TimedRewards;

/// <summary>Where the player's idle time began, and the adverts of the server day.</summary>
internal sealed class IdleState
{
    /// <summary>When the idle time now piling up began, in milliseconds; 0 before the feature opened.</summary>
    public long Begin { get; set; }

    public DateOnly Day { get; set; }

    /// <summary>Adverts claimed today, plain or doubling.</summary>
    public int Adverts { get; set; }

    /// <summary>When the next advert claim may come, in milliseconds.</summary>
    public long AdvertCooldownEnd { get; set; }

    public static IdleState Of(Player player)
    {
        var state = player.State<IdleState>();
        if (state.Day != player.Today)
            (state.Day, state.Adverts) = (player.Today, 0);
        return state;
    }
}
