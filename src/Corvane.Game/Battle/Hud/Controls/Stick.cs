namespace Corvane.Battle.Hud;

/// <summary>The knob of a floating stick. It follows the sum of the finger's movements, up to the rim.</summary>
/// <param name="speed">How far the knob goes for each pixel that the finger does.</param>
public sealed class Stick(float radius, float speed)
{
    const float TurnBackAngle = 150;

    /// <summary>Where the knob was when the touch began.</summary>
    Vector2 m_origin_pos;

    /// <summary>The sum of the scaled movements of this touch, not held to the rim.</summary>
    Vector2 m_temp_pos;

    public Vector2 Knob { get; private set; }

    /// <summary>The last reading, which outlasts the touch.</summary>
    public JoyData m_Data { get; private set; }

    public void Centre() => Knob = m_origin_pos = m_temp_pos = Vector2.Zero;

    /// <summary>A touch begins where the knob rests.</summary>
    public void Grip() => m_origin_pos = m_temp_pos = Knob;

    /// <returns>False for a step on the way back from beyond the rim, which leaves the knob where it is.</returns>
    public bool Drag(Vector2 delta)
    {
        var step = delta * speed;
        m_temp_pos += step;
        var isOutside = (m_temp_pos - m_origin_pos).Length() > radius;
        if (isOutside && AngleBetween(m_temp_pos, step) is > TurnBackAngle and < 180)
            return false;

        var heading = m_temp_pos.Normalized();
        Knob = m_temp_pos.Length() > radius ? heading * radius : m_temp_pos;
        m_Data = new()
        {
            direction = new(heading.X, 0, heading.Y * JoyData.DepthStretch),
            angle = GameUtils.getAngle(Knob / radius),
            length = MathF.Min(Knob.Length() / radius, 1),
        };
        return true;
    }

    static float AngleBetween(Vector2 a, Vector2 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(a.Normalized(), b.Normalized()), -1, 1)));
}
