namespace Corvane.Battle.Rooms;

// How shots bounce. A wall is known by the name of its collider's node.
public static partial class MapHelper
{
    public const string WALL_UP = "up";
    public const string WALL_UPSIDE = "upside";
    public const string WALL_UPLEFT = "upleft";
    public const string WALL_UPRIGHT = "upright";
    public const string WALL_DOWN = "down";
    public const string WALL_LEFT = "left";
    public const string WALL_RIGHT = "right";

    /// <summary>The collider of an obstacle inside the room.</summary>
    public const string LittleMapWall = "Bullet2Map";

    /// <summary>Zero for a name that is no outer wall's.</summary>
    public static Vector3 GetInNormal(string wallName) =>
        wallName switch
        {
            WALL_LEFT => Vector3.UnitX,
            WALL_RIGHT => -Vector3.UnitX,
            WALL_DOWN => Vector3.UnitZ,
            WALL_UP or WALL_UPSIDE or WALL_UPLEFT or WALL_UPRIGHT => -Vector3.UnitZ,
            _ => Vector3.Zero,
        };

    public static bool IsLittleMapWall(string name) => name == LittleMapWall;

    /// <summary>The point of a box's footprint nearest to a circle, from the box's centre.</summary>
    /// <param name="topRight">Half the box's size.</param>
    public static Vector3 MinPosByBox(Vector3 boxPos, Vector3 topRight, Vector3 circlePos) =>
        Vector3.Clamp(circlePos - boxPos, -topRight, topRight) with
        {
            Y = 0,
        };

    /// <summary>The direction after bouncing off a box. A corner sends it straight back.</summary>
    public static Vector3 ReflectFloat3(Vector3 boxPos, Vector3 topRight, Vector3 circlePos, Vector3 moveDi)
    {
        var nearest = MinPosByBox(boxPos, topRight, circlePos);
        return MathF.Abs(nearest.X) < topRight.X ? moveDi with { Z = -moveDi.Z }
            : MathF.Abs(nearest.Z) < topRight.Z ? moveDi with { X = -moveDi.X }
            : -moveDi;
    }
}
