using Corvane.Server.Inventory;

namespace Corvane.Server.Tests.Support;

/// <summary>Records of the action log, as the game writes them.</summary>
public static class Actions
{
    public const long Time = 1_700_000_000_000;

    /// <summary>
    /// An action of the tests' own, which gains whatever it reports, for tests of the log and the bag rather than of
    /// what any one action may give. <see cref="ServerTest"/> replays it.
    /// </summary>
    public const EActionType GiftType = (EActionType)1000;

    private const int GiftChapter = -1;

    public static DAction Numbered(long number, IMessage payload) =>
        payload as DAction
        ?? new DAction
        {
            Seq = number,
            Timestamp = Time,
            RandNum = (int)number + 1,
            MonsterRandNum = 2 * (int)number,
            Type = payload switch
            {
                DGuild => EActionType.Guide,
                DBattleChapterAward { ChapterPId: GiftChapter } => GiftType,
                _ => Enum.Parse<EActionType>(payload.GetType().Name[1..], ignoreCase: true),
            },
            Data = payload.ToByteString(),
        };

    /// <summary>Changes to the bag that the server takes as they come, but for what it cannot store.</summary>
    public static DBattleChapterAward Gift(params DItemChange[] changes) =>
        new() { ChapterPId = GiftChapter, Rewards = { changes } };

    /// <summary>
    /// A run of chapter 1 as the game logs it: its start with the stamina left, each of its rooms passed, a room lost if
    /// asked, and its end, won or given up.
    /// </summary>
    public static IMessage[] ChapterRun(
        long run,
        int rooms,
        bool won = false,
        bool lostRoom = false,
        int stamina = 10
    ) =>
        [
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = run,
                Tili = stamina,
            },
            .. Enumerable
                .Range(1, rooms + (lostRoom ? 1 : 0))
                .Select(room => new DBattlePointEnd
                {
                    ChapterPId = 1,
                    ChapterId = run,
                    PointPid = room,
                    Pass = room <= rooms,
                    Hp = 100,
                }),
            won
                ? new DBattleChapterEnd
                {
                    ChapterPId = 1,
                    ChapterId = run,
                    Pass = true,
                }
                : new DBattleChapterQuit { ChapterPId = 1, ChapterId = run },
        ];

    /// <summary>A cleared room of a run of chapter 1, with what its monsters dropped.</summary>
    public static DBattlePointEnd ClearedRoom(long run, int number, params DMonsterDrop[] monsters) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = run,
            PointPid = number,
            Pass = true,
            Hp = 80,
            Mdrops = { monsters },
        };

    /// <summary>A card of chapter 1 that holds what the changes gain, which are of one item.</summary>
    public static DBattleChapterAward Card(params DItemChange[] changes) =>
        new()
        {
            ChapterPId = 1,
            Kv = changes.FirstOrDefault(change => change.NewItem != null) is { NewItem: { } item }
                ? Pair(item.Pid, changes.Sum(change => (long)(change.NewItem?.Num ?? 0) - (change.OldItem?.Num ?? 0)))
                : null,
            Rewards = { changes },
        };

    public static DItemChange Gain(DItem stack, int count) =>
        new()
        {
            Type = (int)ItemChangeType.Update,
            OldItem = stack,
            NewItem = new DItem(stack) { Num = stack.Num + count },
        };

    internal static DItemChange NewStack(long id, int itemId, BagKind kind, int count = 1) =>
        new()
        {
            Type = (int)ItemChangeType.Add,
            NewItem = new DItem
            {
                Id = id,
                Pid = itemId,
                Type = (int)kind,
                Num = count,
            },
        };

    public static KeyNum Pair(int key, long count) => new() { Key = key, Num = count };

    public static DItem Stack(this DUserInfo record, int itemId) =>
        record.Bag.Items.Single(stack => stack.Pid == itemId);
}
