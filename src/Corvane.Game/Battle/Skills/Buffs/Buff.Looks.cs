/*
 * Loads the buff's effects, plays them on its owner and keeps those that must vanish with it. Both
 * public ways of loading one go through Show, which finishes only when the asset is there and then
 * passes the effect to AddBindEffect, to ReplaceCurEffect or to nobody. RecycleBindEffects ends
 * those kept in bindEffects; one still loading is not there yet, and is left to the check of Life
 * in Show.
 */
namespace Corvane.Battle.Skills;

// The effects that show the buff on its owner.
public sealed partial class Buff
{
    readonly List<(EffectEntity Effect, int Life)> bindEffects = [];

    /// <param name="bBind">The effect goes when the buff does.</param>
    public void CreateBuffEffectAsync(int effectId, int bindPos, bool once, bool bBind) =>
        Show(effectId, bindPos, BoundEffects.ParentOf(owner, bindPos), once, bBind ? AddBindEffect : null);

    /// <summary>Shows a looping effect in place of the first one bound.</summary>
    public void ReplaceEffectAsync(int effectId, int bindPos) =>
        Show(
            effectId,
            bindPos,
            BoundEffects.ParentOf(owner, bindPos, preferHand: false),
            once: false,
            ReplaceCurEffect
        );

    public void AddBindEffect(EffectEntity effect) => bindEffects.Add((effect, effect.Life));

    public void ReplaceCurEffect(EffectEntity effect)
    {
        if (bindEffects.Count == 0)
        {
            AddBindEffect(effect);
            return;
        }
        // Only the first place changes: A, B with C becomes C, B. As this runs once C has loaded,
        // A stays until then.
        Recycle(bindEffects[0]);
        bindEffects[0] = (effect, effect.Life);
    }

    static void Recycle((EffectEntity Effect, int Life) bound)
    {
        // An effect that has ended by itself may already be in use elsewhere, and its Life then
        // differs.
        if (bound.Effect != null && bound.Effect.Life == bound.Life)
            GameLogic.Effect.Recycle(bound.Effect);
    }

    void Show(int effectId, int bindPos, Transform parent, bool once, Action<EffectEntity>? bind)
    {
        // Taken now, since the buff may be recycled and given another owner before the load
        // completes.
        var (bearer, life) = (owner, Life);
        BoundEffects.Show(
            effectId,
            bearer,
            parent,
            effect =>
            {
                // Only a bound effect needs its buff: with no bind it plays even if the buff has
                // ended meanwhile.
                if (bind != null && Life != life)
                {
                    GameLogic.Effect.Recycle(effect);
                    return;
                }
                effect.SetRecycleOnEnterDoor(false);
                var offset = Vector3.Zero;
                CreateEffectHelper.SetBindOffset(ref offset, bindPos, bearer);
                CreateEffectHelper.InitAndPlay(effect, false, offset, false, 0, once);
                effect.GetFollower().SetSacle(bearer.RealScale);
                bind?.Invoke(effect);
            }
        );
    }

    void RecycleBindEffects()
    {
        bindEffects.ForEach(Recycle);
        bindEffects.Clear();
    }
}
