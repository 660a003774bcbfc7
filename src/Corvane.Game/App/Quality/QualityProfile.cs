/*
 * Holds the settings of the three quality levels as shared records, which Of looks up by
 * EQualityType number. QualityManager applies the one for the current level, or nothing when Of
 * gives null. Settings that cannot be null are applied with every profile, so a level that leaves
 * out a plain bool switches it off.
 */
namespace Corvane.App;

/// <summary>What one quality level switches. A null leaves that setting as it is.</summary>
public sealed record QualityProfile
{
    static readonly QualityProfile Low = new()
    {
        AntiAliasing = 2,
        LimitDropCoin = true,
        SkipDropCount = 20,
    };

    static readonly QualityProfile Medium = new()
    {
        ShowsEffect1 = true,
        Hdr = true,
        Bloom = false,
        EffectAntiAliasing = 1,
        OnlyColorFix = true,
        LimitDropCoin = true,
        SkipDropCount = 1,
    };

    static readonly QualityProfile High = new()
    {
        ShowsEffect1 = true,
        ShowsEffect2 = true,
        Hdr = true,
        ScreenEffect = true,
        Bloom = true,
        EffectAntiAliasing = 1,
        OnlyColorFix = false,
    };

    public int AntiAliasing { get; init; } = 1;
    public bool ShowsEffect1 { get; init; }
    public bool ShowsEffect2 { get; init; }
    public bool Hdr { get; init; }
    public bool ScreenEffect { get; init; }
    public bool? Bloom { get; init; }
    public int? EffectAntiAliasing { get; init; }
    public bool? OnlyColorFix { get; init; }
    public bool LimitDropCoin { get; init; }
    /// <summary>
    /// High sets none, so a change from Low to High keeps Low's 20.
    /// </summary>
    public int? SkipDropCount { get; init; }

    /// <returns>Null for a number that is no level.</returns>
    public static QualityProfile? Of(int level) =>
        level switch
        {
            EQualityType.LOW => Low,
            EQualityType.MEDIUM => Medium,
            EQualityType.HIGH => High,
            _ => null,
        };
}
