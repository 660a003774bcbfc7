using System.Text.Json;

namespace Corvane.Benchmarks.Probes;

/// <param name="Bytes">Allocated on the main thread, by logic and drawing.</param>
/// <param name="FullCollections">Since the process started.</param>
/// <param name="Compiled">Methods that the main thread compiled in the frame, not counting precompiled ones.</param>
/// <param name="LogicCpuMs">The processor time that the main thread spent on the logic, which leaves out the time that
/// other threads held its core: 0 where that is not known (see <see cref="ThreadClock"/>).</param>
/// <param name="Shown">Whether the window showed a picture in the frame, painted or shown again.</param>
readonly record struct Frame(
    int Number,
    double LogicMs,
    double DrawMs,
    long Bytes,
    int DrawCalls,
    int FullCollections,
    long Compiled = 0,
    double LogicCpuMs = 0,
    bool Shown = false
)
{
    public double TotalMs => LogicMs + DrawMs;
}

/// <summary>What one process measured: named stretches of frames, and single figures.</summary>
sealed class Findings
{
    const string FileName = "findings.json";

    public Dictionary<string, List<Frame>> Takes { get; init; } = [];
    public Dictionary<string, double> Figures { get; init; } = [];

    public static Findings Read(string folder) =>
        JsonSerializer.Deserialize<Findings>(File.ReadAllText(Path.Combine(folder, FileName)))!;

    public void Write(string folder) =>
        File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
}
