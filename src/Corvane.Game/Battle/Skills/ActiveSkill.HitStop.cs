/*
 * Slows the cast's effects, the owner's animation and the playing action together, and restores
 * them when the time is up. SetHasSlowEffect must come first, as without it effects are not
 * recorded and SetSlowEffect does nothing. UpdateSlowEffect then counts the time and calls
 * ResetSlowState, which the end of the skill can also do early.
 */
namespace Corvane.Battle.Skills;

// The hit-stop: the hero's swing, with its animation and effects, slows for a moment when it lands.
public sealed partial class ActiveSkill
{
    /// <summary>
    /// Each effect is kept with its Life at the time; a different Life later means the pooled
    /// object serves another use and must be left alone.
    /// </summary>
    readonly List<(EffectEntity Effect, int Life)> skillEffects = [];
    AnimatorController? animtor;
    bool hasSlowEffect;
    bool inSlow;
    float slowTime;
    float maxSlowTime;

    public void SetHasSlowEffect()
    {
        hasSlowEffect = true;
        InitSlowEffect();
    }

    public void InitSlowEffect() => animtor = Owner.logicController.AnimCtrl;

    public void AddEffect(EffectEntity effect)
    {
        if (hasSlowEffect)
            skillEffects.Add((effect, effect.Life));
    }

    // A loop and not List.Remove, whose comparer of pairs the runtime makes, and compiles, on first use.
    public void RemoveEffect(EffectEntity effect)
    {
        for (var index = 0; index < skillEffects.Count; index++)
        {
            if (Equals(skillEffects[index].Effect, effect) && skillEffects[index].Life == effect.Life)
            {
                skillEffects.RemoveAt(index);
                return;
            }
        }
    }

    public void ClearSlowEffects() => skillEffects.Clear();

    public void SetSlowEffect(float speed, float time)
    {
        // A hit that lands during a slow neither restarts nor lengthens it.
        if (!hasSlowEffect || inSlow || curAction == null)
            return;
        (inSlow, slowTime) = (true, 0);
        if (speed <= 0 || time <= 0)
            return;
        foreach (var (effect, life) in skillEffects)
        {
            if (effect != null && effect.Life == life)
                effect.SetSPeedScale(speed);
        }
        animtor?.SetSpeedScale(speed);
        curAction.speedScale = speed;
        maxSlowTime = time;
    }

    public void UpdateSlowEffect(float delta)
    {
        // With a time of 0.1 and updates of 0.04 the sum goes 0.04, 0.08, 0.12, and the slow ends
        // on the third.
        if (inSlow && maxSlowTime <= (slowTime += delta))
            ResetSlowState();
    }

    public void ResetSlowState()
    {
        if (!inSlow)
            return;
        inSlow = false;
        foreach (var (effect, life) in skillEffects)
        {
            if (effect != null && effect.Life == life)
                effect.RestSpeedScale();
        }
        animtor?.ResetSpeedScale();
        curAction?.speedScale = 0;
    }
}
