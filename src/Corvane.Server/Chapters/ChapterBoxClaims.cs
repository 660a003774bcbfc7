namespace Corvane.Server.Chapters;

internal sealed class ChapterBoxClaims
{
    private const int BoxesPerWord = 64;

    /// <summary>Boxes are claimed in order, so this one and all before it are.</summary>
    public int LastClaimed { get; set; }

    public HashSet<int> ClaimedTwice { get; set; } = [];

    /// <summary>The second claims as they are sent: bit b of word w is box 64w + b.</summary>
    public long[] SecondClaimWords()
    {
        var words = new long[LastClaimed / BoxesPerWord + 1];
        foreach (var box in ClaimedTwice)
            words[box / BoxesPerWord] |= 1L << (box % BoxesPerWord);
        return words;
    }
}
