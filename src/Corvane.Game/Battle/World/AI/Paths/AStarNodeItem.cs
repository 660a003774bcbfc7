namespace Corvane.Battle.AI;

/// <summary>A cell that a search has reached, and the best way to it so far.</summary>
public sealed class AStarNodeItem : IPoolable
{
    public AStarGrid data = null!;

    /// <summary>The cost from the start.</summary>
    public int gCost;

    /// <summary>The estimate of the rest.</summary>
    public int hCost;
    public AStarNodeItem? parentNode;

    public int fCost => gCost + hCost;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => (data, parentNode, gCost, hCost) = (null!, null, -1, -1);
}
