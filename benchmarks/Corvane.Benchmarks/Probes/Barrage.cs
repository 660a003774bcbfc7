/*
 * Holds the number of bullets in flight at a chosen level, for a steady load on the battle. Keep
 * sets the level; TopUp, called before the world steps, fires what is missing, and the running
 * count of shots alone decides each one's owner and direction.
 */
using System.Numerics;
using Corvane.App;
using Corvane.Battle.Bullets;
using Corvane.Battle.Entities;

namespace Corvane.Benchmarks.Probes;

/// <summary>Keeps a number of plain shots in the air, by firing a new one in any direction for each that has ended.</summary>
public sealed class Barrage
{
    const int HeroShot = 101;
    const int MonsterShot = 201;
    const int MonsterShotsToOneOfTheHeros = 9;
    const float Height = 0.8f;
    const float GoldenAngle = 137.508f;

    EntityBase[] monsters = [];
    int wanted;
    int fired;

    /// <summary>
    /// The enemies are not looked up again later, so at least one must be alive now to own the
    /// monsters' shots.
    /// </summary>
    public void Keep(int count) => (wanted, monsters) = (count, GameLogic.Entity.GetAliveEnemies());

    internal void TopUp()
    {
        if (wanted == 0)
            return;
        for (var missing = wanted - BulletManager.Instance.Count; missing > 0; missing--)
        {
            // Shot 10 gives volley 1 and place 0, so it is the hero's. Taking the volley off the
            // count numbers the monsters' shots without a gap: shots 9 and 11 become 9 and 10.
            var (volley, place) = Math.DivRem(++fired, MonsterShotsToOneOfTheHeros + 1);
            if (place == 0)
                Fire(HeroShot, GameLogic.Hero!);
            else
                Fire(MonsterShot, monsters[(fired - volley) % monsters.Length]);
        }
    }

    void Fire(int bulletId, EntityBase owner)
    {
        var info = new BulletInfo { owner = owner };
        info.InitByXData(bulletId);
        info.SetSourceSkill(owner.logicController.GetNormalSkill());
        info.bindType = BulletHelper.BindToWorld;
        info.offset = owner.Position + Vector3.UnitY * Height;
        info.angle = fired * GoldenAngle % 360;
        BulletHelper.CreateBullet(info);
    }
}
