namespace Corvane.Battle.Rooms;

/// <summary>A room of the run: its map, its size in cells and its colouring.</summary>
public readonly record struct RoomStruct(int tmxId, int width, int height, string colName)
{
    /// <summary>The z at which the hero enters.</summary>
    public float playerY => -height * 0.5f;
}
