/*
 * Moves a firing emitter along with a point it is given. SetTarget attaches the follower, and
 * without one EXUpdate does nothing. With it, each step either drifts about the point through
 * hover or, while lookAtTarget holds an entity, follows plainly and faces that entity.
 * OnCreateBullet supplies the entity, and DropTarget lets it go when it dies or the look time is
 * up.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A drone that floats at its follow point and turns to what it shoots at.</summary>
public sealed class AutoAtkEmitter : BulletEmitter
{
    public bool followParent;

    /// <summary>It goes on facing its last target for <see cref="lookTime"/> seconds.</summary>
    public bool keepLook;
    public float lookTime;

    /// <summary>Played at the emit point at each shot.</summary>
    public int createEffect;

    readonly EntityWatch lookAtTarget;
    NoParentFollower? _follower;
    Hover hover;
    float curLookTime;
    bool sendBlock;

    public AutoAtkEmitter() => lookAtTarget = new(ActionMsgId.Dead, _ => DropTarget());

    public override Transform GetStartTrans() => EmitPos;

    public override void SetTarget(Transform point)
    {
        if (!followParent)
            return;
        _follower = SceneObject.GetOrAddComponent<NoParentFollower>();
        _follower.ResetOriginTransform();
        _follower.SetTarget(point);
        DrawMotion();
    }

    public override void OnCreateBullet(EntityBase? target, float bulletAliveTime)
    {
        // The helper calls this for each line or curve bullet, so every one with a target sets the
        // look time back to 0. With a lookTime of 2 and a shot each second, the drone does not
        // turn away between shots.
        if (target != null && keepLook)
        {
            lookAtTarget.Watch(target);
            curLookTime = 0;
        }
        if (createEffect != 0)
            CreateEffectHelper.CreateBindEffect(createEffect, EmitPos, false);
    }

    public override void OnEnterDoor()
    {
        // Shots stay blocked until OnEnterRoom, or until OnInit when a pooled emitter is used
        // again.
        sendBlock = true;
        if (_follower != null)
            _follower.TryFollow();
    }

    public override void OnEnterRoom() => sendBlock = false;

    public override void OnRecycled()
    {
        base.OnRecycled();
        DropTarget();
        _follower = null;
    }

    protected override void OnInit()
    {
        DrawMotion();
        sendBlock = false;
    }

    protected override bool CheckCreateBullet() => !sendBlock;

    protected override void EXUpdate(float delta)
    {
        if (_follower == null)
            return;
        if (lookAtTarget.Entity == null)
        {
            hover.Follow(_follower, delta);
            return;
        }
        // Follows before it turns, so that the aim is taken from this step's position.
        _follower.TryFollow();
        Transform.LookAt(lookAtTarget.Entity.Center);
        curLookTime += delta;
        if (curLookTime < lookTime)
            return;
        DropTarget();
        DrawMotion();
    }

    void DropTarget()
    {
        lookAtTarget.Clear();
        curLookTime = 0;
    }

    void DrawMotion() => hover.Randomise(highestBob: 0.015f, fastestFlow: 3, fastestTurn: 6);
}
