namespace Corvane.Engine.Widgets;

/// <summary>Replaces the way in which the canvas on its object picks a hit. A canvas needs none to be hit.</summary>
public class CanvasRaycaster : Component
{
    /// <param name="graphics">The canvas's graphics that no mask or group rules out at this point, back to front.</param>
    public virtual Graphic? Raycast(Vector2 point, IReadOnlyList<Graphic> graphics) => Topmost(point, graphics);

    internal static Graphic? Topmost(Vector2 point, IReadOnlyList<Graphic> graphics)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
            if (graphics[i].Raycast(point))
                return graphics[i];
        return null;
    }
}
