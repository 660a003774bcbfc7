namespace Corvane.Battle.Skills;

/// <summary>Line bullets from one entity to those of its own side who are near.</summary>
sealed class TeamBeams
{
    public int bulletId;
    public float attackRange;

    /// <summary>0 is unbounded.</summary>
    public int maxCount;

    readonly XList<EntityBase> allTarget = new();

    /// <returns>Whether there is anybody to draw to.</returns>
    public bool FindTargets(EntityBase start)
    {
        allTarget.Clear();
        GameLogic.Entity.FillNearTeam(allTarget, start, attackRange);
        if (maxCount >= 1)
            allTarget.PopAndClear(allTarget.Count - maxCount);
        return allTarget.Count > 0;
    }

    public void Draw(EntityBase owner, EntityBase start, Skill skill)
    {
        var info = new LineBulletInfo { owner = owner, startEnity = start };
        info.InitByXData(bulletId);
        info.SetSourceSkill(skill);
        foreach (var target in allTarget)
            BulletHelper.CreateLineBullet(info with { endEntity = target });
        allTarget.Clear();
    }
}
