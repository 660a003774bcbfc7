/*
 * Builds each report from battleInfo and the module's running tallies, and adds it to the action
 * log, in most cases only if the mode fits. Some reports empty what they carry: TakeRewards takes
 * the bag's changes, TakeCasts the casts, and a room's end its drops and experience. Such a report
 * must therefore follow the changes that belong to it, and a second call finds only what came
 * since. The hard mode's result bypasses the log and goes out as a packet.
 */
using static Corvane.Net.GameActionFactory;

namespace Corvane.Battle.Session;

// The run's milestones as actions for the server to replay. These only queue: the caller says when the log is sent.
public sealed partial class BattleModule
{
    static GameActionModule ActionLog => GameGlobal.GetModule<GameActionModule>();

    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    bool InNormalRun => IsNormalType() && GameLogic.InGame;

    bool InDifficultRun => IsDifficultType() && GameLogic.InGame;

    int Chapter => battleInfo.chapterPId;

    /// <summary>
    /// Read from battleInfo at each call, so a report made after battleInfo is cleared would carry
    /// chapter 0 and run 0.
    /// </summary>
    long RunId => battleInfo.chapterId;

    /// <param name="tili">The stamina that is left.</param>
    public void AddBattleChapterStartAction(int tili) =>
        ActionLog.Add(GetBattleChapterStart(Chapter, RunId, Now, tili, battleInfo.curHp, battleInfo.curMp));

    /// <summary>
    /// Takes the chapter and run from the caller, so it does not depend on battleInfo still holding
    /// the run that was quit.
    /// </summary>
    public void AddBattleChapterQuitAction(int chapterPid, long chapterId)
    {
        if (IsNormalType())
            ActionLog.Add(GetBattleChapterQuit(chapterPid, chapterId));
    }

    public void AddBattleChaterEndAction()
    {
        if (!IsNormalType())
            return;
        var experience = userExpChange.ToServerStruct(ItemDefine.Exp);
        // This bPass is the module's own, for the whole run; in AddBattlePointEndAction a
        // parameter of the same name hides it.
        ActionLog.Add(GetBattleChapterEnd(Chapter, RunId, bPass, Now, EndPoint, experience, TakeRewards()));
    }

    /// <summary>Reports the room, and starts the next one's experience, drops and casts from nothing.</summary>
    public void AddBattlePointEndAction(bool bPass)
    {
        // Set ahead of the mode check, so a passed room is noted in hard mode too, where nothing
        // is queued here.
        if (bPass)
            battleInfo.passedPoint = battleInfo.pointId;
        if (!InNormalRun)
            return;
        var experience = riskExpChange.ToServerStruct(ItemDefine.RiskExp);
        // Experience and drops are converted before their sources are emptied: RecycleAll hands
        // the drop objects back for reuse, so they must not be read after it.
        var drops = monsterDropList.ConvertAll(drop => drop.ToServerStruct());
        GameLogic.Drop.ClearCurDropMap();
        riskExpChange.Clear();
        RecycleAll(monsterDropList);

        var run = battleInfo;
        // Each list is filtered by the same test on the id, so places still match and Zip pairs
        // the right values. Ids 5, 0, 9 with levels 2, 1, 0 give 5, 9 and 2, 0: a skill taken
        // away, at level 0, is still reported.
        var ids = OfRealSkills(run.pskillIds);
        ActionLog.Add(
            GetBattlePointEnd(
                Chapter,
                RunId,
                run.pointId,
                bPass,
                drops,
                experience,
                run.curHp,
                run.tmxId,
                ids,
                OfRealSkills(run.pSkillLvs),
                ids.Zip(OfRealSkills(run.pSkillNums), (id, num) => new PDef.KeyNum { Key = id, Num = num }),
                run.lastRevieveNum,
                TakeCasts(),
                run.buffToSave,
                run.curMp,
                OfRealSkills(run.pSkillAllLvs),
                run.hpRate
            )
        );
    }

    public void AddPassiveSkillRandomAction()
    {
        // GetInitPSkills makes a new array, so the queued action keeps this offer even when the
        // list is refilled for the next one.
        if (InNormalRun)
            ActionLog.Add(
                GetPassiveSkillRandom(Chapter, RunId, battleInfo.GetInitPSkills(), battleInfo.remainSelectCount)
            );
    }

    public void AddPassiveSkillChooseAction(int[] chooseIds)
    {
        if (InNormalRun)
            ActionLog.Add(GetPassiveSkillChoose(Chapter, RunId, chooseIds));
    }

    public void AddPassiveSkillChooseAction(int chooseId, bool bDouble)
    {
        if (InNormalRun)
            ActionLog.Add(GetPassiveSkillChoose(Chapter, RunId, chooseId, bDouble));
    }

