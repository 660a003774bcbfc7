/*
 * Reads a local file on a pool thread as soon as it is constructed, and can be yielded on until
 * IsDone. Afterwards either Bytes or Error is set.
 */
using Worker = System.Threading.Tasks.Task;

namespace OrvikFramework.Resources;

/// <summary>Fetches the bytes behind a file URL in the background.</summary>
internal sealed class FileRequest : IWaitable
{
    public FileRequest(string url)
    {
        var reading = Worker.Run(() => File.ReadAllBytes(new Uri(url).LocalPath));
        World.Current.WhenDone(reading, () => Finish(reading));
    }

    public bool IsDone { get; private set; }
    public byte[]? Bytes { get; private set; }
    public string? Error { get; private set; }

    void Finish(Task<byte[]> reading)
    {
        // The task wraps its failure in an AggregateException; the base exception has the useful
        // message.
        Error = reading.Exception?.GetBaseException().Message;
        Bytes = Error == null ? reading.Result : null;
        IsDone = true;
    }
}
