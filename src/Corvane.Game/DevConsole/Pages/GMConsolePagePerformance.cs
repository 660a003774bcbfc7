namespace Corvane.DevConsole;

public sealed class GMConsolePagePerformance : GMConsolePage
{
    const double Megabyte = 1 << 20;

    public override string Name { get; set; } = "性能";

    public override void OnGUI()
    {
        Label("托管内存", $"{GC.GetTotalMemory(forceFullCollection: false) / Megabyte:F2} MB");
        Label("托管堆内存", $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:F2} MB");
    }
}
