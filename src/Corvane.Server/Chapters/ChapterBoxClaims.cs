namespace Corvane.Server.Chapters;

internal sealed class ChapterBoxClaims
{
    private const int BoxesPerWord = 64;

    /// <summary>Boxes are claimed in order, so this one and all before it are.</summary>
    public int LastClaimed { get; set; }

    public HashSet<int> ClaimedTwice { get; set; } = [];

    /// <summary>
    /// The claims of a record given back, of the <paramref name="boxes"/> that there are, numbered from 1. The game
    /// keeps its first claims, but its second ones only while it runs, so every box claimed may have had its second.
    /// </summary>
    public void GiveBack(DChapterBoxes given, int boxes)
    {
        LastClaimed = Math.Clamp(given.RewardIdx, 0, boxes);
        ClaimedTwice = [.. Enumerable.Range(1, LastClaimed)];
    }

    /// <summary>The second claims as they are sent: bit b of word w is box 64w + b.</summary>
    public long[] SecondClaimWords()
    {
        var words = new long[LastClaimed / BoxesPerWord + 1];
        foreach (var box in ClaimedTwice)
            words[box / BoxesPerWord] |= 1L << (box % BoxesPerWord);
        return words;
    }
}
