using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The device's copies of assets. One that goes unused for a minute of the game's time is freed: not a minute of
/// pictures, since a still screen is painted once a second and a calm one at a fifth of the rate, which kept what a
/// screen had left behind for up to an hour.
/// </summary>
sealed class ResidentCache<TAsset, TCopy>
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    const int FramesKept = 60 * Time.FramesPerSecond;

    readonly Dictionary<TAsset, (TCopy Copy, int LastUsed)> copies = [];
    int frame;
    int lastChecked;
    int lastWorldFrame = -1;

    public TCopy Get(TAsset asset, Func<TAsset, TCopy> upload)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(copies, asset);
        if (Unsafe.IsNullRef(ref entry))
            return (copies[asset] = (upload(asset), frame)).Item1;
        entry.LastUsed = frame;
        return entry.Copy;
    }

    /// <summary>The copy on the device, if there is one; it does not count as a use.</summary>
    public TCopy? Find(TAsset asset) => copies.TryGetValue(asset, out var entry) ? entry.Copy : null;

    /// <summary>Each copy, with how many frames it has gone unused.</summary>
    public IEnumerable<(TAsset Asset, TCopy Copy, int Unused)> Copies =>
        copies.Select(each => (each.Key, each.Value.Copy, frame - each.Value.LastUsed));

    public void Free(TAsset asset)
    {
        if (copies.Remove(asset, out var entry))
            entry.Copy.Dispose();
    }

    public void FreeWhere(Func<TAsset, bool> which)
    {
        foreach (var asset in copies.Keys)
        {
            if (which(asset))
                Free(asset);
        }
    }

    /// <summary>Begins a picture, drawn in this frame of the world's clock.</summary>
    /// <remarks>
    /// Each picture counts as a frame at least, whatever the clock, which starts again with a new world; the first has
    /// nothing before it to count from.
    /// </remarks>
    public void BeginFrame(int worldFrame)
    {
        frame += lastWorldFrame < 0 ? 1 : Math.Max(1, worldFrame - lastWorldFrame);
        lastWorldFrame = worldFrame;
    }

    /// <summary>Ends a picture: frees, once a second, the copies that went unused for longer than a minute.</summary>
    public void EndFrame()
    {
        if (frame - lastChecked < Time.FramesPerSecond)
            return;
        lastChecked = frame;
        foreach (var (asset, entry) in copies)
        {
            if (frame - entry.LastUsed > FramesKept)
                Free(asset);
        }
    }
}
