namespace Corvane.Battle.Skills;

/// <summary>What the effects that drop bullets on the floor have in common: the record, the place and the warning.</summary>
public abstract class BulletBuffEffect<TSelf> : BuffEffect<TSelf>
    where TSelf : BulletBuffEffect<TSelf>, new()
{
    protected int bulletId;
    protected int promptType;
    protected float range;

    /// <summary>A random free cell that is more than <paramref name="inner"/> cells from the centre.</summary>
    protected static Vector3 RingPoint(Vector3 centre, int inner, int extra) =>
        GameLogic.MapCreator.GetOutEmptyWorldPosition(centre, centre, inner, inner + extra + 1, FreeCells.Retries);

    protected Vector3 PointAroundOwner(int extra) =>
        RingPoint(Owner.Position, Math.Max(1, (int)Owner.GetCheckLen()), extra);

    /// <param name="baseRate">Replaces the bullet's own damage, unless it begins at 0.</param>
    protected BulletInfo MakeRecord(Leveled baseRate)
    {
        var info = new BulletInfo { owner = Owner, binder = Buff.GetCaster() };
        info.InitByXData(bulletId);
        if (baseRate.First != 0)
            info.hurtAdjust = baseRate.At(Buff.level);
        if (Buff.SourceSkill is { } skill)
            info.SetSourceSkill(skill);
        return info;
    }

    protected void ShowPrompt(Vector3 position, float time, bool endsWithOwner = true)
    {
        if (EntityHelper.IsDead(GameLogic.Hero))
            return;
        var prompt = SkillPromptManager.Instance.GetPrompt(promptType, addToUpdate: true);
        if (prompt == null)
            return;
        prompt.SetOwner(endsWithOwner ? Owner : null);
        prompt.SetPosition(position);
        prompt.SetRange(range);
        prompt.SetSpeed(1);
        prompt.Show(time);
    }
}
