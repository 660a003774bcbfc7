namespace Corvane.Battle.Hud;

/// <summary>The knob of a floating stick. It follows the sum of the finger's movements, up to the rim.</summary>
/// <param name="speed">How far the knob goes for each pixel that the finger does.</param>
public sealed class Stick(float radius, float speed)
{
    const float TurnBackAngle = 150;

    Vector2 running;

    public Vector2 Knob { get; private set; }

    /// <summary>The last reading, which outlasts the touch.</summary>
    public JoyData Sample { get; private set; }

    public void Centre() => Knob = running = Vector2.Zero;

    /// <returns>False for a step on the way back from beyond the rim, which leaves the knob where it is.</returns>
    public bool Drag(Vector2 delta)
    {
        var step = delta * speed;
        running += step;
        var isOutside = running.Length() > radius;
        if (isOutside && AngleBetween(running, step) is > TurnBackAngle and < 180)
            return false;

        var heading = running.Normalized();
        Knob = isOutside ? heading * radius : running;
        Sample = new()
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
