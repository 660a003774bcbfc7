/*
 * Swaps materials when a show effect starts, updates the reveal at each step, and puts the
 * materials from OnWake back when it ends.
 */
namespace Corvane.Battle.Bullets;

/// <summary>An emitter that wears other materials while it appears and disappears.</summary>
public sealed class ShaderEffectBulletEmitter : BulletEmitter
{
    public Renderer[] renderers = [];

    /// <summary>For the first renderers, in their order.</summary>
    public Material[] effectMaterials = [];
    public float modeHeight;
    public float startHeight;

    Material[] backUpMaterials = [];

    /// <summary>
    /// Holds as many entries as the shorter of the two arrays, which keeps Wear within both. With 3
    /// renderers and 2 effect materials, the third renderer keeps its own.
    /// </summary>
    protected override void OnWake() =>
        backUpMaterials = [.. renderers.Take(effectMaterials.Length).Select(renderer => renderer.Material)];

    protected override void EnterShowEffect()
    {
        Wear(effectMaterials);
        Show(default);
    }

    protected override void OnUpdateShowEffect() => Show(RevealBetween(startHeight, startHeight + modeHeight));

    protected override void ResetShowEffect()
    {
        Wear(backUpMaterials);
        // Clears all the renderers, since Show writes to those without an effect material too.
        foreach (var renderer in renderers)
            renderer.Values.Clear();
    }

    void Wear(Material[] materials)
    {
        for (var i = 0; i < backUpMaterials.Length; i++)
            renderers[i].Material = materials[i];
    }

    void Show(Reveal reveal)
    {
        foreach (var renderer in renderers)
            reveal.ShowOn(renderer);
    }
}
