namespace Corvane.Battle.Entities;

/// <summary>One reading of a stick.</summary>
public struct JoyData
{
    /// <summary>Cells are this much deeper than wide, and so is a stick's direction.</summary>
    public const float DepthStretch = 1.23f;

    public Vector3 direction;

    /// <summary>Degrees clockwise from straight ahead.</summary>
    public float angle;

    /// <summary>How far the stick is pushed, from 0 to 1. Walking ignores it.</summary>
    public float length;

    public void Revert() => (direction, angle) = (-direction, (angle + 180) % 360);

    public void UpdateDirectionByAngle(float angle)
    {
        this.angle = angle;
        (direction.X, direction.Z) = (MathVoq.Sin(angle), MathVoq.Cos(angle));
    }
}
