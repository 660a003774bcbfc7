/*
 * Turns one shot into bullets according to the layout in the bullet's row. A normal bullet needs
 * no target and flies along a transform. Line and curve bullets first fill the shared Targets
 * list, then go round it until their count is reached, and report each bullet to the emitter
 * through OnCreateBullet. With no target in range they make nothing. UpdateShooting has checked
 * owner and skill before it calls in here, and the code relies on that.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Makes the bullets of one shot of an emitter that has an owner and a skill.</summary>
public static class BulletEmitterHelper
{
    /// <summary>A lone second lob waits this share of the longest delay.</summary>
    const float LoneExtraDelay = 0.75f;

    /// <summary>
    /// Shared by all emitters and valid only within one shot, so each use must gather its targets
    /// first.
    /// </summary>
    static readonly XList<EntityBase> Targets = new();

    public static void CreateBulletForEmitter(BulletEmitter emitter)
    {
        // An unknown bullet number makes the shot come to nothing, without an error.
        if (BulletRows.Find(emitter.BulletId) is not { } row)
            return;
        switch (new BulletRow(row).Kind)
        {
            case BulletLayout.Normal:
                CreateNormalBulletForEmitter(emitter, row);
                break;
            case BulletLayout.Line:
                CreateLineBulletForEmitter(emitter, row);
                break;
            case BulletLayout.Curve:
                CreateCurveBulletForEmitter(emitter, row);
                break;
        }
    }

    /// <summary>It leaves straight from the emit point; the row's binding and angles do not apply.</summary>
    public static void CreateNormalBulletForEmitter(BulletEmitter emitter, XData row)
    {
        var info = new BulletInfo { owner = emitter.Owner };
        info.InitByXData(row);
        info.SetSourceSkill(emitter.SourceSkill!);
        var bullet = BulletManager.Instance.GetBullet(info.GetResId(), true);
        BulletHelper.InitBulletBaseInfo(bullet, info);
        if (info.createEffect > 0)
            GameLogic.Effect.CreateAsyncPlayOnce(info.createEffect, emitter.EmitPos);
        bullet.Transform.Position = emitter.EmitPos.Position;
        bullet.Transform.LocalScale = Vector3.One;
        Aim(bullet, emitter.EmitPos);
        bullet.SourSkill = emitter.SourceSkill;
        // Replaces the aim taken from the emit point just above; the position stays at the emit
        // point.
        if (emitter.UseEmitterRotate)
            Aim(bullet, emitter.Transform);
        bullet.DestroyBulletId = info.destroyBulletId;
        BulletHelper.Launch(bullet, info.delayActiveTime);
    }

    public static void CreateLineBulletForEmitter(BulletEmitter emitter, XData row)
    {
        // A single beam goes to the nearest target, while several are spread over everyone in
        // range.
        if (emitter.BulletCount == 1)
            GatherNearest(emitter);
        else
            GatherAll(emitter);
        CreateLineBullet(emitter, row);
    }

    public static void CreateCurveBulletForEmitter(BulletEmitter emitter, XData row)
    {
        // The first lob is kept for the nearest target. The rest are dealt out from the start of
        // the full list, so the nearest can be hit again.
        GatherNearest(emitter);
        CreateCurveBullet(emitter, row, 1, extra: false);
        if (emitter.BulletCount == 1)
            return;
        GatherAll(emitter);
        CreateCurveBullet(emitter, row, emitter.BulletCount - 1, extra: true);
    }

    static void CreateLineBullet(BulletEmitter emitter, XData row)
    {
        var info = new LineBulletInfo { owner = emitter.Owner };
        info.InitByXData(row);
        info.SetSourceSkill(emitter.SourceSkill!);
        // Targets are used in turn: 5 beams on 2 targets go to 0, 1, 0, 1, 0, so the first gets
        // three.
        for (var i = 0; i < emitter.BulletCount && Targets.Count > 0; i++)
        {
            info.startPos = emitter.GetEmitterPos();
            info.startTrans = emitter.GetStartTrans();
            info.endEntity = Targets[i % Targets.Count];
            // The first beam keeps the delay from its row. The others get a random one, or 0 if
            // the emitter does not use random delays.
            if (i > 0)
                info.delayActiveTime = emitter.GetRandomDelayTime();
            BulletHelper.CreateLineBullet(info);
            emitter.OnCreateBullet(info.endEntity, info.aliveTime);
        }
    }

    static void CreateCurveBullet(BulletEmitter emitter, XData row, int count, bool extra)
    {
        var info = new CurveBulletInfo { owner = emitter.Owner };
        info.InitByXData(row);
        info.SetSourceSkill(emitter.SourceSkill!);
        for (var i = 0; i < count && Targets.Count > 0; i++)
        {
            var target = Targets[i % Targets.Count];
            info.targetPos = target.Position;
            // Picks the speed that covers the distance in the bullet's life: 6 units in 2 seconds
            // give 3 a second. Without a life there is nothing to divide by, and the speed is left
            // as it is.
            if (info.aliveTime > 0)
                info.speed = Vector3.Distance(emitter.CheckPos, target.Position) / info.aliveTime;
            // With a BulletCount of 2 there is one extra lob, and a RandomTime of 0.4 delays it by
            // 0.3, even if the emitter does not use random delays.
            if (extra)
                info.delayActiveTime = count == 1 ? LoneExtraDelay * emitter.RandomTime : emitter.GetRandomDelayTime();
            BulletHelper.CreateCurveBullet(info, emitter.GetStartTrans());
            emitter.OnCreateBullet(target, info.aliveTime);
        }
    }

    static void GatherNearest(BulletEmitter emitter)
    {
        // Clearing first means that a search without a result leaves the list empty, which stops
        // the loops that read it.
        Targets.Clear();
        var nearest = GameLogic.Entity.GetNearTargetWithPos(
            emitter.Owner!,
            emitter.EffectRange,
            emitter.CheckPos with
            {
                Y = 0,
            },
            false
        );
        if (nearest != null)
            Targets.Add(nearest);
    }

    static void GatherAll(BulletEmitter emitter)
    {
        Targets.Clear();
        GameLogic.Entity.FillNearOpponent(
            Targets,
            emitter.Owner!,
            emitter.CheckPos with
            {
                Y = 0,
            },
            emitter.EffectRange
        );
    }

    static void Aim(Bullet bullet, Transform along)
    {
        // Rotation and MoveDir are set together, so that the bullet faces the way it flies.
        bullet.Transform.Rotation = along.Rotation;
        bullet.MoveDir = along.Forward;
    }
}
