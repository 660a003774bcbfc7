namespace Corvane.UI;

/// <summary>An image that is hit only within the <see cref="PolygonShape"/> on its object.</summary>
public sealed class CustomColliderImage : Image, IRaycastFilter
{
    PolygonShape? polygon;

    public PolygonShape Polygon => polygon != null ? polygon : polygon = GetComponent<PolygonShape>()!;

    public bool IsRaycastLocationValid(Vector2 point) => Polygon.Contains(point);
}
