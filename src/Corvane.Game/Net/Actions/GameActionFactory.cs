/*
 * Packs each event of play into a GameAction that the log can store and the server can replay. A
 * builder copies its arguments into the message of its kind, and Build serializes that message at
 * once and tags it with the matching EActionType. The class keeps no state. The number, versions,
 * time and random counters stay blank until GameActionModule.Add stamps them from the values
 * current at that moment, which is why a draw or grant slipped in between would be reported with
 * the wrong action.
 */
namespace Corvane.Net;

/// <summary>
/// One builder for each kind of action. Build after the draws and grants that the action reports, and hand the result
/// straight to <see cref="GameActionModule.Add"/>.
/// </summary>
public static class GameActionFactory
{
    /// <summary>
    /// GameAction meets IRecyclable with a Reset that blanks all its fields, so an action starts
    /// out empty here. Build sets only the kind and the payload and relies on Add for the rest.
    /// </summary>
    public static GameAction GetGameAction() => RecyclableObject.Create<GameAction>();

    /// <summary>
    /// Both numbers go in as given. GetTiLiConsume differs: it reads the stored count itself, so
    /// only there does the payload depend on what has been saved first.
    /// </summary>
    public static GameAction GetTiliRecover(int tili, long recoverLastMill) =>
        Build(EActionType.TiliRecover, new DTiliRecover { Tili = tili, RecoverLastMill = recoverLastMill });

    /// <summary>Reports the stamina that is left, so it comes after the spending is stored.</summary>
    public static GameAction GetTiLiConsume(int chapterPid) =>
        Build(
            EActionType.TiliConsume,
            new DTiliConsume
            {
                ChapterPid = chapterPid,
                Tili = GameGlobal.DB.CustomTable.GetIntValue(DBCustomKey.STRENGTH_COUNT),
            }
        );

    /// <summary>
    /// The payload class is DGuild although the kind is Guide; the server struct carries only the
    /// kind and the bytes, so this pairing has to stay.
    /// </summary>
    public static GameAction GetGuideStep(int step) => Build(EActionType.Guide, new DGuild { Step = step });

    /// <summary>The whole set of talents taken, as it stands after a change.</summary>
    public static GameAction GetTalents(DTalents talents) => Build(EActionType.Talents, talents);

    /// <summary>
    /// Null rewards become an empty list, because adding a null sequence to a repeated field
    /// throws. Both levels are reported as given, so a rise from 4 to 6 can go as one action with
    /// SourceLevel 4 and DestLevel 6.
    /// </summary>
    public static GameAction GetLevelUpData(int sourcelevel, int destlevel, IEnumerable<DItemChange>? rewards) =>
        Build(
            EActionType.LevelUpReward,
            new DLevelUpReward
            {
                SourceLevel = sourcelevel,
                DestLevel = destlevel,
                Rewards = { rewards ?? [] },
            }
        );

