namespace Corvane.Battle.Presentation;

/// <summary>Keeps an object with a target without being its child, so that it can outlast it or be left behind.</summary>
public class NoParentFollower : Component
{
    Vector3 offset;
    Vector3 scale = Vector3.One;

    // Where it rests without a target: where the last one was when it was bound.
    Vector3 originPosition;
    Vector3 originScale = Vector3.One;

    public Transform self => Transform;

    public Transform? target { get; private set; }

    public virtual void TryFollow()
    {
        if (target == null)
        {
            self.Position = originPosition + offset;
            self.LocalScale = GetSelfLocalScale(originScale);
            return;
        }
        self.Position = target.Position + offset;
        self.Rotation = target.Rotation;
        self.LocalScale = GetSelfLocalScale(target.LocalScale);
    }

    /// <param name="speed">The longest step, in world units.</param>
    /// <param name="speed2">The widest turn, in radians.</param>
    public void TryFollowWithSpeed(float speed, float speed2, Vector3 extra)
    {
        if (target == null)
            return;
        self.Position = Maths.MoveTowards(self.Position, target.Position + offset + extra, speed);
        self.Rotation = Maths.LookRotation(Maths.RotateTowards(self.Forward, target.Forward, speed2));
    }

    public void SetTarget(Transform? target)
    {
        this.target = target;
        TryFollow();
        SetOriginPosAndScale(target);
    }

    public void Detach()
    {
        TryFollow();
        target = null;
    }

    /// <summary>Forgets the target, the offset and the scale, but not the origin.</summary>
    public void ResetOriginTransform()
    {
        target = null;
        offset = Vector3.Zero;
        scale = Vector3.One;
        self.Position = originPosition;
        self.LocalScale = originScale;
        self.LocalRotation = Quaternion.Identity;
    }

    public void SetOriginPosAndScale(Transform? target)
    {
        if (target != null)
            SetOrigin(target.Position, target.LocalScale);
        else
            SetOrigin(Vector3.Zero, Vector3.One);
    }

    public void SetOrigin(Vector3 position, Vector3 scale) => (originPosition, originScale) = (position, scale);

    public void SetOriginScale(Vector3 scale)
    {
        originScale = scale;
        TryFollow();
    }

    /// <inheritdoc cref="SetTransformOffset"/>
    public void SetOffset(Vector3 offset)
    {
        SetTransformOffset(offset);
        TryFollow();
    }

    /// <summary>In the target's frame as it is now: the offset does not turn with it later.</summary>
    public void SetTransformOffset(Vector3 offset) =>
        this.offset = target != null ? target.TransformVector(offset) : offset;

    public void SetSacle(float scale) => SetSacle(scale, scale, scale);

    public void SetSacle(float x, float y, float z)
    {
        scale = new(x, y, z);
        TryFollow();
    }

    public Vector3 GetSelfLocalScale(Vector3 oldScale) => oldScale * scale;

    public void SetGlobalPosition(Vector3 position) => self.Position = position;

    public void SetGlobalRotation(Quaternion rotation) => self.Rotation = rotation;
}
