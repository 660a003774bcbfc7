/*
 * Carries out a monster's death: effect, drops, release of the AI, vibration, kill count and
 * events. OnWillDead drives it all and hands each StartDrop method the groups of the monster's
 * row, except the fake drop, whose odds come from PityDrop. The door is tried last, when the AI is
 * released and the kill reported.
 */
namespace Corvane.Battle.Entities;

// What a monster leaves behind.
public partial class EntityMonsterBase
{
    const int VibrationMilliseconds = 30;

    protected override void OnWillDead()
    {
        var monster = new MonsterRow(Row);
        GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.MonsterDie, Transform);
        StartDrop(monster.DropGroups);
        StartDrop_FAKE();
        StartDrop_Passive(monster.ExtraDropGroups);
        if (monster.InWorldDrop)
            GameLogic.Drop.StartWorldDrop(Position, uniqueId, classId);
        ReleaseAI();
        if (GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone))
            PluginUserBridge.Instance.SetVibrator(VibrationMilliseconds, amplitude: 1);
        if (Run.IsDifficultType())
        {
            Run.AddKillNum(1);
            Run.AddCurEnergy(monster.DieEnergy);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_POWER_NUM, Run.GetEnergyPer());
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_MONSTER_DEAD);
        GameLogic.RoomGenerator.TryOpenDoor();
    }

    void StartDrop(ReadOnlySpan<int> groups)
    {
        if (groups.Length > 0)
            GameLogic.Drop.StartMonsterDrop(Position, uniqueId, classId, groups);
    }

    void StartDrop_FAKE()
    {
        if (EntityHelper.IsDead(GameLogic.Hero))
            return;
        var topChapter = GameGlobal.GetModule<UserModule>().GetUserTopChapterId();
        // The chance can pass 1: with steps of 0.1 for hit points and 0.2 for chance, a hero at
        // 35% has lost 6 whole steps, which gives 1.2 and a certain drop.
        var chance = PityDrop.Chance(topChapter, Run.GetBattleChapterPId(), GameLogic.Hero.mState.HpPercent);
        // Without the first test, a roll of exactly 0 would pass at a chance of 0.
        if (chance > 0 && MathVoq.RandomFloat(0, 1) <= chance)
            GameLogic.Drop.StartMonsterDrop_FAKE(Position, GameGlobal.Data.GetIntParam(Param.GUARANTEE_ITEMID), 1);
    }

    void StartDrop_Passive(ReadOnlySpan<int> groups)
    {
        if (groups.Length == 0 || GameLogic.Hero == null)
            return;
        // The hero's attribute is both the condition and the number handed on; at 0 or below
        // nothing extra drops.
        if (GameLogic.Hero.mState.GetIntAttr(AttrDef.BossExDropCount) is > 0 and var rolls)
            GameLogic.Drop.StartMonsterExDrop(Position, uniqueId, classId, groups, rolls);
    }
}
