/*
 * Feeds gains of experience to LevelBar.Steps and checks that the steps end, with one full bar for
 * each level reached.
 */
namespace Corvane.Game.Tests.Battle.Session;

public sealed class LevelBarTests : GameTest
{
    // The levels ask for 10, 100 and 7; the fourth is the last.
    public LevelBarTests() => LoadTables(("HeroLevel", XDataWriter.WriteRows([1, 0], [2, 10], [3, 100], [4, 7])));

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 2, 5, 0)]
    [InlineData(1, 0, 10, 1)]
    [InlineData(1, 9, 104, 2)]
    [InlineData(3, 0, 7, 1)]
    [InlineData(2, 0, 5000, 2)]
    [InlineData(4, 0, 50, 0)]
    public void ItEnds_HavingFilledOnceForEachLevel(int level, long exp, long gained, int fullBars)
    {
        var gain = new UserLevelExpChangeData();
        gain.SetData(level, exp, gained);

        // Take bounds steps that would never end, so that the count below fails and the test does
        // not hang.
        var steps = LevelBar.Steps(gain).Take(1000).ToList();

        Assert.InRange(steps.Count, 0, 50);
        Assert.Equal(fullBars, steps.Count(step => step.IsFull));
    }
}
