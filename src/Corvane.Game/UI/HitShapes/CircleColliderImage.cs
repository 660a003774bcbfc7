namespace Corvane.UI;

/// <summary>An image that is hit only within a circle around its pivot.</summary>
public sealed class CircleColliderImage : Image, IRaycastFilter
{
    public int range;

    public bool IsRaycastLocationValid(Vector2 point) => RectTransform.CanvasToLocal(point).Length() <= range;
}
