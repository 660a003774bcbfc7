namespace Corvane.Battle.Actions;

// Whom the action's colliders have hurt, and how hard the current step of the combo hits.
public sealed partial class SkillAction
{
    /// <summary>Added to the skill's attack rate, in fixed point.</summary>
    public int hurtAdd;
    public bool activeHitBack;

    readonly HashSet<EntityBase> hitEntitys = [];
    readonly HashSet<EntityBase> stepHitEntitys = [];

    // Where these are set they hold over the values of the CheckHurtEvent.
    public float HurtScale { get; set; }
    public float HitBackSpeed { get; set; }
    public float HitBackTime { get; set; }
    public float SlowSpeed { get; set; }
    public float SlowTime { get; set; }
    public bool NoHitEffect { get; set; }

    public void AddHitEntity(EntityBase entity)
    {
        hitEntitys.Add(entity);
        stepHitEntitys.Add(entity);
    }

    public bool HasHitEntity(EntityBase entity) => hitEntitys.Contains(entity);

    public bool HasStepHitEntity(EntityBase entity) => stepHitEntitys.Contains(entity);

    /// <summary>Lets everyone be hurt again.</summary>
    /// <param name="realClear">And be counted again among the step's targets.</param>
    public void ClearHitEntities(bool realClear)
    {
        hitEntitys.Clear();
        if (realClear)
            stepHitEntitys.Clear();
    }

    internal void ClearHitFeel() => HurtScale = HitBackSpeed = HitBackTime = SlowSpeed = SlowTime = 0;

    void ResetHits()
    {
        ClearHitEntities(realClear: true);
        ClearHitFeel();
        hurtAdd = 0;
        NoHitEffect = false;
    }
}
