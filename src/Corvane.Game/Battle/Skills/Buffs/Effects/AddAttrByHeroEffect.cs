/*
 * Reads one attribute of the hero when the buff starts, turns it into two percentages and adds
 * these to two attributes of the buff's owner, who need not be the hero. OnEnd takes the same
 * percentages off again, so later changes to the hero's attribute have no influence.
 */
namespace Corvane.Battle.Skills;

/// <summary>Raises two attributes by a share that depends on one of the hero's, as it is at the start.</summary>
public sealed class AddAttrByHeroEffect : BuffEffect<AddAttrByHeroEffect>
{
    // Every _attrPercent points of the hero's attribute add _attrPercentAdd to both shares.
    int _attrIndex;
    int _attrPercent;
    int _attrPercentAdd;
    int _addAttrIndex1;
    int _addAttrPercent1;
    int _addAttrIndex2;
    int _addAttrPercent2;
    int _finalPercent1;
    int _finalPercent2;
    /// <summary>
    /// Stays false when there was no hero at the start, so that OnEnd takes off nothing that was
    /// not added.
    /// </summary>
    bool isApplied;

    public override void InitByXData(XData row)
    {
        var attrByHeroEffect = new AttrByHeroEffectRow(row);
        _attrIndex = attrByHeroEffect.Attr;
        _attrPercent = attrByHeroEffect.PointsPerStep;
        _attrPercentAdd = row.GetInt(AttrByHeroEffectColumn.PercentPerStep);
        _addAttrIndex1 = attrByHeroEffect.AddAttr1;
        _addAttrPercent1 = row.GetInt(AttrByHeroEffectColumn.AddPercent1);
        _addAttrIndex2 = attrByHeroEffect.AddAttr2;
        _addAttrPercent2 = row.GetInt(AttrByHeroEffectColumn.AddPercent2);
    }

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
        // Whole steps only: 250 points at 100 a step give 2, and at 5 percent a step a bonus of
        // 10.
        var steps = _attrPercent == 0 ? 0 : hero.mState.GetIntAttr(_attrIndex) / _attrPercent;
        var bonus = steps * _attrPercentAdd;
        (_finalPercent1, _finalPercent2, isApplied) = (_addAttrPercent1 + bonus, _addAttrPercent2 + bonus, true);
        Apply(1);
    }

    void Apply(int sign)
    {
        Owner.mState.AddAttr(AttrDef.AttrIndexBuff, _addAttrIndex1, 0, sign * _finalPercent1, true);
        Owner.mState.AddAttr(AttrDef.AttrIndexBuff, _addAttrIndex2, 0, sign * _finalPercent2, true);
    }
}
