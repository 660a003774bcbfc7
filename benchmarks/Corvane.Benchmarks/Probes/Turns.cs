using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// Lets two processes time their frames turn about, so that whatever else the machine does falls on both alike. They
/// share a small file: a byte for each side's state, and one for whose turn it is. Only the side whose turn it is writes
/// the turn, and each side its own state.
/// </summary>
public sealed class Turns : IDisposable
{
    public const int FileSize = 3;

    // A side's state is 0 until it is ready for its first turn.
    const byte Ready = 1;
    const byte Finished = 2;
    const int TurnByte = 2;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    readonly int side;

    /// <param name="side">0, whose turn is first, or 1.</param>
    public Turns(string path, int side)
    {
        if (side is not (0 or 1))
            throw new ArgumentOutOfRangeException(nameof(side), side, "A side is 0 or 1.");
        this.side = side;
        file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, FileSize, MemoryMappedFileAccess.ReadWrite);
        view = file.CreateViewAccessor(0, FileSize);
    }

    int Other => 1 - side;

    /// <summary>Returns once it is this side's turn, or the other side has finished.</summary>
    /// <exception cref="TimeoutException">The other side has not taken its turn for minutes.</exception>
    public void Wait()
    {
        view.Write(side, Ready);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var other = view.ReadByte(Other);
            if (other == Finished || (other == Ready && view.ReadByte(TurnByte) == side))
                return;
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The other side of the benchmark has not taken its turn.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Hands the turn to the other side.</summary>
    public void Pass() => view.Write(TurnByte, (byte)Other);

    /// <summary>Leaves the other side to go on alone.</summary>
    public void Dispose()
    {
        view.Write(side, Finished);
        Pass();
        view.Dispose();
        file.Dispose();
    }
}
