namespace Corvane.Battle.Skills;

/// <summary>Raises two attributes by a share that depends on one of the hero's, as it is at the start.</summary>
public sealed class AddAttrByHeroEffect : BuffEffect<AddAttrByHeroEffect>
{
    XData row = null!;
    int bonus;
    bool isApplied;

    public override void InitByXData(XData row) => this.row = row;

    public override void OnEnd()
    {
        if (isApplied)
            Apply(-1);
    }

    protected override void Start()
    {
        var hero = GameLogic.Hero;
        if (hero == null)
            return;
        var pointsPerStep = row.GetInt(AttrByHeroEffectColumn.PointsPerStep);
        var steps =
            pointsPerStep == 0 ? 0 : hero.mState.GetIntAttr(row.GetInt(AttrByHeroEffectColumn.Attr)) / pointsPerStep;
        (bonus, isApplied) = (steps * row.GetInt(AttrByHeroEffectColumn.PercentPerStep), true);
        Apply(1);
    }

    void Apply(int sign)
    {
        Add(AttrByHeroEffectColumn.AddAttr1, AttrByHeroEffectColumn.AddPercent1);
        Add(AttrByHeroEffectColumn.AddAttr2, AttrByHeroEffectColumn.AddPercent2);

        void Add(AttrByHeroEffectColumn attr, AttrByHeroEffectColumn percent) =>
            Owner.mState.AddAttr(
                AttrDef.AttrIndexBuff,
                row.GetInt(attr),
                0,
                sign * (row.GetInt(percent) + bonus),
                true
            );
    }
}
