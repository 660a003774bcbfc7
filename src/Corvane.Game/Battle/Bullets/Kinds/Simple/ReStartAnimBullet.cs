namespace Corvane.Battle.Bullets;

/// <summary>Its animation starts over at each use.</summary>
public class ReStartAnimBullet : Bullet
{
    public override void Init()
    {
        base.Init();
        Restart(SceneObject);
    }
}
