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

    /// <summary>
    /// How many frames a picture waits for one texture, at most, from when it was begun on: one that waits its turn
    /// behind others (<see cref="MostBytes"/>) has not used any of them yet.
    /// </summary>
    public const int FramesAwaited = 6;

    // The texels being made ready or waiting to be handed over, at most, but for a single picture larger than that: a
    // panel's first picture asks for all its pages at once, which are handed to the device one a frame, and each holds
    // its texels twice, once here and once on the device, until then.
    const long MostBytes = 16 << 20;

    readonly Dictionary<Texture, Job> started = [];
    readonly List<Job> abandoned = [];
    readonly List<Texture> done = [];
    readonly Queue<Job> waiting = [];

    public static bool IsWorthIt(Texture texture) =>
        DecodedPicture.CanDecode(texture) && texture.Width * texture.Height >= LeastArea;

    /// <summary>Begins on these levels of the texture, unless it has begun on them.</summary>
    /// <returns>
    /// Whether they are still being made ready, and were begun on less than <see cref="FramesAwaited"/> ago, or wait
    /// their turn.
    /// </returns>
    public bool Awaits(Texture texture, DecodedLevels levels, int frame)
    {
        if (!started.TryGetValue(texture, out var job) || !job.Levels.Cover(levels))
        {
            if (job != null)
                Abandon(job);
            started[texture] = job = new Job(texture, levels, frame);
            waiting.Enqueue(job);
            StartWhatFits(frame);
        }
        return !job.IsDone && (job.Began is not { } began || frame - began < FramesAwaited);
    }

    /// <summary>Starts the pictures asked for, in turn, as long as their texels fit beside those held.</summary>
    void StartWhatFits(int frame)
    {
        var held = 0L;
        foreach (var job in started.Values)
            held += job.IsRunning ? job.Bytes : 0;
        foreach (var job in abandoned)
            held += job.Bytes;
        while (waiting.TryPeek(out var next) && (held == 0 || held + next.Bytes <= MostBytes))
        {
            waiting.Dequeue();
            if (next.IsCancelled)
                continue;
            next.Start(frame);
            held += next.Bytes;
        }
    }

    /// <summary>Whether any picture is being made ready, or is ready and not yet let go.</summary>
    public bool IsBusy => started.Count > 0;

    /// <summary>The texels, once they are ready, unless the texture has changed since.</summary>
    public DecodedPicture? Find(Texture texture) =>
        started.TryGetValue(texture, out var job) && job.Result?.Version == texture.Version ? job.Result : null;

    /// <summary>
    /// Whether making these levels ready failed, as for a file that cannot be read: until <see cref="Forget"/> lets the
    /// attempt go, after which it is begun again if asked for.
    /// </summary>
    public bool HasFailed(Texture texture, DecodedLevels levels) =>
        started.TryGetValue(texture, out var job) && job.Levels.Cover(levels) && job.IsDone && job.Result == null;

    /// <summary>
    /// The texels, once they are ready, for the caller to keep and let go of: nothing more is made ready for them, and
    /// they no longer count against what may be made ready meanwhile.
    /// </summary>
    public DecodedPicture? Take(Texture texture)
    {
        if (Find(texture) is not { } texels)
            return null;
        started.Remove(texture);
        return texels;
    }

    /// <summary>
    /// Lets go of the texels that the device has taken, or that nothing drew for long, and stops making ready what the
    /// device has come to hold meanwhile.
    /// </summary>
    /// <param name="holds">Whether the device holds these levels of the texture, or more.</param>
    /// <remarks>One that failed is let go too.</remarks>
    public void Forget(Func<Texture, DecodedLevels, bool> holds, int frame)
    {
        foreach (var (texture, job) in started)
        {
            var isUseless = job.IsDone && (job.Result == null || frame - job.Asked > FramesKept);
            if (isUseless || holds(texture, job.Levels))
                done.Add(texture);
        }
        foreach (var texture in done)
        {
            started.Remove(texture, out var job);
            Abandon(job!);
        }
        done.Clear();
        abandoned.RemoveAll(static job => job.TryLetGo());
        StartWhatFits(frame);
    }

    void Abandon(Job job)
    {
        job.Cancel();
        if (!job.TryLetGo())
            abandoned.Add(job);
    }

    /// <summary>One picture being made ready on the thread pool; the main thread only looks at what it has come to.</summary>
    sealed class Job
    {
        volatile DecodedPicture? result;
        volatile bool isCancelled;
        volatile bool isDone;

        readonly Texture texture;

        public Job(Texture texture, DecodedLevels levels, int asked)
        {
            (this.texture, Levels, Asked) = (texture, levels, asked);
            Bytes = DecodedPicture.BytesOf(texture.Width, texture.Height, levels);
        }

        public long Bytes { get; }

        /// <summary>Whether it has been handed to the thread pool, and its texels not let go.</summary>
        public bool IsRunning { get; private set; }

        public bool IsCancelled => isCancelled;

        public void Start(int frame)
        {
            (IsRunning, Began) = (true, frame);
            ThreadPool.QueueUserWorkItem(
                static job =>
                {
                    try
                    {
                        var (self, picture) = job;
                        self.result = DecodedPicture.Decode(picture, self.Levels, () => self.isCancelled);
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException or OperationCanceledException)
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

        public DecodedLevels Levels { get; }

        /// <summary>The frame that first asked for it.</summary>
        public int Asked { get; }

        /// <summary>The frame in which it was handed to the thread pool, once it was.</summary>
        public int? Began { get; private set; }
        public bool IsDone => isDone;

        /// <summary>Null until it is done, and after a fault.</summary>
        public DecodedPicture? Result => isDone ? result : null;

        /// <summary>Stops it between rows, if it has not finished.</summary>
        public void Cancel() => isCancelled = true;

        /// <summary>Gives its texels back once it is done, or at once if it never started.</summary>
        /// <returns>Whether it was let go.</returns>
        public bool TryLetGo()
        {
            if (IsRunning && !isDone)
                return false;
            result?.Dispose();
            IsRunning = false;
            return true;
        }
    }
}
