namespace Corvane.Battle.Rooms;

// Finding free cells. A search that finds none within its radius widens by one cell, at most `time` times.
public sealed partial class MapCreator
{
    const int CornerRetries = 6;

    Vector2Int CentreCell => new(width / 2, height / 2);

    public Vector2Int RandomRoomXY() => new(Rng.Range(0, width), Rng.Range(0, height));

    /// <summary>Any free cell; the middle of a room that has none.</summary>
    public Vector3 RandomPosition() => RandomPositionWhere(IsEmpty);

    /// <summary>Any free cell on which the main layer places nothing; the middle of a room that has none.</summary>
    public Vector3 RandomPosition_Monster() => RandomPositionWhere(IsFreeForMonster);

    /// <summary>The free cells around a point that are not in the list; the middle cell when there are none.</summary>
    public List<Vector2Int> GetNearEmptyList(
        Vector3 pos,
        List<Vector2Int>? checkList,
        int radius,
        int time,
        int interval
    )
    {
        var cells = FreeCellsAround(GetRoomXY(pos), radius, interval);
        if (checkList != null)
            cells.RemoveAll(checkList.Contains);
        return cells.Count > 0 ? cells
            : time > 0 ? GetNearEmptyList(pos, checkList, radius + 1, time - 1, 1)
            : [CentreCell];
    }

    /// <summary>The free cell around a cell with the lowest x and then y; the cell itself when there is none.</summary>
    public Vector2Int GetNearEmpty(Vector2Int roomXY, int radius, int time)
    {
        for (var x = roomXY.X - radius; x <= roomXY.X + radius; x++)
        {
            for (var y = roomXY.Y - radius; y <= roomXY.Y + radius; y++)
                if (IsEmpty(x, y))
                    return new(x, y);
        }
        return time < 1 ? roomXY : GetNearEmpty(roomXY, radius + 1, time - 1);
    }

    public Vector2Int GetNearEmpty(float x, float z, int radius, int time) =>
        GetNearEmpty(GetRoomXY(x, z), radius, time);

    /// <summary>Any free cell on a ring that begins beyond <paramref name="checkLen"/> cells; else the point itself.</summary>
    public Vector3 GetOutEmptyWorldPosition(Vector3 selfPos, Vector3 excludePos, int checkLen, int radius, int time)
    {
        var (centre, excluded) = (GetRoomXY(selfPos), GetRoomXY(excludePos));
        var ring = FreeCellsAround(centre, checkLen + radius, 1);
        ring.RemoveAll(cell =>
            cell == excluded || (Math.Abs(cell.X - centre.X) <= checkLen && Math.Abs(cell.Y - centre.Y) <= checkLen)
        );
        return ring.Count > 0 ? GetWorldPosition(AnyOf(ring, default))
            : time > 0 ? GetOutEmptyWorldPosition(selfPos, excludePos, checkLen, radius + 1, time - 1)
            : selfPos;
    }

    /// <summary>The point's cell, pulled in from the edges, free or not.</summary>
    public Vector3 GetEmptyByCheckLen(Vector3 selfPos, int checkLen)
    {
        var (x, y) = GetRoomXY(selfPos);
        return GetWorldPosition(
            Maths.Clamp(x, checkLen, width - checkLen),
            Maths.Clamp(y, checkLen, height - checkLen)
        );
    }

    /// <summary>A free cell near the corner opposite a point, in the room's own frame.</summary>
    public Vector3 GetFarEmptyWorldPosition(Vector3 targetPos)
    {
        Vector2Int? corner = targetPos switch
        {
            { X: >= 0, Z: >= 0 } => new Vector2Int(0, 0),
            { X: >= 0, Z: <= 0 } => new Vector2Int(0, height - 1),
            { X: <= 0, Z: <= 0 } => new Vector2Int(width - 1, height - 1),
            { X: <= 0, Z: >= 0 } => new Vector2Int(width - 1, 0),
            _ => null,
        };
        if (corner == null)
            return Vector3.Zero;
        var (x, y) = GetNearEmpty(corner.Value, 1, CornerRetries);
        return GetWorldPositionUnscale(x, y);
    }

    bool IsFreeForMonster(int x, int y) => IsEmpty(x, y) && IsEmpty_Monster(x, y);

    Vector3 RandomPositionWhere(Func<int, int, bool> test) => GetWorldPosition(AnyOf(CellsWhere(test), CentreCell));

    List<Vector2Int> FreeCellsAround(Vector2Int centre, int radius, int step)
    {
        var cells = new List<Vector2Int>();
        for (var x = centre.X - radius; x <= centre.X + radius; x += step)
        {
            for (var y = centre.Y - radius; y <= centre.Y + radius; y += step)
                if (IsEmpty(x, y))
                    cells.Add(new(x, y));
        }
        return cells;
    }
}
