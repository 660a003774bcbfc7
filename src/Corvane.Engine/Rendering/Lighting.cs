namespace Corvane.Engine.Rendering;

/// <summary>The one light of toon shading. A surface's colour is multiplied by one tone or the other.</summary>
public sealed record Lighting
{
    /// <summary>Warm lantern light from the upper left, violet shade.</summary>
    public static Lighting Dusk { get; } = new();

    /// <summary>For figures inside panels, which are seen from the front and not from above.</summary>
    public static Lighting Stage { get; } = new() { Toward = new Vector3(-0.5f, 0.52f, -0.7f) };

    /// <summary>The direction from a surface to the light.</summary>
    public Vector3 Toward { get; init; } = new(-0.55f, 0.8f, -0.22f);
    public Color Lit { get; init; } = new(1f, 0.98f, 0.94f, 1);
    public Color Shade { get; init; } = new(0.7f, 0.63f, 0.8f, 1);
    public Color Rim { get; init; } = new(0.2f, 0.22f, 0.34f, 1);
    public Color Outline { get; init; } = new(0.07f, 0.05f, 0.14f, 1);
}
