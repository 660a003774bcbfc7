namespace Corvane.Server.Festivals;

/// <summary>Each festival's slot machine, by the festival's function type.</summary>
internal sealed class SlotsState
{
    public Dictionary<int, SlotsBook> Books { get; set; } = [];
}

/// <summary>The free spins taken in one server day.</summary>
internal sealed class SlotsBook
{
    public DateOnly Day { get; set; }

    public int FreeSpins { get; set; }
}
