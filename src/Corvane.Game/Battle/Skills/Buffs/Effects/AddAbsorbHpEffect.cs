/*
 * Turns modifyValue, taken at the buff's level, into shield points and adds them to the buff,
 * which holds the totals. The row data comes in through InitByBuffRow, not InitByXData.
 */
namespace Corvane.Battle.Skills;

/// <summary>Makes the buff a shield against an amount of damage. A layer adds as much again.</summary>
public sealed class AddAbsorbHpEffect : BuffEffect<AddAbsorbHpEffect>
{
    int modifyValueType;
    Leveled modifyValue;
    int modifyBaseAtt;
    int realValue;

    int Shield =>
        modifyValueType == 0
            ? realValue
            : EntityLifeHelper.GetModifyHpByBaseAtt(realValue, modifyBaseAtt, 0, 1, Owner.mState);

    public void InitByBuffRow(XData row)
    {
        var buffRow = new BuffRow(row);
        modifyValueType = buffRow.ModifyValueType;
        modifyValue = Leveled.Read(row, BuffColumn.ModifyValue);
        modifyBaseAtt = buffRow.ModifyBaseAttr;
    }

    public override void OnAddLayer(Buff buff) => buff.AddAbsorb(Shield);

    public override void OnReadFromDb(int newLevel, int layerCount)
    {
        realValue = modifyValue.At(newLevel);
        // Start has already added one layer, so only the rest is added: with a Shield of 50 and 3
        // layers, 150 - 50 = 100.
        Buff.AddAbsorb(Shield * layerCount - Buff.absorbValue);
    }

    protected override void Start()
    {
        realValue = modifyValue.At(Buff.level);
        Buff.AddAbsorb(Shield);
    }
}
