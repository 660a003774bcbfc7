/*
 * Keeps a beam's points and hands them to the base ribbon's drawing in world space, head first.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

/// <summary>A beam through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public Vector3[] Points = new Vector3[2];

    /// <summary>Whether the points are world positions, or local to the transform.</summary>
    public bool UseWorldSpace = true;

    public LineRenderer() => Shape = EffectShape.Beam;

    public int PositionCount
    {
        get => Points.Length;
        // Points that still fit are kept; added ones start at zero.
        set => Array.Resize(ref Points, value);
    }

    private protected override int PointCount => Points.Length;

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public Vector3 GetPosition(int index) => Points[index];

    /// <summary>
    /// Fractions go by index, not distance: three points give 0, 0.5 and 1. Submit returns below
    /// two points, so the divisor is never 0.
    /// </summary>
    private protected override (Vector3 Position, float Fraction) PointAt(int index) =>
        (
            UseWorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.LocalToWorld),
            (float)index / (Points.Length - 1)
        );
}
