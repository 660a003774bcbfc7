namespace Corvane.UI;

/// <summary>Picks the topmost graphic of its canvas under a point on the screen.</summary>
public class SimpleRayCaster : CanvasRaycaster
{
    /// <summary>Whether a graphic that is turned away from the player is no hit.</summary>
    public bool ignoreReversedGraphics = true;

    public override Graphic? Raycast(Vector2 point, IReadOnlyList<Graphic> graphics)
    {
        if (point.X is < 0 or > Screen.Width || point.Y is < 0 or > Screen.Height)
            return null;
        var hit = base.Raycast(point, graphics);
        return hit != null && ignoreReversedGraphics && hit.Transform.Forward.Z <= 0 ? null : hit;
    }
}
