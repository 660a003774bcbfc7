namespace Corvane.Battle.Hud;

/// <summary>The ways in which a passive skill reaches the hero and the run's record.</summary>
public static class SkillGrant
{
    static BattleModule Run => GameGlobal.GetModule<BattleModule>();

    /// <summary>A gift, of which the server hears with the room's end unless the giver reports it.</summary>
    public static void Give(int id, bool showBackground = true)
    {
        RandomPSkillHelper.DispatchSelectPSkillEvent(id, bGroupSkill: false, showBackground);
        Run.AddPassiveSkill(id, level: 1, num: 1);
        TakeEffect(id);
    }

    /// <summary>A pick, which is logged and ends the pending offer. The caller sends the log.</summary>
    /// <param name="isDouble">A second level for the price of one, which does not count towards the skill's limit.</param>
    public static void Pick(int id, bool isDouble = false)
    {
        RandomPSkillHelper.DispatchSelectPSkillEvent(id, bGroupSkill: false, bShowBG: true);
        Run.AddPassiveSkill(id, level: 1, num: isDouble ? 0 : 1);
        Run.AddPassiveSkillChooseAction(id, isDouble);
        Run.AddBattleBuffLog(id);
        Run.AddHardModeBattleBuffLog(id);
        Run.ClearPassiveSkillChooseIds();
        if (isDouble)
            Run.AddDouble(id, 1);
        TakeEffect(id);
    }

    static void TakeEffect(int id)
    {
        GameLogic.Hero!.logicController.AddOrUpdatePassiveSkill(id, checkUpdate: true, isRestore: false);
        Run.RefreshHero();
        Run.SaveDBBattle();
    }
}
