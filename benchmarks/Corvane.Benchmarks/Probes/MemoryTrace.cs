/*
 * Records how the process's resident memory grows and what it consists of, from the kernel's
 * status file, the garbage collector, the native heap and the window's textures. SceneRun calls
 * AfterPicture after frames and AfterRun at the end of each run, which gather lines in memory; a
 * background thread gathers its own lines between pictures, with its own highest mark. Write comes
 * last: it stops that thread and only then puts everything into four files in the folder.
 */
using System.Globalization;
using System.Text;
using Corvane.Desktop.Windowing;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// Follows what the resident memory is made of at each picture: a line whenever it passes its highest so far by a
/// megabyte, and one at the end of each run; and the textures on the device as they stood at the highest. Between
/// pictures a thread of its own looks every millisecond, since the highest is often passed within a frame and gone by
/// the next picture (<c>memory-between.tsv</c>).
/// </summary>
sealed class MemoryTrace(string folder)
{
    const double Megabyte = 1e6;
    /// <summary>
    /// This is 1,048,576 bytes, while the figures are printed in units of 1,000,000, so two
    /// neighbouring "higher" lines differ by at least about 1.0 in the resident column.
    /// </summary>
    const long Step = 1 << 20;

    readonly StringBuilder lines = new StringBuilder().AppendLine(
        "run\tpicture\twhy\tresident\thighest\tanonymous\tfiles\tshared\tcommitted\theap\tnative used\tnative free\t"
            + "textures\twhole\thalved\tmipmaps\ttargets\tunused\tnative mapped"
    );
    string texturesAtHighest = "";
    long highest;
    int pictures;

    /// <summary>
    /// SceneRun raises this only after AfterRun, so the closing line bears the number of the run
    /// that ended and later pictures count towards the next.
    /// </summary>
    public int Run { get; set; }

    readonly StringBuilder between = new StringBuilder().AppendLine(
        "run\tpicture\tresident\tanonymous\tfiles\tshared\tcommitted\tnative used\tnative mapped"
    );
    Thread? watcher;
    /// <summary>
    /// Cleared by the thread that calls Write and read by the watcher; volatile makes the watcher
    /// see the change, without which Join might wait forever.
    /// </summary>
    volatile bool isWatching;

    /// <summary>Begins to look between pictures, once.</summary>
    public void Watch()
    {
        if (watcher != null || !File.Exists("/proc/self/status"))
            return;
        isWatching = true;
        // As a background thread it does not keep the process alive if Write is never reached.
        watcher = new Thread(WatchBetween) { IsBackground = true, Name = "memory watcher" };
        watcher.Start();
    }

    void WatchBetween()
    {
        long highestSeen = 0;
        while (isWatching)
        {
            var status = Status();
            // The mark starts at zero, so the first look writes a line; after that only growth
            // does, and a fall in memory leaves no trace here.
            if (status["VmRSS"] >= highestSeen + Step)
            {
                highestSeen = status["VmRSS"];
                var native = MemoryMap.Native();
                double[] figures =
                [
                    status["VmRSS"],
                    status["RssAnon"],
                    status["RssFile"],
                    status["RssShmem"],
                    GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes,
                    native.InUse,
                    native.Mapped,
                ];
                lock (between)
                {
                    between.Append(CultureInfo.InvariantCulture, $"{Run}\t{pictures}");
                    foreach (var figure in figures)
                        between.Append(CultureInfo.InvariantCulture, $"\t{figure / Megabyte:F1}");
                    between.AppendLine();
                }
            }
            Thread.Sleep(1);
        }
    }

    public void AfterPicture(GameWindow window)
    {
        Watch();
        // A frame that showed no new picture is passed over, so a picture is looked at once at
        // most.
        if (window.PicturesShown == pictures)
            return;
        pictures = window.PicturesShown;
        var status = Status();
        if (status["VmRSS"] < highest + Step)
            return;
        highest = status["VmRSS"];
        Add("higher", status, window);
        // Each new highest replaces the list before it, so the file shows the textures at the last
        // one only.
        texturesAtHighest = Textures(window);
    }

