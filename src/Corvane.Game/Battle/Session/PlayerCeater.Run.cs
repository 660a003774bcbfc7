/*
 * Sets up a battle in three separate steps. CreateBattleInfo has the battle module make the run's
 * record for the battle type, and CreateGamePlayUI opens the panels. RestorePSkillAndHp copies
 * that record onto GameLogic.Hero, which must exist by then. The restore also writes back to the
 * record where the hero's own skill is missing from it.
 */
namespace Corvane.Battle.Entities;

// The start of a run: its record, the hero's saved state, and the battle's panels.
public static partial class PlayerCeater
{
    public static void CreateBattleInfo(BattleModule battle, UserModule user, StrengthModule strength)
    {
        switch (battle.GetBattleType())
        {
            case EBattleType.Normal:
                // The start action is added only where the call returns false, and the hard mode
                // follows the same pattern.
                if (!battle.CreateBattleInfo(user.GetSelectChapterPId()))
                    battle.AddBattleChapterStartAction(strength.GetTili());
                break;
            case EBattleType.Difficult:
                if (!battle.CreateDifficultBattleInfo())
                    battle.AddDifficultStartAction();
                break;
            case EBattleType.Abyss:
                battle.CreateAbyssBattleInfo();
                break;
        }
    }

    public static void CreateGamePlayUI()
    {
        var panels = GameGlobal.UIController;
        BattleJoyController.ShowOut = true;
        panels.OpenUIAsync(UIConst.BattleJoyPanel, EUILayerType.Normal1);
        panels.OpenUIAsync(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        panels.OpenUIAsync(UIConst.BattleTargetInfoPanel, EUILayerType.Normal2);
        panels.OpenUIAsync(UIConst.BattleSkillPanel, EUILayerType.Normal2);
        GuideNewController.OpenPanels();
    }

    /// <summary>Gives the new hero the run's passive skills, HP, energy and buffs.</summary>
    public static void RestorePSkillAndHp(BattleModule battle)
    {
        var hero = GameLogic.Hero!;
        RestorePassiveSkills(battle, hero.logicController);
        hero.SetHp(battle.GetCurHp());
        RestoreEnergy(battle.GetCurMp(), hero.mState);

        const int step = BattleModule.BattleInfo.ValuesPerBuff;
        var buffs = battle.GetBuffs();
        // A group cut short at the end is left out: with a step of 3, seven values give the buffs
        // at 0 and 3, and the seventh is ignored.
        for (var i = 0; i + step <= buffs.Count; i += step)
            hero.logicController.AddDbBuff(buffs[i], buffs[i + 1], buffs[i + 2]);
        hero.AfterRestore();
    }

    static void RestorePassiveSkills(BattleModule battle, EntityLogicController hero)
    {
        // Copies, so that the loop and the later Contains see the lists as they were here. Each id
        // needs a level at the same index.
        var (ids, levels) = (battle.GetPassiveSkills().AsSpan().ToArray(), battle.GetPassiveLvs().AsSpan().ToArray());
        for (var i = 0; i < ids.Length; i++)
            if (levels[i] != 0)
                hero.AddPassiveSkill(ids[i], levels[i], isRestore: true);
        hero.CheckGroupData();

        // An id stored with level 0 was skipped above but still counts as present here. A skill
        // added below is saved too, so the next restore finds it in the list.
        if (heroSkillId <= 0 || ids.Contains(heroSkillId))
            return;
        hero.AddPassiveSkill(heroSkillId, 1, isRestore: false);
        battle.AddPassiveSkill(heroSkillId, 1, 1);
        battle.SaveDBSkill();
    }

    static void RestoreEnergy(int savedMp, EntityState hero)
    {
        var bonus = (int)GameGlobal.GetModule<UserModule>().GetRightsValue(LevelRightsType.AddEnergyBeanMax);
        if (bonus > 0)
            hero.AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxEnergy, bonus, 0, true);
        hero.InitEg();
        // The record holds the energy plus one, so that 0 can mean nothing saved and leave what
        // InitEg set: 1 restores 0, and 4 restores 3.
        if (savedMp != 0)
            hero.SetEg(savedMp - 1);
    }
}
