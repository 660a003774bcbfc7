namespace Corvane.Battle.Bullets;

/// <summary>Stays where it is put, and tells the boss that owns it where that is.</summary>
public sealed class AddBuffBullet : Bullet
{
    public override void Init()
    {
        base.Init();
        Speed = 0;
        if (Owner is EntityBossBase boss && boss.mState != null)
            boss.SetData(EntityBossBase.EX_BULLET_POS, GetCurPos());
    }
}
