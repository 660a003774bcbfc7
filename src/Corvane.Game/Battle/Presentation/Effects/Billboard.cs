namespace Corvane.Battle.Presentation;

/// <summary>Faces the camera, with a tilt drawn each time that it is switched on.</summary>
public sealed class Billboard : Component
{
    /// <summary>The most degrees of tilt below 0.</summary>
    public float LowRandRotRange;

    /// <summary>The most degrees of tilt above 0.</summary>
    public float HightRandRotRange;

    float m_RandRot;

    protected override void OnEnable() => m_RandRot = Rng.Range(-LowRandRotRange, HightRandRotRange);

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera != null)
            Transform.Rotation = camera.Transform.Rotation * Maths.Euler(0, 0, m_RandRot);
    }
}
