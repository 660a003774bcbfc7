/*
 * Sums attribute changes by bullet id and applies the totals to a bullet on request.
 * AddBulletModify only stores; a bullet changes when it is passed to ModifyBullet, and passing it
 * twice adds the counts and the time twice.
 */
namespace Corvane.Battle.Bullets;

/// <summary>The <see cref="BulletAtt"/> values that the hero's passive skills have added, by bullet id.</summary>
public sealed class ExBulletAttState
{
    readonly Dictionary<int, Dictionary<int, int>> exBulletAtts = [];

    public void AddBulletModify(int id, int att, int value)
    {
        if (!exBulletAtts.TryGetValue(id, out var values))
            exBulletAtts[id] = values = [];
        // Repeated additions pile up: 1 and then 2 are kept as 3.
        values[att] = values.GetValueOrDefault(att) + value;
    }

    public void ModifyBullet(Bullet bullet)
    {
        if (!exBulletAtts.TryGetValue(bullet.Id, out var values))
            return;
        foreach (var (att, value) in values)
            Apply(bullet, att, value);
    }

    static void Apply(Bullet bullet, int att, int value)
    {
        switch (att)
        {
            case BulletAtt.Reflect:
                // The total replaces the flag, so a sum of 0 or less turns reflection off.
                bullet.CanReflect = value > 0;
                break;
            case BulletAtt.ExReflectCount:
                bullet.ReflectCount += value;
                break;
            case BulletAtt.ReflectInEnemy:
                bullet.CanReflectInEnemy = value > 0;
                break;
            case BulletAtt.ReflectInEnemyCount:
                bullet.ReflectEnemyCount += value;
                break;
            case BulletAtt.AliveTime:
                // Summed as a fixed-point integer and converted only here.
                bullet.AliveTime += ActionTool.FixToFloat(value);
                break;
        }
    }
}
