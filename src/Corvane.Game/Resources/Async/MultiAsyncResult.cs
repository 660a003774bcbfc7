namespace OrvikFramework.Resources;

/// <summary>Several loads as one: done when all are, with the values of those that succeeded.</summary>
public class MultiAsyncResult<T> : AsyncResult<T[]>
{
    readonly List<IAsyncResult<T>> list = [];
    float _progress;

    public MultiAsyncResult() { }

    public MultiAsyncResult(IEnumerable<IAsyncResult<T>>? members)
    {
        foreach (var member in members ?? [])
            Add(member);
    }

    public override T[] Result =>
        [.. list.Where(member => string.IsNullOrEmpty(member.Error)).Select(member => member.Result).OfType<T>()];

    public override float Progress =>
        list.Count == 0 ? 1 : _progress = Lerp(_progress, list.Average(member => member.Progress), 0.5f);

    public override string? Error =>
        list.Select(member => member.Error).FirstOrDefault(error => !string.IsNullOrEmpty(error));

    public override bool IsDone => list.TrueForAll(member => member.IsDone);

    public void Add(IAsyncResult<T> member)
    {
        list.Add(member);

        // Registering on a finished member would send it back to its pool while it is still needed here.
        if (!member.IsDone)
            member.OnCompleted(OnMemberCompleted);
    }

    void OnMemberCompleted(IAsyncResult<T> member)
    {
        if (IsDone)
            RaiseOnCompleted();
    }
}
