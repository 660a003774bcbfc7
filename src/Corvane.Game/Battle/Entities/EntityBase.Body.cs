namespace Corvane.Battle.Entities;

// Where the entity is, and what moves it.
public partial class EntityBase
{
    float checkLen;

    public Transform ThisTransform => Transform;

    public Transform childTransform => child.Transform;

    public Transform MeshTransform => childTransform;

    public Vector3 Position => Transform.Position;

    public Vector3 Center => Position + new Vector3(0, entityHeight * 0.5f, 0);

    /// <summary>The foot of the collider, which need not be at the root.</summary>
    public Vector3 PhyPosition => Position + phyCenter;

    public Vector3 phyCenter { get; private set; }

    public virtual Vector3 FixedCenter => Position;

    /// <summary>The collider's radius.</summary>
    public float Width => characterController.Radius;

    public float modelScale { get; set; } = 1;

    /// <summary>The scale of effects that are bound to the entity.</summary>
    public float RealScale => effectScale * modelScale;

    public bool IsGround => Position.Y <= 0;

    /// <summary>Holds the entity on the ground.</summary>
    public bool CheckYPos { get; set; } = true;

    public bool CanHitBack
    {
        get => field && SteadfastCount == 0;
        set;
    } = true;

    /// <summary>How many buffs keep the entity from being knocked back.</summary>
    public int SteadfastCount { get; set; }

    public bool BlockHitBack { get; set; }

    /// <summary>The square of the distance within which the ground counts as taken by this entity.</summary>
    public float SqrCheckLen { get; private set; }

    /// <summary>How much nearer than its centre the entity counts as being. Fixed at the first call.</summary>
    public float GetCheckLen()
    {
        if (checkLen > 0)
            return checkLen;
        var reach = Width + 0.5f + ExCheckLen;
        SqrCheckLen = reach * reach;
        return checkLen = Width * 0.6f;
    }

    /// <summary>The radius in whole cells.</summary>
    public int GetCheckLenReal() => Math.Max(1, (int)Width);

    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    /// <summary>Moves as far as walls and bodies allow. An entity whose collider is off stays where it is.</summary>
    public void SetPositionBy(Vector3 delta)
    {
        if (!characterController.Enabled)
            return;
        characterController.Move(delta);
        OnSetPositionBy(delta);
    }

    public void MoveForward(float dis) => SetPositionBy(MeshTransform.Forward * dis);

    public void MoveBack(float dis) => MoveForward(-dis);

    /// <summary>Flies ahead and upwards, through whatever is in the way.</summary>
    public void Jump(float speedX, float speedY, float delta) =>
        Transform.Position += (MeshTransform.Forward * speedX * delta) with { Y = speedY * delta };

    public void FallOnGround() => Transform.Position = Position with { Y = 0 };

    public void FixYPos()
    {
        if (CheckYPos && Position.Y != 0)
            FallOnGround();
    }

    public void SetCollider(bool enable) => characterController.Enabled = CheckYPos = enable;

    public void SetRotation(Quaternion rotation) => MeshTransform.LocalRotation = rotation;

    public void SetRotate(float angle)
    {
        if (child != null)
            SetRotation(Maths.Euler(0, angle, 0));
    }

    /// <summary>Rolls the model sideways.</summary>
    public void SetMeshRotate(float z) =>
        MeshTransform.LocalEulerAngles = MeshTransform.LocalEulerAngles with { Z = z };

    /// <param name="hitRotate">Above 0, the entity swirls about <paramref name="rotatePos"/>.</param>
    /// <param name="force">Only another forced knock-back replaces this one.</param>
    public void SetHitBack(Vector3 dir, float speed, float time, float hitRotate, Vector3 rotatePos, bool force)
    {
        if (force)
            OnForceHitBack();
        mState.SetHitBack(speed < 0 ? -dir : dir, MathF.Abs(speed), time, hitRotate, rotatePos, Position, force);
    }

    protected virtual void OnSetPositionBy(Vector3 pos) { }

    protected virtual void OnForceHitBack() { }
}
