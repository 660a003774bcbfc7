namespace Corvane.Battle.Presentation;

/// <summary>The usual ways to show an effect. Each may take until a later frame, and shows nothing if the load fails.</summary>
public static class CreateEffectHelper
{
    const int BindHead = 1;
    const int BindMiddle = 2;

    /// <summary>At half the target's height.</summary>
    /// <param name="noScale">Keeps the effect from growing with a large target.</param>
    public static void CreateHitEffect(int hitEffect, EntityBase target, bool detach, float RandomZAngle, bool noScale)
    {
        // A tilt is drawn from the world's numbers, which must be drawn with a window or without.
        if (GameUtils.IsZero(RandomZAngle))
            GameLogic.Effect.SpawnUnheld(hitEffect, new Hit(target, detach, 0, noScale), PlayHit);
        else
            GameLogic.Effect.Spawn(hitEffect, new Hit(target, detach, RandomZAngle, noScale), PlayHit);
    }

    // The calls that hold a reference are structures of their own, not tuples: see EffectManager.Spawn.
    readonly record struct Hit(EntityBase Target, bool Detach, float RandomZAngle, bool NoScale);

    readonly record struct AtPoint(Vector3 Position, bool Loop, Action<EffectEntity>? OnLoaded);

    readonly record struct Bound(Transform? Target, bool Detach);

    /// <param name="offset">In the world's axes when detached, else in the target's.</param>
    /// <param name="random">Draws each axis of the offset between minus and plus its value.</param>
    /// <param name="time">Unless played once: how long it shows, or 0 until it is recycled.</param>
    public static void InitAndPlay(
        EffectEntity effectEntity,
        bool detach,
        Vector3 offset,
        bool random,
        float time,
        bool playOnce
    )
    {
        if (detach)
            effectEntity.GetFollower().Detach();
        if (random)
            offset = new(Within(offset.X), Within(offset.Y), Within(offset.Z));
        effectEntity.GetFollower().SetOffset(offset);

        if (playOnce)
            effectEntity.PlayOnce();
        else if (time > 0)
            effectEntity.PlayInTime(time);
        else
            effectEntity.Play();
    }

    /// <param name="bindPos">1 the head, 2 the middle, anything else the feet.</param>
    public static void SetBindOffset(ref Vector3 offset, int bindPos, EntityBase owner)
    {
        var share = bindPos switch
        {
            BindHead => 1,
            BindMiddle => 0.5f,
            _ => 0,
        };
        offset.Y += owner.entityHeight * owner.modelScale * share;
    }

    /// <param name="effectType">1 healing, 2 attack, 3 defence, 4 critical hits.</param>
    public static void CreatePsSkillEffect(int effectType)
    {
        if (effectType < 1 || GameLogic.Hero == null)
            return;
        GameLogic.Effect.Spawn(
            EffectDefine.HuiXue + effectType - 1,
            GameLogic.Hero.MeshTransform,
            static (effect, model) =>
            {
                effect.GetFollower().SetTarget(model);
                effect.SetRecycleOnEnterDoor(false);
                effect.PlayOnce();
            }
        );
    }

    /// <param name="loop">Plays until whoever takes it in <paramref name="onLoaded"/> recycles it, or a door does.</param>
    public static void CreateWorldEffect(int effectId, Vector3 pos, bool loop, Action<EffectEntity>? onLoaded) =>
        GameLogic.Effect.Spawn(
            effectId,
            new AtPoint(pos, loop, onLoaded),
            static (effect, call) =>
            {
                effect.SetRecycleOnEnterDoor(true);
                InitAndPlay(effect, detach: true, call.Position, random: false, time: 0, playOnce: !call.Loop);
                call.OnLoaded?.Invoke(effect);
            }
        );

    /// <summary>Left where the weapon is.</summary>
    public static void CreateWeaponEffect(int effectId, Transform? wTrans) =>
        GameLogic.Effect.Spawn(
            effectId,
            wTrans,
            static (effect, weapon) =>
            {
                effect.SetRecycleOnEnterDoor(true);
                PlayOn(effect, weapon, detach: true);
            }
        );

    public static void CreateBindEffect(int hitEffect, Transform? bindTrans, bool detach) =>
        GameLogic.Effect.Spawn(
            hitEffect,
            new Bound(bindTrans, detach),
            static (effect, call) => PlayOn(effect, call.Target, call.Detach)
        );

    static void PlayOn(EffectEntity effect, Transform? target, bool detach)
    {
        effect.GetFollower().SetTarget(target);
        if (detach)
            effect.GetFollower().Detach();
        effect.PlayOnce();
    }

    static void PlayHit(EffectEntity effect, Hit hit)
    {
        var (target, detach, randomZAngle, noScale) = hit;
        if (target == null)
        {
            effect.OnRecycle();
            return;
        }
        var follower = effect.GetFollower();
        var model = target.MeshTransform;
        follower.SetTarget(model);
        follower.SetOffset(new(0, target.entityHeight / 2, 0));
        follower.SetSacle(noScale ? 1 / MathF.Max(model.LocalScale.X, 1) : target.effectScale);
        if (detach)
            follower.Detach();
        if (!GameUtils.IsZero(randomZAngle))
            effect.RotateChildLocalZ(Within(randomZAngle));
        effect.PlayOnce();
    }

    static float Within(float reach) => Rng.Range(-reach, reach);
}
