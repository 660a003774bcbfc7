namespace Corvane.Engine.Rendering;

/// <summary>Lights the world while it is enabled, so that a room can bring its own time of day.</summary>
public sealed class SceneLight : Component
{
    public Vector3 Toward = Lighting.Dusk.Toward;
    public Color Lit = Lighting.Dusk.Lit;
    public Color Shade = Lighting.Dusk.Shade;
    public Color Rim = Lighting.Dusk.Rim;

    Lighting? lighting;

    protected override void OnEnable() =>
        RenderSystem.Current.Lighting = lighting = new Lighting
        {
            Toward = Toward,
            Lit = Lit,
            Shade = Shade,
            Rim = Rim,
        };

    protected override void OnDisable()
    {
        if (ReferenceEquals(RenderSystem.Current.Lighting, lighting))
            RenderSystem.Current.Lighting = Lighting.Dusk;
    }
}
