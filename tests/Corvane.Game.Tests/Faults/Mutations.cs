namespace Corvane.Game.Tests.Faults;

/// <summary>Feeds a reader damaged copies of good inputs. The same ones on every run.</summary>
public static class Mutations
{
    const int MostEdits = 4;
    const int LongestRun = 24;

    // Room for a reader's fixed costs, and for the objects that one byte of input can rightly stand for.
    const long BytesAllowed = 1 << 20;
    const long BytesAllowedPerByte = 2048;

    static readonly TimeSpan Hang = TimeSpan.FromMinutes(10);

    static readonly byte[][] Extremes =
    [
        [0],
        [0x7F],
        [0x80],
        [0xFF, 0xFF, 0xFF, 0x7F],
        [0xFF, 0xFF, 0xFF, 0xFF],
        [0xFF, 0xFF, 0xFF, 0xFF, 0x07],
        [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],
        [.. "2147483647"u8],
        [.. "-1"u8],
    ];

    /// <summary>The long form of the fault runs sets CORVANE_FAULTS=long.</summary>
    public static int Count => Environment.GetEnvironmentVariable("CORVANE_FAULTS") == "long" ? 100_000 : 2_000;

    /// <summary>Fails when the reader throws, hangs, allocates out of proportion, or never refuses or accepts.</summary>
    /// <param name="accepts">Reads an input, and answers false for a clean refusal.</param>
    public static void Feed(IReadOnlyList<byte[]> seeds, Func<byte[], bool> accepts)
    {
        Assert.All(seeds, seed => Assert.True(accepts([.. seed]), "A good input was refused."));
        var random = new Random(1);
        var input = seeds[0];
        using var watchdog = new Timer(
            _ => Environment.FailFast($"A reader hangs on {Convert.ToHexString(input)}"),
            null,
            Hang,
            Timeout.InfiniteTimeSpan
        );

        var accepted = 0;
        for (var i = 0; i < Count; i++)
        {
            input = Mutate(seeds[i % seeds.Count], random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var fault = Record.Exception(() => accepted += accepts(input) ? 1 : 0);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (fault != null || allocated > BytesAllowed + BytesAllowedPerByte * input.Length)
                Assert.Fail($"Input {i} took {allocated} bytes. {fault}\n{Convert.ToHexString(input)}");
        }
        Assert.InRange(accepted, 1, Count - 1);
    }

    public static byte[] Mutate(byte[] seed, Random random)
    {
        List<byte> bytes = [.. seed];
        for (var edits = random.Next(MostEdits); edits >= 0 && bytes.Count > 0; edits--)
        {
            var at = random.Next(bytes.Count);
            var run = Math.Min(1 + random.Next(LongestRun), bytes.Count - at);
            var extreme = Extremes[random.Next(Extremes.Length)];
            switch (random.Next(8))
            {
                case 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 1:
                    bytes.RemoveRange(at, run);
                    break;
                case 2:
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, run));
                    break;
                case 3:
                    bytes.RemoveRange(at, Math.Min(random.Next(extreme.Length + 1), run));
                    bytes.InsertRange(at, extreme);
                    break;
                case 4:
                    bytes[at] = (byte)random.Next(256);
                    break;
                default:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
            }
        }
        return [.. bytes];
    }
}
