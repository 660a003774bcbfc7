/*
 * Builds the per-copy shader data of one mesh from up to two renderers. MeshRenderer.Submit
 * applies the mesh's own renderer first and then its figure. Tints multiply and emissions add up,
 * while the other values are overwritten, so where both set one the figure's wins. IsCut and
 * IsPlain are therefore meaningful only after the last Apply.
 */
namespace Corvane.Engine.Rendering;

/// <summary>Turns the named shader values of a mesh, and of the figure it is part of, into an instance.</summary>
struct MeshLook
{
    /// <summary>
    /// Doubles as the mark for "no cut": IsCut compares the edge height with it.
    /// </summary>
    const float Uncut = 1e9f;
    const float FullFlash = 2;

    // The dissolve height is driven down to 1, not to the floor.
    const float DissolveEnd = 1;
    const float DissolveEdge = 0.16f;
    const float DissolveRaggedness = 0.45f;
    const float FullMotion = 60;

    static readonly Vector4 EmberColor = new(7.25f, 1.9f, 0.8f, 0);
    static readonly Vector4 LanternColor = new(1.3f, 1.15f, 0.7f, 1);
    static readonly Vector4 SpiritColor = new(0.45f, 1.2f, 1.5f, 1);

    public MeshInstance Instance;

    /// <summary>Where the farthest after-image of a dodge stands, relative to the mesh.</summary>
    public Vector3 Motion;
    public Vector4 MotionColor;

    public MeshLook()
    {
        Instance = new MeshInstance
        {
            Tint = Vector4.One,
            CutHeight = Uncut,
            EdgeHeight = Uncut,
            Coverage = 1,
        };
    }

    /// <summary>
    /// Testing the edge alone is enough, since whatever sets the two heights keeps the edge at or
    /// below the cut.
    /// </summary>
    public readonly bool IsCut => Instance.EdgeHeight < Uncut || Instance.Coverage < 1;

    public readonly bool IsPlain => !IsCut && Instance.Flash.W == 0;

    public void Apply(Renderer renderer)
    {
        Instance.Tint *= renderer.Color.ToVector() * renderer.Material.Color.ToVector();
        Instance.Emission += renderer.Material.Emission;
        // Skipping the keywords here too loses nothing, as each also needs a value to take effect.
        if (renderer.HasValues)
        {
            ApplyColors(renderer);
            ApplyReveal(renderer, ShaderProperty.GhostHeight, ShaderProperty.SolidHeight);
            ApplyReveal(renderer, ShaderProperty.PropGhostHeight, ShaderProperty.PropSolidHeight);
            ApplyKeywords(renderer);
        }
    }

    void ApplyColors(Renderer renderer)
    {
        if (renderer.TryGetValue(ShaderProperty.Shine, out var shine) && shine.X > 0)
            Instance.Flash = renderer.ValueOr(ShaderProperty.ShineColor, LanternColor) with { W = shine.X };
        // Comes after the shine because both write the same field, so a flash replaces it. A flash
        // of 1 gives a strength of 0.5.
        if (renderer.TryGetValue(ShaderProperty.Flash, out var flash) && flash.X > 0)
            Instance.Flash = Vector4.One with { W = flash.X / FullFlash };
        if (renderer.TryGetValue(ShaderProperty.Grey, out var grey))
            Instance.Grey = grey.X;
        if (renderer.TryGetValue(ShaderProperty.LightOffset, out var light))
            Instance.LightOffset = light.X;
        if (renderer.TryGetValue(ShaderProperty.DitherAlpha, out var alpha))
            Instance.Coverage = alpha.X;
    }

    void ApplyReveal(Renderer renderer, int ghostHeight, int solidHeight)
    {
        if (!renderer.TryGetValue(ghostHeight, out var ghost))
            return;
        // The heights may come in either order: 3 and 1 give a cut at 3 and an edge from 1.
        // Without a solid height both equal the ghost height, which leaves no edge band.
        var solid = renderer.ValueOr(solidHeight, ghost);
        Instance.CutHeight = MathF.Max(ghost.X, solid.X);
        Instance.EdgeHeight = MathF.Min(ghost.X, solid.X);
        Instance.EdgeColor = renderer.ValueOr(ShaderProperty.ShineColor, SpiritColor);
    }

    void ApplyKeywords(Renderer renderer)
    {
        if (
            renderer.Material.IsKeywordEnabled(ShaderProperty.DissolveKeyword)
            && renderer.TryGetValue(ShaderProperty.DissolveHeight, out var height)
        )
        {
            // Overrides the heights of a reveal. A height of 2.5 cuts at 1.5, with the edge
            // starting at 1.34.
            Instance.CutHeight = height.X - DissolveEnd;
            Instance.EdgeHeight = Instance.CutHeight - DissolveEdge;
            Instance.Raggedness = DissolveRaggedness;
            Instance.EdgeColor = renderer.ValueOr(ShaderProperty.DissolveColor, EmberColor);
        }
        if (
            renderer.Material.IsKeywordEnabled(ShaderProperty.MotionKeyword)
            && renderer.TryGetValue(ShaderProperty.MotionDirection, out var motion)
        )
        {
            // W scales the direction: 30 gives half of it, 60 the whole.
            Motion = motion.AsVector3() * (motion.W / FullMotion);
            MotionColor = renderer.ValueOr(ShaderProperty.MotionColor, SpiritColor);
        }
    }
}
