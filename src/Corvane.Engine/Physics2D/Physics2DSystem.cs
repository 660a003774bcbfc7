namespace Corvane.Engine.Physics2D;

/// <summary>
/// Steps every 2D field on the engine's fixed step, so bodies stand still at time scale 0 and a seed gives one run. The
/// fields' worlds have nothing to do with the 3D colliders and their queries.
/// </summary>
public sealed class Physics2DSystem : WorldSystem
{
    readonly List<PhysicsField2D> fields = [];

    internal void Add(PhysicsField2D field) => fields.Add(field);

    internal void Remove(PhysicsField2D field) => fields.Remove(field);

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.FixedStep)
            return;
        // A handler may switch a field off; step the ones that were on when the step began.
        foreach (var field in fields.ToArray())
            if (field.IsActiveAndEnabled)
                field.Step(Time.FixedDelta);
    }
}
