namespace OrvikFramework.Resources;

public class AsyncResult_Base : IRecyclable
{
    public virtual void Reset() { }
}

/// <summary>The plain completion record, and the base of those that load something.</summary>
public class AsyncResult<T> : AsyncResult_Base, IAsyncResult<T>
{
    const float SnapDistance = 0.15f;

    Action<IAsyncResult<T>>? _callback;

    public AsyncResult() { }

    public AsyncResult(T? result, string? error) => Init(result, error);

    public virtual float Progress { get; set; }
    public virtual T? Result { get; set; }
    public virtual string? Error { get; set; }
    public virtual bool IsDone { get; set; }

    /// <summary>Only a record out of the pool goes back to it, and once: any other may have several holders.</summary>
    internal bool IsBorrowed { get; set; }

    /// <summary>A finished record out of the pool, so that a cache hit allocates nothing.</summary>
    public static AsyncResult<T> Finished(T? result, string? error = null)
    {
        var record = RecyclableObject.Create<AsyncResult<T>>();
        record.Init(result, error);
        record.IsBorrowed = true;
        return record;
    }

    /// <summary>Eases a progress figure, and snaps it once it is near.</summary>
    public static float Lerp(float from, float to, float t) =>
        t <= 0 ? from
        : t >= 1 || to - from < SnapDistance ? to
        : from + (to - from) * t;

    public void Init(T? result, string? error)
    {
        Result = result;
        Error = error;
        IsDone = true;
        Progress = 1;
    }

    public virtual void OnCompleted(Action<IAsyncResult<T>>? callback)
    {
        if (!IsDone)
        {
            _callback += callback;
            return;
        }

        var borrowed = IsBorrowed;
        IsBorrowed = false;
        callback?.Invoke(this);
        if (borrowed)
            RecyclableObject.Recycle(this);
    }

    public virtual void RaiseOnCompleted()
    {
        var callbacks = _callback;
        _callback = null;

        // Unrelated callers share one load, so a fault in one must not leave the others waiting.
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(this);
            }
            catch (Exception exception)
            {
                Corvane.Engine.Log.Exception(exception);
            }
        }
    }
}
