/*
 * Turns a message into direct HP changes. The targets come from the message's entity list, or from
 * its entity when it carries no such list, and pass through ModifyHp, which joins the configured
 * fields with the owner's and the skill's values of that moment.
 */
namespace Corvane.Battle.Actions;

/// <summary>Hurts or heals, without an attack, the entities that a message lists, or else the one it is about.</summary>
public sealed class ModifyHpListenerEvent : ListenerEvent<ModifyHpListenerEvent>
{
    public int modifyType;
    public int modifyValueType;

    /// <summary>An amount, or a share of <see cref="modifyBaseAtt"/> in fixed point.</summary>
    public int modifyValue;
    public int modifyBaseAtt;
    public int modifyBaseTarget;
    public bool dontShowHPChanger;

    /// <summary>
    /// Bound once per object, so that visiting a list creates no delegate per message. Being
    /// read-only, it is skipped when PooledFields copies, and a clone keeps the one bound to
    /// itself.
    /// </summary>
    readonly Action<EntityBase?> modifyHp;

    public ModifyHpListenerEvent() => modifyHp = ModifyHp;

    public override void OnActionMsg(ActionMsg msg)
    {
        // A list that is present but empty still takes this branch, so the message's own entity is
        // then left alone.
        if (ActionMsgFactory.GetExInfo<EntityListInfo>(msg) is { } list)
            list.Visit(modifyHp);
        else
            ModifyHp(msg.entity);
    }

    public void ModifyHp(EntityBase? target)
    {
        // Without a state the owner has no attributes to read, so nothing is changed.
        if (target == null || Owner.mState is not { } state)
            return;
        EntityLifeHelper.ModifyHpDirect(
            new DirectModifyHpStruct
            {
                attackEntity = Owner,
                targetEntity = target,
                modifyType = modifyType,
                modifyValueType = modifyValueType,
                modifyValue = modifyValue,
                modifyBaseAtt = modifyBaseAtt,
                modifyBaseTarget = modifyBaseTarget,
                dontShowHPChanger = dontShowHPChanger,
                skillBaseValue = Skill.FixedBaseValue,
                skillBaseRate = ActionTool.FixToFloat(Skill.FixedBaseRate),
                suckBloodValue = state.GetIntAttr(AttrDef.SuckBloodValue),
                suckBloodPercent = state.GetFloatAttr(AttrDef.SuckBloodPercent),
                killRecoverValue = state.GetIntAttr(AttrDef.KillRecoverValue),
                killRecoverPercent = state.GetFloatAttr(AttrDef.KillRecoverPerCent),
            }
        );
    }
}
