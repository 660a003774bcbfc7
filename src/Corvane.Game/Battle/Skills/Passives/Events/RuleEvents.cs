namespace Corvane.Battle.Skills;

/// <summary>Holds the place of <see cref="TriggerType.RunAction"/>.</summary>
public sealed class ActiveActionTriggerEvent : TriggerEvent<ActiveActionTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore) { }
}

/// <summary>Takes a level of one of the hero's passive skills, or the whole skill.</summary>
public sealed class RemovePassiveSkillEvent : TriggerEvent<RemovePassiveSkillEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.logicController.RemovePassiveSkill(
            new RemoveSkillEventRow(Row).SkillId,
            new RemoveSkillEventRow(Row).IsReborn
        );
}

/// <summary>Silences the hero's triggers of one group, as when a greater skill takes their place.</summary>
public sealed class SetGroupBlockTriggerEvent : TriggerEvent<SetGroupBlockTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.SetPassiveSkillBlock(new GroupEventRow(Row).GroupId);
}

/// <summary>Shows a hidden weapon of a named monster.</summary>
public sealed class ActivateWeaponTriggerEvent : TriggerEvent<ActivateWeaponTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var activateWeaponEvent = new ActivateWeaponEventRow(Row);
        var entity = GameLogic.Entity.GetEntityById(activateWeaponEvent.ToEntityId);
        var weaponIndex = activateWeaponEvent.WeaponIndex;
        if (!EntityHelper.IsDead(entity) && weaponIndex < entity.AllWeapons.Count)
            entity.AllWeapons[weaponIndex].SceneObject.SetActive(true);
    }
}

/// <summary>The hero's next revive does not ask the player.</summary>
public sealed class BlockHeroReliveTriggerEvent : TriggerEvent<BlockHeroReliveTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (GameLogic.Hero != null)
            EntityHero.SetReliveBlock();
    }
}

/// <summary>The hero's next revive shows another effect.</summary>
public sealed class ReplaceRebornEffectEvent : TriggerEvent<ReplaceRebornEffectEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (GameLogic.Hero != null)
            EntityHero.HeroRebornEffect = new RebornEffectEventRow(Row).EffectId;
    }
}

/// <summary>Sets how many monsters each room has beyond its own.</summary>
public sealed class AddMonsterCountTriggerEvent : TriggerEvent<AddMonsterCountTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (new CountEventRow(Row).Count is > 0 and var count)
            GameLogic.MapCreator.SetExDiffCount(count);
    }
}

/// <summary>Sends the audience's remarks across the screen.</summary>
public sealed class AddBulletScreenEvent : TriggerEvent<AddBulletScreenEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (QualityManager.Instance.CurQuality != (int)EQualityType.LOW)
            BulletScreenController.ShowBulletScreen();
    }
}
