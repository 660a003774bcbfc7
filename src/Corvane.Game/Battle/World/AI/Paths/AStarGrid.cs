namespace Corvane.Battle.AI;

/// <summary>One cell of the grid that paths are searched on.</summary>
public sealed class AStarGrid : IPoolable
{
    public int x;
    public int y;
    public bool isWall;

    /// <summary>Its centre in the world.</summary>
    public Vector3 pos;

    public AStarGrid() { }

    public AStarGrid(int x, int y, bool isWall, Vector3 pos) =>
        (this.x, this.y, this.isWall, this.pos) = (x, y, isWall, pos);

    public bool IsRecycled { get; set; }

    public void OnRecycled() { }
}
