/*
 * Plays the row's effect on the entity that Binder selects, or does nothing when there is none.
 * The offset is adjusted for the bind position before Show, because the callback passes it on to
 * InitAndPlay.
 */
namespace Corvane.Battle.Skills;

public sealed class AddEffectTriggerEvent : TriggerEvent<AddEffectTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = Bound(msg, EffectEventColumn.Binder);
        if (owner == null)
            return;
        var row = new EffectEventRow(Row);
        var bindPos = row.BindPos;
        var offset = Offset(EffectEventColumn.OffsetX, EffectEventColumn.OffsetY, EffectEventColumn.OffsetZ);
        CreateEffectHelper.SetBindOffset(ref offset, bindPos, owner);
        BoundEffects.Show(
            row.EffectId,
            owner,
            BoundEffects.ParentOf(owner, bindPos),
            effect => CreateEffectHelper.InitAndPlay(effect, row.Detach, offset, row.Random, row.Time, row.Once)
        );
    }
}
