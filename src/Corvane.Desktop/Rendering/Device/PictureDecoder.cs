using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Makes large pictures ready for the device on other threads (see <see cref="DecodedPicture"/>), so that the frame that
/// first draws one only hands its texels over.
/// </summary>
sealed class PictureDecoder
{
    // A smaller one costs the frame that draws it less than a millisecond.
    const int LeastArea = 256 * 256;

    // Made ready and not drawn within this many frames, as when its panel was closed at once, its texels are let go.
    const int FramesKept = 2 * Time.FramesPerSecond;

    /// <summary>How many frames a picture waits for one texture, at most.</summary>
    public const int FramesAwaited = 6;

    readonly Dictionary<Texture, Job> started = [];
    readonly List<Texture> done = [];

    public static bool IsWorthIt(Texture texture) =>
        DecodedPicture.CanDecode(texture) && texture.Width * texture.Height >= LeastArea;

    /// <summary>Begins on the texture, unless it has begun.</summary>
    /// <returns>Whether it is still being made ready, and began less than <see cref="FramesAwaited"/> ago.</returns>
    public bool Awaits(Texture texture, int frame)
    {
        if (!started.TryGetValue(texture, out var job))
            started[texture] = job = new Job(texture, frame);
        return !job.IsDone && frame - job.Started < FramesAwaited;
    }

    /// <summary>Whether any picture is being made ready, or is ready and not yet let go.</summary>
    public bool IsBusy => started.Count > 0;

    /// <summary>The texels, once they are ready, unless the texture has changed since.</summary>
    public DecodedPicture? Find(Texture texture) =>
        started.TryGetValue(texture, out var job) && job.Result?.Version == texture.Version ? job.Result : null;

    /// <summary>Lets go of the texels that the device has taken, or that nothing drew for long.</summary>
    /// <remarks>One that failed is let go too.</remarks>
    public void Forget(Func<Texture, bool> isOnDevice, int frame)
    {
        foreach (var (texture, job) in started)
        {
            if (job.IsDone && (job.Result == null || isOnDevice(texture) || frame - job.Started > FramesKept))
                done.Add(texture);
        }
        foreach (var texture in done)
        {
            started.Remove(texture, out var job);
            job!.Result?.Dispose();
        }
        done.Clear();
    }

    /// <summary>One picture being made ready on the thread pool; the main thread only looks at what it has come to.</summary>
    sealed class Job
    {
        volatile DecodedPicture? result;
        volatile bool isDone;

        public Job(Texture texture, int started)
        {
            Started = started;
            ThreadPool.QueueUserWorkItem(
                static job =>
                {
                    try
                    {
                        job.Item1.result = DecodedPicture.Decode(job.Item2);
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException)
                    {
                        // The frame that draws it reads it itself, and meets the fault there.
                    }
                    finally
                    {
                        job.Item1.isDone = true;
                    }
                },
                (this, texture),
                preferLocal: false
            );
        }

        public int Started { get; }
        public bool IsDone => isDone;

        /// <summary>Null until it is done, and after a fault.</summary>
        public DecodedPicture? Result => isDone ? result : null;
    }
}
