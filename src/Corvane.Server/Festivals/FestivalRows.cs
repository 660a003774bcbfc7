namespace Corvane.Server.Festivals;

/// <summary>What every festival row tells of itself: its window, and its state at the server's time.</summary>
internal static class FestivalRows
{
    public const int NotOpen = 0;
    public const int Open = 1;
    public const int Over = 2;

    public static int State(long now, long start, long end) =>
        now < start ? NotOpen
        : now < end ? Open
        : Over;
}
