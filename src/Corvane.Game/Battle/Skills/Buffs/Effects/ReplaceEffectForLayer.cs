/*
 * Swaps the buff's effect when an added layer brings the count to exactly _layerCount, so further
 * layers do not swap it again. OnDbLayerLoad swaps it too, but makes no check of its own and
 * leaves the comparison with GetDbLayerLimit to its caller.
 */
namespace Corvane.Battle.Skills;

/// <summary>Changes the buff's look when it reaches a number of layers.</summary>
public sealed class ReplaceEffectForLayer : BuffEffect<ReplaceEffectForLayer>
{
    int _layerCount;
    int _effectId;
    int _bindPos;

    public override void InitByXData(XData row)
    {
        var layerEffect = new LayerEffectRow(row);
        _layerCount = layerEffect.LayerCount;
        _effectId = layerEffect.EffectId;
        _bindPos = layerEffect.BindPos;
    }

    public override void OnAddLayer(Buff buff)
    {
        if (buff.curLayerCount == _layerCount)
            Replace();
    }

    public override int GetDbLayerLimit() => _layerCount;

    public override void OnDbLayerLoad() => Replace();

    void Replace() => Buff.ReplaceEffectAsync(_effectId, _bindPos);
}
