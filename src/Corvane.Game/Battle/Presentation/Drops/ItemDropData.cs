namespace Corvane.Battle.Presentation;

/// <summary>What one drop on the floor stands for.</summary>
public sealed class ItemDropData : IRecyclable
{
    /// <summary>The item; for a drop made straight from a model, the model.</summary>
    public int pid;
    public int num;

    public void Reset() => pid = num = 0;
}
