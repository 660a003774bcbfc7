namespace Corvane.Meta.Heroes;

/// <summary>The player's stamina and its recovery clock.</summary>
public sealed class StrengthData
{
    public const int defaultMaxStrength = 20;
    public const long ClockStopped = 0;

    /// <summary>Recovery stops at <see cref="maxStrength"/>; refills may go beyond.</summary>
    public int currStrength { get; set; }

    /// <summary>When the running interval began, in server seconds, or <see cref="ClockStopped"/>.</summary>
    public long lastTimestamp { get; set; }

    /// <summary>
    /// The maximum of the level the player has now. Each place that reads it reads the level's: one read from the level
    /// before, which nothing had shown yet, kept a full stamina full under a raised maximum that the server fills, and
    /// left the clock stopped where a run's spending started the server's.
    /// </summary>
    public int maxStrength
    {
        get
        {
            if (GameGlobal.GetModule<UserModule>().GetUserLevel() != maximumsLevel)
                UpdateMaxStrength();
            return maximum;
        }
    }

    int maximum;
    int maximumsLevel = int.MinValue;

    /// <summary>Advert refills left today.</summary>
    public int leftCount { get; set; }

    public bool IsMax() => currStrength >= maxStrength;

    /// <summary>Not even a refill can add more.</summary>
    public bool IsRealMax() => currStrength >= GameGlobal.Data.GetIntParam(Param.STAMINA_REAL_CAP);

    public void UpdateMaxStrength()
    {
        var user = GameGlobal.GetModule<UserModule>();
        maximumsLevel = user.GetUserLevel();
        var ofLevel = HeroLevelRow.Of(GameGlobal.Data.GetHeroLevelData(maximumsLevel))?.MaxStamina;
        maximum = (ofLevel ?? defaultMaxStrength) + (int)user.GetRightsValue(LevelRightsType.AddStrengthUp);
    }

    public int UseAd()
    {
        GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.STRENGTH_AD_LEFT_COUNT, --leftCount);
        return leftCount;
    }
}
