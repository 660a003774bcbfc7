/*
 * Starts one looping effect, bound at bindPos, when the buff starts; an effectId of 0 shows
 * nothing.
 */
namespace Corvane.Battle.Skills;

/// <summary>Shows the buff's own looping effect.</summary>
public sealed class CreateEffectEffect : BuffEffect<CreateEffectEffect>
{
    public int effectId;
    public int bindPos;

    protected override void Start()
    {
        if (effectId != 0)
            Buff.CreateBuffEffectAsync(effectId, bindPos, once: false, bBind: true);
    }
}
