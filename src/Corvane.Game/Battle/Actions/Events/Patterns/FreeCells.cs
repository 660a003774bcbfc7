namespace Corvane.Battle.Actions;

/// <summary>Draws free cells of the room, each at most once, until none is left.</summary>
sealed class FreeCells
{
    /// <summary>How often a search near a point widens before it gives up.</summary>
    public const int Retries = 6;

    readonly List<Vector2Int> remaining = [];

    /// <summary>A free cell within so many cells of a point, or the nearest that can be had.</summary>
    public static Vector3 Near(Vector3 point, int radius)
    {
        var map = GameLogic.MapCreator;
        return map.GetWorldPosition(TakeAny(map.GetNearEmptyList(point, null, radius, Retries, 1)));
    }

    /// <summary>Removes a random entry from a list that has one.</summary>
    public static T TakeAny<T>(List<T> list)
    {
        var index = MathVoq.RandomInt(0, list.Count);
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    /// <param name="spared">A point whose cell, with the eight around it, is never drawn.</param>
    public void Refill(Vector3? spared = null)
    {
        var map = GameLogic.MapCreator;
        var centre = map.GetRoomXY(spared ?? default);
        remaining.Clear();
        for (var x = 0; x < map.GetWidth(); x++)
        {
            for (var y = 0; y < map.GetHeight(); y++)
            {
                var isSpared = spared != null && Math.Abs(x - centre.X) <= 1 && Math.Abs(y - centre.Y) <= 1;
                if (!isSpared && map.IsEmpty(x, y))
                    remaining.Add(new(x, y));
            }
        }
    }

    public bool TryDraw(out Vector3 position)
    {
        var hasOne = remaining.Count > 0;
        position = hasOne ? GameLogic.MapCreator.GetWorldPosition(TakeAny(remaining)) : default;
        return hasOne;
    }
}