    /// <summary>A skill that was bought with maximum HP.</summary>
    public void AddMechanicAction(int skillId1)
    {
        if (IsNormalType())
            ActionLog.Add(GetMechanic(Chapter, RunId, battleInfo.curHp, battleInfo.reduceHp, skillId1));
    }

    /// <summary>What the free card and the advert card hold.</summary>
    public void AddBattleChapterEndRewardRandomAction(int drop1Id, int drop1Num, int drop2Id, int drop2Num)
    {
        if (InNormalRun)
            ActionLog.Add(GetBattleChapterEndRewardRandom(Chapter, RunId, drop1Id, drop1Num, drop2Id, drop2Num));
    }

    /// <summary>A card that has just been granted.</summary>
    public void AddBattleChapterEndRewardChooseAction(bool ad)
    {
        if (!InNormalRun)
            return;
        // The card must be in the bag before this call, because TakeRewards reports only changes
        // already made there.
        var card = (ad ? adAward : commonAward).ToServerStruct();
        ActionLog.Add(GetBattleChapterEndRewardChoose(Chapter, RunId, ad, card, TakeRewards()));
    }

    public void AddBattleChapterAdDouble()
    {
        // TakeRewards runs only if the check passes; otherwise the bag's changes stay for a later
        // action.
        if (IsNormalType())
            ActionLog.Add(GetBattleChapterAdDouble(Chapter, RunId, TakeRewards()));
    }

    /// <summary>
    /// Has no check of the mode, so the bag's changes are taken on each call.
    /// </summary>
    public void AddBattleLevelUpReward(int oldlev, int newlev) =>
        ActionLog.Add(GetLevelUpData(oldlev, newlev, TakeRewards()));

    public void AddDifficultStartAction()
    {
        if (InDifficultRun)
            ActionLog.Add(GetDiffBattleStart(GetLayer(), battleInfo.curHp, battleInfo.curMp));
    }

    /// <summary>Reports a hard-mode room, with the casts and kills since the last.</summary>
    public void AddDifficultUpdateAction()
    {
        if (!InDifficultRun)
            return;
        var run = battleInfo;
        ActionLog.Add(
            GetDiffBattleUpdate(
                GetLayer(),
                run.costTimes,
                run.lastTimes,
                run.words.Select(word => word.ToServerStruct()),
                OfRealSkills(run.pskillIds),
                OfRealSkills(run.pSkillLvs),
                OfRealSkills(run.pSkillAllLvs),
                run.buffToSave,
                run.curHp,
                run.hpRate,
                run.curMp,
                run.curEnergy,
                TakeCasts(),
                run.isKillBoss,
                run.killNum
            )
        );
        // Zeroed only once the action has its value. A call outside a hard-mode run returns
        // earlier and leaves the count as it is.
        run.killNum = 0;
    }

    public void AddDifficultRandomAction(int[] initSkillIds)
    {
        if (InDifficultRun)
            ActionLog.Add(GetDiffBattleRandom(GetLayer(), initSkillIds));
    }

    /// <summary>A hard-mode run ends with a request, since its rewards are the server's to give.</summary>
    /// <param name="status">One of <see cref="DifficultResult"/>.</param>
    public void SendDiffBattleResult(int status, bool showWaiting)
    {
        // Kept in the module as well, besides being sent. There is no check of the mode here, so
        // the caller must make sure that this is a hard-mode run.
        resultStatus = status;
        var packet = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
        var result = packet.GetMessage();
        (result.Status, result.CostTimes) = (status, battleInfo.costTimes);
        (result.Layers, result.Icon) = (GetLayer(), GetIcon());
        (packet.showWaiting, packet.syncBagOnFail) = (showWaiting, true);
        packet.SendPacket();
    }

    /// <summary>The bag's changes since the last action that carried any.</summary>
    static List<DItemChange> TakeRewards() =>
        GameGlobal.GetModule<BagModule>().GetChangeList(clear: true).ConvertAll(change => change.ToServerStruct());

    /// <summary>One of the parallel skill lists, without the empty slots.</summary>
    int[] OfRealSkills(XList<int> column) => [.. column.Where((_, i) => battleInfo.pskillIds[i] != 0)];

    /// <summary>
    /// Converts the casts before clearing them, then calls the save so that the stored list follows
    /// the emptied one. Both modes draw on this one list, and a cast goes into a single report.
    /// </summary>
    List<PDef.KeyNum> TakeCasts()
    {
        var casts = battleInfo.askillUseTimes.ConvertAll(cast => cast.ToServerStruct());
        ClearASkillUseTimes();
        SaveDBASkillUseTimes();
        return casts;
    }

    /// <summary>
    /// These numbers go to the server as they are, so they cannot be renumbered on this side alone.
    /// </summary>
    public static class DifficultResult
    {
        public const int Quit = -1;
        public const int Lost = 0;
        public const int Won = 1;
    }
}
