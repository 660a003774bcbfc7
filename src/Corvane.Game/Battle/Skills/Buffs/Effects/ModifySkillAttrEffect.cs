namespace Corvane.Battle.Skills;

/// <summary>Changes an extra attribute of the owner's skills while the buff lasts, once for each layer.</summary>
public sealed class ModifySkillAttrEffect : BuffEffect<ModifySkillAttrEffect>
{
    readonly SkillSelection _skills = new();
    int baseValue;
    int realValue;

    // Time taken off a running cool-down is not given back, nor taken again.
    bool IsStanding => _skills.attrType != SkillDef.CurCD;

    public override void InitByXData(XData row) => _skills.Read(row);

    public override void OnAddLayer(Buff buff) => Add(baseValue);

    public override void OnReadFromDb(int newLevel, int layerCount)
    {
        baseValue = _skills.attrValue.At(newLevel);
        if (IsStanding)
            Add(baseValue * layerCount - realValue);
    }

    public override void OnEnd()
    {
        if (IsStanding)
            Add(-realValue);
    }

    public override void OnRecycled()
    {
        _skills.Clear();
        base.OnRecycled();
    }

    protected override void Start()
    {
        _skills.Choose(Owner);
        Add(baseValue = _skills.attrValue.At(Buff.level));
    }

    void Add(int value)
    {
        realValue += value;
        _skills.ModifySkill(value);
    }
}
