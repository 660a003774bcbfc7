/*
 * Collects the particle systems below and the masks above when it starts, and writes a rectangle
 * worked out from the masks into each particle material. SetClip does the writing, and runs again
 * when a scroll view above changes its value or a curve animation above raises its mask event.
 */
namespace Corvane.UI;

/// <summary>Tells the materials of the particles below it the rectangle of the masks above it, as that changes.</summary>
public sealed class TailorParticle : Component
{
    ParticleSystem[] components = [];
    Mask?[] masks = [];

    public void SetClip()
    {
        Rect? clip = null;
        foreach (var mask in masks)
        {
            if (mask == null)
                continue;
            var area = mask.RectTransform.CanvasRect;
            clip = clip is { } other
                ? Rect.FromMinMax(Vector2.Min(area.Min, other.Min), Vector2.Max(area.Max, other.Max))
                : area;
        }
        // With no mask above, the materials keep the values they have.
        if (clip is not { } corners)
            return;
        foreach (var particles in components)
        {
            var material = particles.OwnMaterial;
            material.SetFloat("_MinX", corners.X);
            material.SetFloat("_MinY", corners.Y);
            material.SetFloat("_MaxX", corners.XMax);
            material.SetFloat("_MaxY", corners.YMax);
        }
    }

    protected override void OnStart()
    {
        components = GetComponentsInChildren<ParticleSystem>();
        // Either may be null, which SetClip passes over.
        masks = [GetComponentInParent<RoundedMask>(), GetComponentInParent<RectMask>()];
        // The first values are written here, as the events below come only with later changes.
        SetClip();

        var scrollView = GetComponentInParent<ScrollView>();
        if (scrollView != null)
            scrollView.ValueChanged.Add(_ => SetClip());
        var uiAniCurveBase = GetComponentInParent<UiAniCurveBase>();
        if (uiAniCurveBase != null)
            uiAniCurveBase.AddMaskUpdataEvent(SetClip);
    }
}
