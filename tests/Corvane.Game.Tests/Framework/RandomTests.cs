/*
 * Holds the random numbers to fixed results, so that a given seed keeps giving the same draws, and
 * checks the weighted picks, seeded and unseeded, down to empty and all-zero weights.
 */
using TestDll;

namespace Corvane.Game.Tests.Framework;

public sealed class RandomTests : GameTest
{
    [Fact]
    public void The_generator_gives_its_known_values()
    {
        Assert.Equal(-1155484576, new XRandom(0).NextInt());
        Assert.Equal(0, new XRandom(42).NextInt(10));

        var bytes = new byte[6];
        new XRandom(7).NextBytes(bytes);
        var twin = new XRandom(7);
        // Six bytes take all of the first int and two bytes of the second.
        Assert.Equal([.. BitConverter.GetBytes(twin.NextInt()), .. BitConverter.GetBytes(twin.NextInt())[..2]], bytes);
        // Seed and counter add up as a long: 2147483647 + 1 gives 2147483648 without overflow.
        Assert.Equal(new XRandom(2147483648).NextInt(1000), RandUtils.RandomInt(int.MaxValue, 1, 1000));
    }

    [Fact]
    public void Draws_follow_from_the_seed_and_their_own_counter()
    {
        RandUtils.seed = 12345;

        Assert.Equal([51, 74, 0], Enumerable.Range(0, 3).Select(_ => RandUtils.RandomInt(100)));
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(_ => RandUtils.RandomWeightIndex_Monster([50, 30, 20])));
        Assert.Equal(0, RandUtils.RandomWeightIndex([]));
        Assert.Throws<ArgumentException>(() => RandUtils.RandomWeightIndex([0, 0]));
        // Monster draws have a counter of their own, so they do not shift the others.
        Assert.Equal((4, 3), (RandUtils.count, RandUtils.count_monster));
    }

    [Fact]
    public void Unseeded_picks_follow_their_weights()
    {
        int[] weights = [5, 0, 1];
        var picks = Enumerable.Range(0, 600).Select(_ => weights.GetRandomWithPower()).ToList();

        Assert.DoesNotContain(1, picks);
        // Weight 1 of 6 makes about 100 of 600 picks; the margin of 30 allows for chance.
        Assert.InRange(picks.Count(pick => pick == 2), 70, 130);
        Assert.Equal(0, RandUtils_Fake.RandomWeightIndex([0, 0]));
        Assert.Null(new Dictionary<string, int> { ["none"] = 0 }.GetRandomWithPower());
        // The two all-zero picks above log one error between them.
        Assert.Single(TakeErrors());
    }
}
