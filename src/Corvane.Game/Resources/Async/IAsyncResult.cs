namespace OrvikFramework.Resources;

/// <summary>A load in flight. Register a callback, or yield it from a routine; test the error, then use the result.</summary>
public interface IAsyncResult<T> : IWaitable
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    T? Result { get; }

    /// <summary>Null or empty when all went well.</summary>
    string? Error { get; }

    /// <summary>
    /// When the load is already done the callback runs inside this call, and the record must not be used afterwards:
    /// it may have gone back to its pool.
    /// </summary>
    void OnCompleted(Action<IAsyncResult<T>>? callback);
}
