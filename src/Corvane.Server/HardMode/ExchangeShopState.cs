using PDiffBattle;

namespace Corvane.Server.HardMode;

/// <summary>The exchange shop's goods of the day, and the draws of them left.</summary>
internal sealed class ExchangeShopState
{
    public DateOnly Day { get; set; }

    public List<DDiffInstShopPosition> Positions { get; set; } = [];

    public int RefreshesLeft { get; set; }

    /// <summary>The highest position number drawn so far; the next draw numbers its positions after it.</summary>
    public int LastPosIdx { get; set; }
}
