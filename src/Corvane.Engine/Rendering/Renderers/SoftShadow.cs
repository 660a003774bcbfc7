namespace Corvane.Engine.Rendering;

/// <summary>A round shadow on the floor below its object. It shrinks and fades as the object rises.</summary>
public sealed class SoftShadow : Renderer
{
    const int BelowFloorMarks = -1000;
    const float FadeHeight = 8;

    public float Radius = 0.6f;

    /// <summary>The world height of the floor.</summary>
    public float Floor;

    public SoftShadow()
    {
        SortingOrder = BelowFloorMarks;
        Color = new Color(0.05f, 0.03f, 0.14f, 0.4f);
    }

    internal override void Submit(DrawQueue queue)
    {
        var figure = Figure;
        Renderer owner = figure != null ? figure : this;
        if (!owner.Enabled || !owner.Material.IsPassEnabled(ShaderProperty.ShadowPass))
            return;

        var matrix = Transform.LocalToWorld;
        var radius = Radius * matrix.X.Length();
        if (IsUnderCanvas)
        {
            // A panel has no floor and is seen from the front, so the shadow is an ellipse behind the feet.
            Submit(queue, matrix.Translation + Vector3.UnitZ * radius, radius, Vector3.UnitY * 0.28f, 1);
            return;
        }
        var nearness = 1 - Math.Clamp((matrix.M42 - Floor) / FadeHeight, 0, 0.6f);
        var center = owner.TryGetValue(ShaderProperty.Shadow, out var place)
            ? new Vector3(place.X, Floor, place.Y)
            : matrix.Translation with
            {
                Y = Floor,
            };
        Submit(queue, center, radius * nearness, Vector3.UnitZ, nearness);
    }

    void Submit(DrawQueue queue, Vector3 center, float radius, Vector3 depthAxis, float strength)
    {
        if (!queue.View.Sees(center, radius))
            return;
        var (right, up) = (Vector3.UnitX * radius, depthAxis * radius);
        var color = Color.ToVector() with { W = Color.A * strength };
        queue.Flats.Begin(this, EffectAtlas.Texture, FlatKind.Shape, 0, shape: EffectShape.Soft);
        queue.Flats.AddQuad(center - right - up, 2 * right, 2 * up, EffectAtlas.Uv(EffectShape.Soft), color);
    }
}
