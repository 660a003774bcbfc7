using PNpcShop;

namespace Corvane.Server.Merchant;

internal sealed class MerchantState
{
    /// <summary>When the last shop opened, by which the game names it.</summary>
    public long CreateTime { get; set; }
    public List<DCommodity> Wares { get; set; } = [];

    /// <summary>The day of that shop, and how many there were on it.</summary>
    public DateOnly Day { get; set; }
    public int Visits { get; set; }

    public bool HasBought { get; set; }

    /// <summary>The furthest chapter begun, and how many runs of it.</summary>
    public int Chapter { get; set; }
    public int RunsInChapter { get; set; }

    public void NoteRun(int chapter)
    {
        if (chapter > Chapter)
            (Chapter, RunsInChapter) = (chapter, 0);
        if (chapter == Chapter)
            RunsInChapter++;
    }
}
