namespace Corvane.Engine.Widgets;

/// <summary>A flat outline in its object's own space, for hit areas that are not rectangles.</summary>
public class PolygonShape : Component
{
    public Vector2[] Points = [];

    /// <summary>Whether a point of the world, seen along the object's z axis, lies inside the outline.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var point = Transform.InverseTransformPoint(new(worldPoint, Transform.Position.Z));
        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var (a, b) = (Points[i], Points[(i + 1) % Points.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }
}