    readonly StringBuilder texturesAfterRuns = new();

    public void AfterRun(GameWindow? window)
    {
        if (window is null)
            return;
        // This line is written whatever the memory stands at, and leaves the highest mark as it
        // was.
        Add("run", Status(), window);
        texturesAfterRuns.AppendLine(CultureInfo.InvariantCulture, $"after run {Run}").Append(Textures(window));
    }

    public void Write()
    {
        isWatching = false;
        // Once the watcher has ended, no line can be added to its table while the files are
        // written.
        watcher?.Join();
        lock (between)
            File.WriteAllText(Path.Combine(folder, "memory-between.tsv"), between.ToString());
        File.WriteAllText(Path.Combine(folder, "memory-trace.tsv"), lines.ToString());
        File.WriteAllText(Path.Combine(folder, "textures-at-highest.txt"), texturesAtHighest);
        File.WriteAllText(Path.Combine(folder, "textures-after-runs.txt"), texturesAfterRuns.ToString());
    }

    /// <summary>
    /// The figures must stay in the order of the column names in the heading of lines, since
    /// nothing else ties them together. The mipmaps and unused columns cut across whole, halved and
    /// targets, so the texture columns are not meant to be added up.
    /// </summary>
    void Add(string why, Dictionary<string, long> status, GameWindow window)
    {
        var copies = window.TexturesOnDevice();
        // This describes the latest collection, so the committed figure stays the same until the
        // next one.
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        var native = MemoryMap.Native();
        double[] figures =
        [
            status["VmRSS"],
            status["VmHWM"],
            status["RssAnon"],
            status["RssFile"],
            status["RssShmem"],
            heap.TotalCommittedBytes,
            GC.GetTotalMemory(forceFullCollection: false),
            native.InUse,
            native.Free,
            copies.Sum(each => each.Bytes),
            copies.Where(each => !each.IsHalved && !each.IsTarget).Sum(each => each.Bytes),
            copies.Where(each => each.IsHalved).Sum(each => each.Bytes),
            copies.Where(each => each.HasMipmaps).Sum(each => each.Bytes),
            copies.Where(each => each.IsTarget).Sum(each => each.Bytes),
            copies.Where(each => each.UnusedFrames > 4).Sum(each => each.Bytes),
            native.Mapped,
        ];
        lines.Append(CultureInfo.InvariantCulture, $"{Run}\t{pictures}\t{why}");
        foreach (var figure in figures)
            lines.Append(CultureInfo.InvariantCulture, $"\t{figure / Megabyte:F1}");
        lines.AppendLine();
    }

    static string Textures(GameWindow window)
    {
        var text = new StringBuilder();
        foreach (var each in window.TexturesOnDevice().OrderByDescending(each => each.Bytes))
        {
            var kind =
                each.IsTarget ? "target"
                : each.IsHalved ? "halved"
                : "whole";
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{each.Bytes / Megabyte, 7:F2} {each.Width, 5}x{each.Height, -5} {kind, -6} {(each.HasMipmaps ? "mips" : ""), -4} {each.UnusedFrames, 5}  {each.Name}"
            );
        }
        return text.ToString();
    }

    /// <summary>
    /// Keeps only the entries given in kB, as bytes under their names: "VmRSS: 123456 kB" splits
    /// into three parts and becomes 126,418,944, while a line such as "Threads: 12" has two and is
    /// dropped. Callers index by name, so a name the kernel does not list throws.
    /// </summary>
    static Dictionary<string, long> Status()
    {
        var figures = new Dictionary<string, long>();
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            var parts = line.Split([' ', '\t', ':'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && parts[2] == "kB")
                figures[parts[0]] = long.Parse(parts[1], CultureInfo.InvariantCulture) * 1024;
        }
        return figures;
    }
}
