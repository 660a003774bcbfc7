namespace Corvane.Engine.Assets;

/// <summary>A load that completes at the start of a later frame, never inside the call that began it.</summary>
public abstract class LoadRequest : IWaitable
{
    private readonly Task preparation;

    private protected LoadRequest(Task preparation)
    {
        this.preparation = preparation;
        World.Current.WhenDone(preparation, Finish);
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    private protected void Finish()
    {
        if (IsDone)
            return;
        // Done even when completing throws, or whoever waits would wait for ever.
        IsDone = true;
        preparation.Wait();
        Complete();
    }

    private protected abstract void Complete();
}

public sealed class BundleRequest : LoadRequest
{
    private readonly Task<BundleFile?> reading;
    private readonly string fileName;
    private AssetBundle? bundle;

    internal BundleRequest(Task<BundleFile?> reading, string fileName)
        : base(reading) => (this.reading, this.fileName) = (reading, fileName);

    /// <summary>Null when it could not be opened. Asking before the request is done finishes it at once.</summary>
    public AssetBundle? Bundle
    {
        get
        {
            Finish();
            return bundle;
        }
    }

    private protected override void Complete() => bundle = AssetBundle.Open(reading.Result, fileName);
}

public sealed class AssetRequest : LoadRequest
{
    private readonly Func<EngineObject[]> load;
    private EngineObject[] assets = [];
    private Exception? damage;

    internal AssetRequest(Func<EngineObject[]> load)
        : base(Task.CompletedTask) => this.load = load;

    public EngineObject? Asset => AllAssets.FirstOrDefault();

    /// <summary>
    /// Why the load gave nothing, when the bundle's bytes were not those that were packed; null otherwise. Asking
    /// before the request is done finishes it at once.
    /// </summary>
    public Exception? Damage
    {
        get
        {
            Finish();
            return damage;
        }
    }

    /// <summary>Asking before the request is done finishes it at once.</summary>
    public EngineObject[] AllAssets
    {
        get
        {
            Finish();
            return assets;
        }
    }

    private protected override void Complete()
    {
        try
        {
            assets = load();
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            damage = e;
        }
    }
}
