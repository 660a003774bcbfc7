namespace Corvane.Battle.Skills;

/// <summary>Lends the owner a passive skill, at the buff's level.</summary>
public sealed class AddPassiveSkillEffect : BuffEffect<AddPassiveSkillEffect>
{
    int skillId;

    public override void InitByXData(XData row) => skillId = new PassiveSkillEffectRow(row).SkillId;

    public override void OnEnd() => Owner.logicController.RemoveHidePassiveSKill(skillId);

    protected override void Start() => Owner.logicController.AddHidePassiveSkill(skillId, Buff.level);
}
