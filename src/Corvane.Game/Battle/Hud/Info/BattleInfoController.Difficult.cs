/*
 * Passes the hard mode's energy and modifiers to the view and runs its clock.
 * UE_RECORD_DIFFICULT_TIME starts the clock; DifficultUpdate then charges each interval to the
 * battle module and shows the time left that it returns, until the boss is killed or StopDifficult
 * is called.
 */
namespace Corvane.Battle.Hud;

// The hard mode's energy, its modifiers, and its clock, which runs here.
public sealed partial class BattleInfoController
{
    const int DIFFICULT_INTERVAL = 1;

    /// <summary>The clock runs.</summary>
    bool bDifficult;
    float difficult_timer;

    void RegistDifficultEvents()
    {
        On<bool>(UIEvent.UE_SET_POWER_STATE, Mediator.SetPowerState);
        On<float>(UIEvent.UE_SET_POWER_NUM, OnPowerChange);
        On<long>(UIEvent.UE_SET_DIFFICULT_TIME, OnSetDifficultTime);
        On<int[]>(UIEvent.UE_ADD_DIFFICULT_WORD, ids => Mediator.ShowDifficultWords(Array.ConvertAll(ids, SkillName)));
        AttachEvent(UIEvent.UE_RECORD_DIFFICULT_TIME, _ => RecordDifficultTime());
    }

    static string SkillName(int id) =>
        GameGlobal.Data.GetLan(new PassiveSkillRow(GameGlobal.Data.GetPassiveSkillData(id)!).Name) ?? "";

    void OnPowerChange(float share)
    {
        if (!hasOut)
            Mediator.SetPowerNum(share, onFull: ShowDifficultBoss);
    }

    void ShowDifficultBoss()
    {
        // A missing room generator counts as not being in a boss room, so the announcement still
        // shows.
        if (GameLogic.RoomGenerator?.IsBossRoom() != true && !battleModule.IsKillBoss())
            Mediator.ShowDifficultBossLihui();
    }

    void OnSetDifficultTime(long left)
    {
        Mediator.SetPowerTime(left);
        // The share of the countdown already spent: 45 left of 180 gives 1 - 0.25 = 0.75.
        Mediator.PlacePowerTime(1 - (float)left / GameGlobal.Data.GetIntParam(Param.DifficultCountdown));
        if (bDifficult)
            Mediator.SetPowerTimeNumAnim(left);
    }

    void RecordDifficultTime()
    {
        Mediator.SetPowerTimeNumAnim(battleModule.GetLastTimes());
        bDifficult = true;
    }

    void StopDifficult() => bDifficult = false;

    void DifficultUpdate(float deltaTime)
    {
        if (!bDifficult)
            return;
        // The kill is checked before the timer, so no further interval is charged once the boss is
        // dead.
        if (battleModule.IsKillBoss())
            StopDifficult();
        else if ((difficult_timer += deltaTime) >= DIFFICULT_INTERVAL)
        {
            difficult_timer = 0;
            Mediator.SetPowerTime(battleModule.AddCostTimesAndRetLastTimes(DIFFICULT_INTERVAL));
        }
    }
}
