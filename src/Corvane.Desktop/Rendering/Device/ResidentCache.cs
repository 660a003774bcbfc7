using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;

namespace Corvane.Desktop.Rendering;

/// <summary>The device's copies of assets. One that goes unused for a minute of drawing is freed.</summary>
sealed class ResidentCache<TAsset, TCopy>
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    const int FramesKept = 60 * Time.FramesPerSecond;

    readonly Dictionary<TAsset, (TCopy Copy, int LastUsed)> copies = [];
    int frame;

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

    public void Free(TAsset asset)
    {
        if (copies.Remove(asset, out var entry))
            entry.Copy.Dispose();
    }

    public void EndFrame()
    {
        if (++frame % Time.FramesPerSecond != 0)
            return;
        foreach (var (asset, entry) in copies)
        {
            if (frame - entry.LastUsed > FramesKept)
                Free(asset);
        }
    }
}
