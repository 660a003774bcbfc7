namespace Corvane.Battle.Entities;

// What the hero keeps on behalf of his passive skills, followers and bullets.
public partial class EntityHero
{
    readonly int[] _groupHurts = new int[ActionConfig.GroupCount];
    readonly List<int> blockList = [];
    ExBulletAttState _exBulletAttState = new();
    int groupCount;
    float checkGroupTime = BulletHelper.BulletGroupDelay;

    public override void FillAtkData(AttackData atkData)
    {
        base.FillAtkData(atkData);
        atkData.finalHurtAdd = Run.BatterDamageRate;
    }

    public override void CheckBulletModify(Bullet bullet) => _exBulletAttState.ModifyBullet(bullet);

    public override void ModifyBulletState(int id, int att, int value) =>
        _exBulletAttState.AddBulletModify(id, att, value);

    /// <summary>The next place in the volley. Places free up at the pace at which a volley leaves.</summary>
    public override int GetGroupIndex(int groupId) => groupCount++;

    public override void AddGroupHurt(int groupId, int hur) => _groupHurts[groupId - 1] += hur;

    public override int GetGroupHurt(int groupId) => _groupHurts[groupId - 1];

    public override bool IsPassiveSkillBlock(int groupId) => blockList.Contains(groupId);

    /// <summary>Blocks the group until the hero's next update.</summary>
    public override void SetPassiveSkillBlock(int groupId) => blockList.Add(groupId);

    void UpdateGroupCount(float delta)
    {
        if (groupCount == 0 || (checkGroupTime -= delta) > 0)
            return;
        groupCount--;
        checkGroupTime = BulletHelper.BulletGroupDelay;
    }

    void ResetGroups() => (groupCount, checkGroupTime) = (0, BulletHelper.BulletGroupDelay);
}
