namespace Corvane.UI;

/// <summary>Spins its object.</summary>
public sealed class XuanZhuan : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 speed;

    /// <summary>About the world's axes, not the object's own.</summary>
    public bool WorldorSelf;
    public bool unsScaledTime;

    protected override void OnUpdate()
    {
        var angles = speed * (unsScaledTime ? Time.UnscaledDelta : Time.Delta);
        if (WorldorSelf)
            Transform.Rotation = Quaternion.Normalize(Maths.Euler(angles) * Transform.Rotation);
        else
            Transform.Rotate(angles);
    }
}
