/*
 * Holds a value and a percentage on one of the owner's attributes. Start, a new layer, a new
 * level, a load and the end all go through Hold, which works out the new total and applies only
 * its difference from the last one.
 */
namespace Corvane.Battle.Skills;

/// <summary>Changes an attribute while the buff lasts, once for each layer.</summary>
public sealed class AddAttrEffect : BuffEffect<AddAttrEffect>
{
    int _attrIndex;
    Leveled _attrValue;
    Leveled _attrPercent;
    int _finalValue;
    int _finalPercent;

    public override void InitByXData(XData row)
    {
        _attrIndex = new AttrEventRow(row).Attr;
        _attrValue = Leveled.Read(row, AttrEventColumn.Value);
        _attrPercent = Leveled.Read(row, AttrEventColumn.Percent);
    }

    public override void OnAddLayer(Buff buff) => Hold(buff.level, buff.curLayerCount);

    public override void OnAddLevel(int newLevel, int layerCount) => Hold(newLevel, layerCount);

    public override void OnReadFromDb(int newLevel, int layerCount) => Hold(newLevel, layerCount);

    public override void OnEnd() => Hold(1, layers: 0);

    protected override void Start() => Hold(Buff.level, layers: 1);

    void Hold(int level, int layers)
    {
        var (value, percent) = (_attrValue.At(level) * layers, _attrPercent.At(level) * layers);
        // With 10 a layer, going from 2 layers to 3 adds 30 - 20 = 10. At the end 0 layers make
        // the total 0, which takes off all that was held.
        Owner.mState.AddAttr(AttrDef.AttrIndexBuff, _attrIndex, value - _finalValue, percent - _finalPercent, true);
        (_finalValue, _finalPercent) = (value, percent);
    }
}
