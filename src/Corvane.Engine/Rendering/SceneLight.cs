namespace Corvane.Engine.Rendering;

/// <summary>
/// Lights the world while it is enabled and not hidden by a pool, so that a room can bring its own time of day.
/// </summary>
public sealed class SceneLight : Component, IHidingAware
{
    public Vector3 Toward = Lighting.Dusk.Toward;
    public Color Lit = Lighting.Dusk.Lit;
    public Color Shade = Lighting.Dusk.Shade;
    public Color Rim = Lighting.Dusk.Rim;

    Lighting? lighting;

    protected override void OnEnable()
    {
        if (SceneObject.Layer != Layers.Hidden)
            Light();
    }

    protected override void OnDisable() => GiveBack();

    void IHidingAware.OnHidingChanged()
    {
        if (!IsActiveAndEnabled)
            return;
        if (SceneObject.Layer == Layers.Hidden)
            GiveBack();
        else
            Light();
    }

    void Light() =>
        RenderSystem.Current.Lighting = lighting = new Lighting
        {
            Toward = Toward,
            Lit = Lit,
            Shade = Shade,
            Rim = Rim,
        };

    // Another light that has come since stays.
    void GiveBack()
    {
        if (ReferenceEquals(RenderSystem.Current.Lighting, lighting))
            RenderSystem.Current.Lighting = Lighting.Dusk;
    }
}
