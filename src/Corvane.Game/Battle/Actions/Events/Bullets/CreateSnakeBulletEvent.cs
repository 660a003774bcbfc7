namespace Corvane.Battle.Actions;

/// <summary>Lets loose a bullet that hops from foe to foe.</summary>
public sealed class CreateSnakeBulletEvent : ActionEvent<CreateSnakeBulletEvent>
{
    public int bulletId;

    protected override void OnStart()
    {
        var info = new SnakeBulletInfo { owner = Owner };
        info.SetSourceSkill(Skill);
        info.InitByXData(bulletId);
        BulletHelper.CreateSnakeBullet(info);
    }
}
