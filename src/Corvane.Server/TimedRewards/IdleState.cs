using System.Text.Json.Serialization;

namespace Corvane.Server.TimedRewards;

/// <summary>The idle time that the player has been paid for, and the adverts of the server day.</summary>
internal sealed class IdleState
{
    /// <summary>The kept advert claims: enough to cool the next, since a day has but a few.</summary>
    public const int AdvertClaimsKept = 8;

    /// <summary>The clock time paid for by claims, or lost to the cap of one; empty before the feature opened.</summary>
    public PaidTime Paid { get; set; } = new();

    /// <summary>When the last plain claim was made, by which the materials of the time piling up since are drawn.</summary>
    public long Seed { get; set; }

    public DateOnly Day { get; set; }

    /// <summary>Adverts claimed today, plain or doubling.</summary>
    public int Adverts { get; set; }

    /// <summary>When the latest advert claims were made, in milliseconds, the latest last.</summary>
    public List<long> AdvertClaims { get; set; } = [];

    /// <summary>Where the idle time began, as a file of an older version kept it: all before it counts as paid.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long Begin { get; set; }

    /// <summary>When the next advert claim might come, as a file of an older version kept it.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long AdvertCooldownEnd { get; set; }

    public static IdleState Of(Player player)
    {
        var state = player.State<IdleState>();
        if (state.Day != player.Today)
            (state.Day, state.Adverts) = (player.Today, 0);
        if (state.Begin != 0)
        {
            // That version began the time again at each claim, from the clock of the claim: one later than the clock
            // was a claim with the clock ahead, which pays what such a claim pays now, and keeps no true day from him.
            if (state.Begin <= player.Now)
                state.Paid.PayAllBefore(state.Begin);
            else
                IdleRewardFeature.Pay(player, state, state.Begin);
            (state.Seed, state.Begin) = (state.Begin, 0);
        }
        if (state.AdvertCooldownEnd != 0)
        {
            var cooling = player.Tables.GetIntParam(Param.HANG_AD_AWARD_MINUTE) * 60_000L;
            state.AdvertClaims.Add(state.AdvertCooldownEnd - cooling);
            state.AdvertCooldownEnd = 0;
        }
        return state;
    }

    /// <summary>An advert was claimed now.</summary>
    public void AdvertClaimed(long now)
    {
        AdvertClaims.Add(now);
        if (AdvertClaims.Count > AdvertClaimsKept)
            AdvertClaims.RemoveRange(0, AdvertClaims.Count - AdvertClaimsKept);
    }
}
