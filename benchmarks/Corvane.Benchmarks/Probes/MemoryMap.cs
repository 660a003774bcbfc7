using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// What the process's resident memory is made of, by mapping, as Linux tells it: each file's share, the runtime's doubly
/// mapped code, and the anonymous mappings one by one, largest first. Reading the map touches no page of the mappings.
/// </summary>
static partial class MemoryMap
{
    const double Megabyte = 1e6;

    /// <summary>Writes the map to a file, and adds the native heap's figures to the findings.</summary>
    public static void Note(string file, Dictionary<string, double> figures, int run)
    {
        if (!File.Exists("/proc/self/smaps"))
            return;
        var mappings = Read();
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{"rss MB", 8} {"size MB", 8}  what");
        foreach (var group in mappings.GroupBy(Kind).OrderByDescending(group => group.Sum(each => each.Rss)))
        {
            var (rss, size) = (group.Sum(each => each.Rss), group.Sum(each => each.Size));
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{rss / Megabyte, 8:F1} {size / Megabyte, 8:F1}  {group.Key}"
            );
            figures[$"map {group.Key} {run}"] = rss / Megabyte;
        }
        text.AppendLine().AppendLine("Anonymous mappings of over 256 kB resident:");
        foreach (
            var each in mappings.Where(each => each.Name == "" && each.Rss > 256 << 10).OrderByDescending(m => m.Rss)
        )
        {
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{each.Rss / Megabyte, 8:F2} {each.Size / Megabyte, 8:F2}  {each.Start:x12} {each.Permissions}"
            );
        }
        File.WriteAllText(file, text.ToString());

        var heap = Native();
        figures[$"native in use {run}"] = heap.InUse / Megabyte;
        figures[$"native free {run}"] = heap.Free / Megabyte;
        figures[$"native mapped {run}"] = heap.Mapped / Megabyte;
    }

    /// <summary>The native heap's bytes in use, free and mapped on their own; none where there is no such count.</summary>
    public static (double InUse, double Free, double Mapped) Native()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0, 0);
        var heap = Mallinfo2();
        return (heap.InUse, heap.Free, heap.Mapped);
    }

    // Anonymous memory is told apart by what it is for, as far as its mapping shows it.
    static string Kind(Mapping mapping) =>
        mapping.Name switch
        {
            "" => mapping.Permissions.Contains('x') ? "anonymous code" : "anonymous",
            var name when name.StartsWith("/memfd:doublemapper") => "runtime's code (doubly mapped)",
            var name when name.StartsWith('/') => $"file {Path.GetFileName(name)}",
            var name => name,
        };

    static List<Mapping> Read()
    {
        var mappings = new List<Mapping>();
        Mapping? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
            {
                if (current is not null)
                    mappings.Add(current);
                var range = parts[0].Split('-');
                var (start, end) = (Convert.ToInt64(range[0], 16), Convert.ToInt64(range[1], 16));
                current = new Mapping(start, end - start, parts[1], parts.Length > 5 ? parts[5].Trim() : "");
            }
            else if (current is not null && parts.Length >= 2 && parts[0] == "Rss:")
                current.Rss = long.Parse(parts[1], CultureInfo.InvariantCulture) * 1024;
        }
        if (current is not null)
            mappings.Add(current);
        return mappings;
    }

    sealed record Mapping(long Start, long Size, string Permissions, string Name)
    {
        public long Rss { get; set; }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct NativeHeap
    {
        public nuint Arena;
        public nuint Chunks;
        public nuint SmallBlocks;
        public nuint MappedBlocks;
        public nuint Mapped;
        public nuint MostAllocated;
        public nuint SmallFree;
        public nuint InUse;
        public nuint Free;
        public nuint Releasable;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial NativeHeap Mallinfo2();
}
