namespace Corvane.Battle.Presentation;

/// <summary>Where words written in the room stand on the screen.</summary>
public static class WordsOnScreen
{
    /// <summary>The box on the screen that the words take, facing the camera whose sideways and upward axes are given.</summary>
    public static Rect BoxOf(WorldText words, Vector3 right, Vector3 up)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        words.GetCorners(corners, right, up);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var on = GameUtils.World2Screen(corner).AsVector2();
            (min, max) = (Vector2.Min(min, on), Vector2.Max(max, on));
        }
        return Rect.FromMinMax(min, max);
    }
}
