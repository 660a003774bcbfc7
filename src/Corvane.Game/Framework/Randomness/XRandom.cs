/*
 * Keeps a 48-bit state that Next advances by one multiply-and-add step before returning its top
 * bits. The other draws are built on Next, so they share one sequence and the order and kind of
 * calls decide the results. SetSeed restarts that sequence.
 */
namespace TestDll;

/// <summary>A 48-bit linear congruential generator. Recorded draws are recomputed from it, so it must never change.</summary>
public sealed class XRandom(long seed)
{
    const long multiplier = 0x5DEECE66D;
    const long addend = 0xB;
    const long mask = (1L << 48) - 1;
    const string badbound = "bound must be positive";

    static long _seeduniquifier = 8682522807148012;

    long seed = Initialscramble(seed);

    public XRandom()
        : this(Seeduniquifier() ^ Nanotime()) { }

    public static long Move_fill_0(long value, int bits) => bits <= 0 ? value : value >>> bits;

    public void SetSeed(long seed) => this.seed = Initialscramble(seed);

    public int Next(int bits)
    {
        seed = (seed * multiplier + addend) & mask;
        // With 32 bits the cast can give a negative number; with 31 it cannot.
        return (int)Move_fill_0(seed, 48 - bits);
    }

    public int NextInt() => Next(32);

    public int NextInt(int bound)
    {
        if (bound <= 0)
            throw new ArgumentException(badbound);
        var draw = Next(31);
        // A power of two takes the draw's high bits: bound 8 gives draw >> 28.
        if (BitOperations.IsPow2(bound))
            return (int)((bound * (long)draw) >> 31);
        // The sum overflows for the topmost draws, which would favour the low results.
        while (draw - draw % bound + (bound - 1) < 0)
            draw = Next(31);
        return draw % bound;
    }

    public long NextLong() => ((long)Next(32) << 32) + Next(32);

    public bool NextBoolean() => Next(1) != 0;

    public void NextBytes(byte[] bytes)
    {
        var bits = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            // One 32-bit draw serves four bytes, lowest byte first.
            bits = i % sizeof(int) == 0 ? NextInt() : bits >> 8;
            bytes[i] = (byte)bits;
        }
    }

    /// <summary>
    /// Only the seed's low 48 bits count, so seeds 2^48 apart start the same sequence.
    /// </summary>
    static long Initialscramble(long seed) => (seed & mask) ^ multiplier;

    static long Seeduniquifier() => _seeduniquifier *= 181783497276652981;

    static long Nanotime() => World.Current.Clock.GetLocalNow().Ticks * 100;
}
