namespace Corvane.Battle.Skills;

public sealed class AddEffectTriggerEvent : TriggerEvent<AddEffectTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = Bound(msg, EffectEventColumn.Binder);
        if (owner == null)
            return;
        var (row, bindPos) = (Row, Row.GetInt(EffectEventColumn.BindPos));
        var offset = Offset(EffectEventColumn.OffsetX, EffectEventColumn.OffsetY, EffectEventColumn.OffsetZ);
        CreateEffectHelper.SetBindOffset(ref offset, bindPos, owner);
        BoundEffects.Show(
            row.GetInt(EffectEventColumn.EffectId),
            owner,
            BoundEffects.ParentOf(owner, bindPos),
            effect =>
                CreateEffectHelper.InitAndPlay(
                    effect,
                    row.GetBool(EffectEventColumn.Detach),
                    offset,
                    row.GetBool(EffectEventColumn.Random),
                    row.GetFixed(EffectEventColumn.Time),
                    row.GetBool(EffectEventColumn.Once)
                )
        );
    }
}
