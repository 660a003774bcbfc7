using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>One state of an <see cref="AIBase"/>. It is pooled, and serves another monster after this one.</summary>
public abstract class AIBaseAction
{
    protected AIBase m_AIBaseEntity { get; private set; } = null!;

    protected EntityLogicController Controller => m_AIBaseEntity.logicController;

    protected EntityState State => m_AIBaseEntity.State;

    protected EntityBase Target => m_AIBaseEntity.m_Target;

    protected Vector3 Position => m_AIBaseEntity.ThisTransform.Position;

    /// <summary>It goes back to the pool.</summary>
    public virtual void OnReset() { }

    public virtual void OnInit(AIBase entity) => m_AIBaseEntity = entity;

    /// <summary>The first update comes in the next frame.</summary>
    public virtual void OnEnter(EActionStateId state) { }

    public virtual void OnUpdate(float delta) { }

    public virtual void OnExit() { }

    /// <summary>Whether it gives way to that state now.</summary>
    public virtual bool CanSwitch(EActionStateId state) => true;
}
