namespace Corvane.Battle.Entities;

/// <summary>Flies its object straight ahead.</summary>
public sealed class MoveUtil : Component
{
    public float speed;

    protected override void OnUpdate() => Transform.Position += Transform.Forward * speed * Time.Delta;
}
