namespace Corvane.Battle.Presentation;

/// <summary>
/// Where a figure of the fight is drawn on the canvas: about every part of its model as it stands now, so that a boss's
/// sails, hat or crest count, which rise above the height that the figure is given for its bars and its hits.
/// </summary>
public static class DrawnFigure
{
    /// <summary>The parts of its model, which a caller that asks each frame keeps.</summary>
    public static MeshRenderer[] PartsOf(EntityBase figure) =>
        figure.SceneObject.GetComponentsInChildren<MeshRenderer>();

    public static Rect OnScreen(EntityBase figure) => OnScreen(figure, PartsOf(figure));

    /// <summary>About the corners of each part's box, where they stand now.</summary>
    public static Rect OnScreen(EntityBase figure, MeshRenderer[] parts)
    {
        var feet = GameUtils.World2Screen(figure.Position).AsVector2();
        var (min, max) = (feet, feet);
        foreach (var part in parts)
        {
            if (part == null || !part.IsActiveAndEnabled)
                continue;
            var mesh = part.Mesh;
            if (mesh == null || mesh.Indices.Length == 0)
                continue;
            var matrix = part.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
                var at = GameUtils
                    .World2Screen(Vector3.Transform(mesh.Center + sign * mesh.Extent, matrix))
                    .AsVector2();
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.FromMinMax(min, max);
    }
}
