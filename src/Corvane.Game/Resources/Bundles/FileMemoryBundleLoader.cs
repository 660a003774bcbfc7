/*
 * Open lets a pool thread fill a buffer of the file's size, waits for it as a coroutine, then
 * opens the bundle from those bytes. Fill returns read failures as text, which Open stores in
 * Error before it stops.
 */
using System.Collections;
using Worker = System.Threading.Tasks.Task;

namespace OrvikFramework.Resources;

/// <summary>Reads a bundle file into memory on a worker thread, and opens it from there.</summary>
public sealed class FileMemoryBundleLoader(AssetBundleManager manager, AssetBundleData data)
    : BundleLoader(manager, data)
{
    public const int BUFFER_SIZE = 2048;

    protected override IEnumerator Open()
    {
        Progress = 0;
        var path = Path;
        if (!File.Exists(path))
        {
            Error = $"文件{path}不存在";
            yield break;
        }

        var buffer = new byte[new FileInfo(path).Length];
        var reading = Worker.Run(() => Fill(buffer, path));
        World.Current.TrackPending(reading);
        yield return null;
        yield return Wait.Until(() => reading.IsCompleted);
        // Does not block, since the wait above ends only when the task has completed.
        Error = reading.Result;
        if (Error != null)
            yield break;

        var request = AssetBundle.OpenBytesAsync(buffer, Offset);
        yield return request;
        Take(request.Bundle);
    }

    /// <returns>The error, if any.</returns>
    string? Fill(byte[] buffer, string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            // A read may return less than was asked, so the loop counts what came: 5000 bytes take
            // at least three reads, of 2048, 2048 and 904. An empty file skips the loop and
            // succeeds.
            for (var filled = 0; filled < buffer.Length; )
            {
                var count = file.Read(buffer, filled, Math.Min(BUFFER_SIZE, buffer.Length - filled));
                // The file ended before the length measured in Open was reached.
                if (count == 0)
                    return "读取文件错误";
                filled += count;
                Progress = (float)filled / buffer.Length;
            }
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"读取文件错误:{error.Message}";
        }
    }
}
