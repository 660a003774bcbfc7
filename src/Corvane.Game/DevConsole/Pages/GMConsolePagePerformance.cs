/*
 * Shows managed memory figures, read afresh at each draw and without forcing a collection.
 */
namespace Corvane.DevConsole;

public sealed class GMConsolePagePerformance : GMConsolePage
{
    const double Megabyte = 1 << 20;

    public override string Name { get; set; } = "Performance";

    public override void OnGUI()
    {
        Label("Managed memory", $"{GC.GetTotalMemory(forceFullCollection: false) / Megabyte:F2} MB");
        // Recorded at the last collection, so it moves only when one has run.
        Label("Managed heap", $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:F2} MB");
    }
}
