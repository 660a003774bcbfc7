namespace QVMain;

/// <summary>
/// One asynchronous step of a chain. A step calls <see cref="HandleNext"/> when its work is done; only the last
/// step calls its success callback.
/// </summary>
public abstract class AbsProcedure
{
    AbsProcedure? _nextProcedure;

    public event Action? onSuccessCallback;
    public event Action? onFailCallback;

    /// <returns><paramref name="next"/>, so that a chain reads as one expression from first step to last.</returns>
    public AbsProcedure SetNextProcedure(AbsProcedure next) => _nextProcedure = next;

    public AbsProcedure SetSuccessCallback(Action? callback)
    {
        onSuccessCallback = callback;
        return this;
    }

    public AbsProcedure SetFailCallback(Action? callback)
    {
        onFailCallback = callback;
        return this;
    }

    public void FirstHandle()
    {
        PreHandle();
        Handle();
    }

    public void HandleNext()
    {
        AfterHandle();
        if (_nextProcedure != null)
        {
            _nextProcedure.FirstHandle();
            return;
        }
        onSuccessCallback?.Invoke();
        onSuccessCallback = null;
        _nextProcedure = null;
    }

    public void HandleFail()
    {
        onFailCallback?.Invoke();
        onFailCallback = null;
    }

    public virtual void PreHandle() { }

    public abstract void Handle();

    public virtual void AfterHandle() { }
}