    /// <summary>
    /// Tili, hp and mp are neighbouring ints that the compiler cannot tell apart, so a swapped pair
    /// would be logged without complaint. The stamina comes from the caller here, not from the
    /// store.
    /// </summary>
    public static GameAction GetBattleChapterStart(
        int chapterPId,
        long chapterId,
        long startTime,
        int tili,
        int hp,
        int mp
    ) =>
        Build(
            EActionType.BattleChapterStart,
            new DBattleChapterStart
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                StartTime = startTime,
                Tili = tili,
                Hp = hp,
                Mp = mp,
            }
        );

    /// <summary>
    /// Carries no outcome, time or rewards; a chapter that has those to report goes through
    /// GetBattleChapterEnd.
    /// </summary>
    public static GameAction GetBattleChapterQuit(int chapterPId, long chapterId) =>
        Build(EActionType.BattleChapterQuit, new DBattleChapterQuit { ChapterPId = chapterPId, ChapterId = chapterId });

    /// <summary>
    /// A null userExpChange leaves EChange out of the message. Rewards must not be null, as the
    /// repeated field would throw: pass an empty sequence when there are none.
    /// </summary>
    public static GameAction GetBattleChapterEnd(
        int chapterPId,
        long chapterId,
        bool pass,
        long endTime,
        int pointPId,
        DExpChange? userExpChange,
        IEnumerable<DItemChange> rewards
    ) =>
        Build(
            EActionType.BattleChapterEnd,
            new DBattleChapterEnd
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                Pass = pass,
                EndTime = endTime,
                PointId = pointPId,
                EChange = userExpChange,
                Rewards = { rewards },
            }
        );

    /// <summary>The end of a room. The entrance, room 0, reports no drops.</summary>
    public static GameAction GetBattlePointEnd(
        int chapterPId,
        long chapterId,
        int pointPId,
        bool pass,
        IEnumerable<DMonsterDrop>? monsterDrops,
        DExpChange? riskExpChange,
        int hp,
        int mapId,
        IEnumerable<int>? pskillIds,
        IEnumerable<int>? pskillIdLvs,
        IEnumerable<KeyNum>? pskillNums,
        int revieveNum,
        IEnumerable<KeyNum>? askillUse,
        IEnumerable<int>? buffs,
        int mp,
        IEnumerable<int>? pSkillAllLevels,
        int hpPer
    ) =>
        Build(
            EActionType.BattlePointEnd,
            new DBattlePointEnd
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                PointPid = pointPId,
                Pass = pass,
                Mdrops = { pointPId >= 1 ? monsterDrops ?? [] : [] },
                EChange = riskExpChange,
                Hp = hp,
                MapId = mapId,
                PskillIds = { pskillIds ?? [] },
                PskillLvs = { pskillIdLvs ?? [] },
                PskillNums = { pskillNums ?? [] },
                RevieveNum = revieveNum,
                AskillUse = { askillUse ?? [] },
                Buffs = { buffs ?? [] },
                Mp = mp,
                Lvall = { pSkillAllLevels ?? [] },
                HpRate = hpPer,
            }
        );

    /// <summary>
    /// Add this action before anything else draws: if the draw leaves RandUtils.count at 10, Add
    /// must run while it is still 10. PskillCount is sent as given and is not derived from the
    /// list.
    /// </summary>
    public static GameAction GetPassiveSkillRandom(
        int chapterPId,
        long chapterId,
        IEnumerable<int> initSkillIds,
        int pskillCount
    ) =>
        Build(
            EActionType.PassiveSkillRandom,
            new DPassiveSkillRandom
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                InitSkillIds = { initSkillIds },
                PskillCount = pskillCount,
            }
        );

    /// <summary>
    /// Leaves Double unset, which reads as false; the overload with a single id is the one that can
    /// set it.
    /// </summary>
    public static GameAction GetPassiveSkillChoose(int chapterPId, long chapterId, IEnumerable<int> chooseIds) =>
        Build(
            EActionType.PassiveSkillChoose,
            new DPassiveSkillChoose
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                ChooseSkillIds = { chooseIds },
            }
        );

    /// <summary>
    /// The single id is wrapped in a list of one, so both overloads produce the same message and
    /// kind.
    /// </summary>
    public static GameAction GetPassiveSkillChoose(int chapterPId, long chapterId, int chooseId, bool bDouble) =>
        Build(
            EActionType.PassiveSkillChoose,
            new DPassiveSkillChoose
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                ChooseSkillIds = { chooseId },
                Double = bDouble,
            }
        );

    /// <summary>
    /// The ids keep the order in which they are passed. GetNpcTurntableChoose later repeats the
    /// chapter and point, but not TurntablePid, which is reported only here.
    /// </summary>
    public static GameAction GetNpcTurntableRandom(
        int chapterPid,
        long chapterId,
        int pointId,
        bool ad,
        IEnumerable<int> idList,
        int turntablePid
    ) =>
        Build(
            EActionType.NpcturntableRandom,
            new DNPCTurntableRandom
            {
                ChapterPId = chapterPid,
                ChapterId = chapterId,
                PointPid = pointId,
                Ad = ad,
                ShowList = { idList },
                TurntablePid = turntablePid,
            }
        );

    /// <summary>
    /// A null kv leaves the field out, while null rewards would throw.
    /// </summary>
    public static GameAction GetNpcTurntableChoose(
        int chapterPid,
        long chapterId,
        int pointId,
        int skillId,
        KeyNum? kv,
        bool ad,
        IEnumerable<DItemChange> rewards
    ) =>
        Build(
            EActionType.NpcturntableChoose,
            new DNPCTurntableChoose
            {
                ChapterPId = chapterPid,
                ChapterId = chapterId,
                PointPid = pointId,
                SkillId = skillId,
                Kv = kv,
                Ad = ad,
                Rewards = { rewards },
            }
        );

    /// <summary>An accepted offer of a skill for maximum hit points.</summary>
    public static GameAction GetMechanic(int chapterPId, long chapterId, int hp, int reduceHp, int skillId) =>
        Build(
            EActionType.Mechanic,
            new DMechanic
            {
                ChapterPid = chapterPId,
                ChapterId = chapterId,
                Hp = hp,
                ReduceMaxHp = reduceHp,
                SkillIds = { skillId },
            }
        );

    /// <summary>
    /// Kv always gets two entries, in argument order. Equal ids are not merged: 5 with 1 and 5 with
    /// 2 stay two entries.
    /// </summary>
    public static GameAction GetBattleChapterEndRewardRandom(
        int chapterPId,
        long chapterId,
        int drop1Id,
        int drop1Num,
        int drop2Id,
        int drop2Num
    ) =>
        Build(
            EActionType.BattleChapterRandom,
            new DBattleChapterRandom
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                Kv =
                {
                    new KeyNum { Key = drop1Id, Num = drop1Num },
                    new KeyNum { Key = drop2Id, Num = drop2Num },
                },
            }
        );

    /// <summary>
    /// The choice that follows GetBattleChapterEndRewardRandom, logged under the kind
    /// BattleChapterAward. Kv may be null, rewards may not.
    /// </summary>
    public static GameAction GetBattleChapterEndRewardChoose(
        int chapterPId,
        long chapterId,
        bool ad,
        KeyNum? kv,
        IEnumerable<DItemChange> rewards
    ) =>
        Build(
            EActionType.BattleChapterAward,
            new DBattleChapterAward
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                Ad = ad,
                Kv = kv,
                Rewards = { rewards },
            }
        );

    /// <summary>
    /// Nothing is doubled here: the rewards are reported in the amounts passed in. Null is taken as
    /// none.
    /// </summary>
    public static GameAction GetBattleChapterAdDouble(
        int chapterPId,
        long chapterId,
        IEnumerable<DItemChange>? rewards
    ) =>
        Build(
            EActionType.BattleChapterAdDouble,
            new DBattleChapterAdDouble
            {
                ChapterPId = chapterPId,
                ChapterId = chapterId,
                Rewards = { rewards ?? [] },
            }
        );

    /// <summary>
    /// The DiffBattle actions are identified by Layers and carry no chapter ids.
    /// </summary>
    public static GameAction GetDiffBattleStart(int layers, int hp, int mp) =>
        Build(
            EActionType.DiffBattleStart,
            new DDiffBattleStart
            {
                Layers = layers,
                Hp = hp,
                Mp = mp,
            }
        );

    /// <summary>
    /// Null and an empty sequence give the same message.
    /// </summary>
    public static GameAction GetDiffBattleRandom(int layers, IEnumerable<int>? randSkills) =>
        Build(
            EActionType.DiffBattleRandom,
            new DDiffBattleRandom { Layers = layers, RandSkills = { randSkills ?? [] } }
        );

    /// <summary>
    /// A repeated field cannot tell null from empty, so a list left null is reported as empty and
    /// not as unchanged. PskillIds and PskillLvs are copied separately in the order given; the
    /// caller keeps them in step. Name the arguments when calling, since many neighbours share a
    /// type.
    /// </summary>
    public static GameAction GetDiffBattleUpdate(
        int layers,
        long costTimes,
        long lastTimes,
        IEnumerable<DBattleWords>? words,
        IEnumerable<int>? pskillIds,
        IEnumerable<int>? pskillLvs,
        IEnumerable<int>? lvall,
        IEnumerable<int>? buffs,
        int hp,
        int hpRate,
        int mp,
        int power,
        IEnumerable<KeyNum>? askillUse,
        bool killBoss,
        int killNum
    ) =>
        Build(
            EActionType.DiffBattleUpdate,
            new DDiffBattleUpdate
            {
                Layers = layers,
                CostTimes = costTimes,
                LastTimes = lastTimes,
                Words = { words ?? [] },
                PskillIds = { pskillIds ?? [] },
                PskillLvs = { pskillLvs ?? [] },
                Lvall = { lvall ?? [] },
                Buffs = { buffs ?? [] },
                Hp = hp,
                HpRate = hpRate,
                Mp = mp,
                Power = power,
                AskillUse = { askillUse ?? [] },
                KillBoss = killBoss,
                KillNum = killNum,
            }
        );

    /// <summary>
    /// Accepts any message with any kind, so each builder answers for the match: the bytes do not
    /// name their own type, and actionType alone tells a reader how to parse them.
    /// </summary>
    static GameAction Build(EActionType type, IMessage payload)
    {
        var action = GetGameAction();
        // Kept as an int, as in the database row; ToServerStruct casts it back to the enum.
        action.actionType = (int)type;
        // Serializing now freezes the report, so later changes to a payload such as the caller's
        // DTalents do not reach the log. An empty array is valid, and FromRow restores it when the
        // database returns null.
        action.data = payload.ToByteArray();
        // Still has seq 0; with the last number at 41, Add makes it 42. The log keeps this very
        // object, so adding it twice would renumber the first entry.
        return action;
    }
}
