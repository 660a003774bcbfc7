namespace Corvane.Battle.Actions;

/// <summary>Fires a bullet straight ahead that expires a little short of the distance to a point.</summary>
public sealed class CreateTargetBulletEvent : ActionEvent<CreateTargetBulletEvent>
{
    public const int PT_HERO = 0;
    public const int PT_CUSTOM = 1;

    const float SecondsShort = 0.4f;

    public int bulletId;
    public int positionType;
    public Vector3 targetPos;

    protected override void OnStart()
    {
        var info = CreateBulletEvent.InfoFor(OwnerAction, bulletId);
        if (positionType == PT_HERO && GameLogic.Hero != null)
            targetPos = GameLogic.Hero.Position;
        // Nearer than that, it is spent at once: an alive time of 0 or less would let it fly on for ever.
        if (info.speed != 0)
            info.aliveTime = MathF.Max(
                Vector3.Distance(Owner.Position, targetPos) / info.speed - SecondsShort,
                float.Epsilon
            );
        BulletHelper.CreateBullet(info);
    }
}
