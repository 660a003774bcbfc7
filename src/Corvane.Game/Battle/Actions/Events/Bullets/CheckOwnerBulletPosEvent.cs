namespace Corvane.Battle.Actions;

/// <summary>Aims the skill at the spot that the boss's bullet left; with none far enough away, ends the action.</summary>
public sealed class CheckOwnerBulletPosEvent : ActionEvent<CheckOwnerBulletPosEvent>
{
    const float LeastGap = 0.1f;

    public float radius;

    protected override void OnStart()
    {
        if (
            Owner is EntityBossBase boss
            && boss.TryGetData(EntityBossBase.EX_BULLET_POS, out var stored)
            && stored is Vector3 spot
            && Vector3.Distance(spot, Owner.Position) - radius >= LeastGap
        )
            Skill.selectPos = spot;
        else
            // A boss that waits for the end of its attack to change phase must hear of it.
            AnnounceEnd();
    }
}
