using Corvane.Server.Accounts;
using Corvane.Server.Stamina;

namespace Corvane.Server.Runs;

/// <summary>Rebuilds a chapter run from its actions. Its loot stays in the run until the game accounts it.</summary>
internal sealed class RunFeature : IFeature
{
    private const int FreeWheel = 1;
    private const int AdvertWheel = 2;

    public void Register(Routes routes)
    {
        routes.Replay<DBattleChapterStart>(EActionType.BattleChapterStart, Start);
        routes.Replay<DBattlePointEnd>(EActionType.BattlePointEnd, EndRoom);
        routes.Replay<DPassiveSkillRandom>(EActionType.PassiveSkillRandom, OfferSkills);
        routes.Replay<DPassiveSkillChoose>(EActionType.PassiveSkillChoose, ChooseSkills);
        routes.Replay<DMechanic>(EActionType.Mechanic, Bargain);
        routes.Replay<DNPCTurntableRandom>(
            EActionType.NpcturntableRandom,
            (player, draw) => RunOf(player, draw.ChapterPId, draw.ChapterId)
        );
        routes.Replay<DNPCTurntableChoose>(EActionType.NpcturntableChoose, WinAtTurntable);
        routes.Replay<DBattleChapterQuit>(
            EActionType.BattleChapterQuit,
            (player, quit) => Close(player, quit.ChapterId)
        );
        routes.Observe<DBattleChapterEnd>((player, end) => Close(player, end.ChapterId));
        routes.Observe<DUserInfo>(AddToRecord);
        routes.Observe<RecordGivenBack>((player, given) => TakeBack(player, given.Run));
    }

    /// <summary>
    /// The run that the game had under way when the server lost its record, as the game keeps it: begun and paid for
    /// before, with the rooms that it cleared and its loot, which its end accounts. None of a chapter that the record
    /// has not opened, nor beyond its chapter's rooms. It is handed back to the game only once a report of it has come,
    /// which brings its skills and hit points.
    /// </summary>
    private static void TakeBack(Player player, DBattleInfo? kept)
    {
        if (
            kept is not { Type: OpenRun.NormalType, ChapterId: >= 0 and <= int.MaxValue, PointId: >= 0 }
            || kept.ChapterPid < 1
            || kept.ChapterPid > player.Record.ChapterId
            || ChapterRow.Of(player.Tables.Rows<ChapterColumn>().RowNumber(kept.ChapterPid))?.Floor is not { } rooms
            || kept.PointId > rooms
        )
            return;
        NoteRunId(player, kept.ChapterId);
        var open = player.State<OpenRun>();
        var run = open.Begin(
            new DBattleInfo
            {
                ChapterPid = kept.ChapterPid,
                ChapterId = kept.ChapterId,
                PointId = kept.PointId,
                RiskLv = Math.Max(1, kept.RiskLv),
                RiskExp = Math.Max(0, kept.RiskExp),
                Mp = kept.Mp,
                ReduceMaxHp = kept.ReduceMaxHp,
                PskillCount = Math.Max(0, kept.PskillCount),
                LastRevieveNum = Math.Clamp(kept.LastRevieveNum, 0, player.Tables.GetIntParam(Param.REVIEVE_MAX)),
            }
        );
        foreach (var loot in kept.Items.Where(pair => pair is { Key: > 0, Num: > 0 }))
            run.Items.Merge(loot.Key, loot.Num);
        foreach (var prize in kept.NtbItems.Where(pair => pair is { Key: > 0, Num: > 0 }))
            run.NtbItems.Merge(prize.Key, prize.Num);
        // Its rooms' drops are in the loot already.
        open.RoomsDropped.AddRange(Enumerable.Range(1, kept.PointId));
    }

    /// <summary>
    /// The run under way, once it can be handed back, and the run closed last: a game whose copy of the player is older
    /// than the record may still hold either as under way.
    /// </summary>
    private static void AddToRecord(Player player, DUserInfo record)
    {
        var open = player.State<OpenRun>();
        if (open is { CanResume: true, Info: { } run })
            record.BattleInfo = run.Clone();
        (record.CustomInfo ??= new()).EndedRun = open.EndedRun;
    }

    private static void Start(Player player, DBattleChapterStart start)
    {
        Begin(player, start.ChapterPId, start.ChapterId, fromItsStart: true).Mp = start.Mp;
        StaminaFeature.Follow(player, start.Tili);
        if (start.Hp > 0)
            player.State<OpenRun>().ReportHp(start.Hp);
    }

    private static void EndRoom(Player player, DBattlePointEnd room)
    {
        Refusal.ConflictUnless(room is { PointPid: >= 0, RevieveNum: >= 0 }, "a count is negative");
        var run = RunOf(player, room.ChapterPId, room.ChapterId);
        run.Mp = room.Mp;
        run.LastRevieveNum = room.RevieveNum;
        run.BuffIds.ReplaceWith(room.Buffs);
        run.SetSkills(room.PskillIds, room.PskillLvs, room.Lvall);
        run.PskillNums.Clear();
        foreach (var skill in room.PskillNums)
            run.PskillNums.Merge(skill.Key, skill.Num);

        // A room without experience reports zeros, not the standing level.
        if (room.EChange is { NewLevel: > 0 } experience)
            (run.RiskLv, run.RiskExp) = (experience.NewLevel, experience.NewExp);

        player.State<OpenRun>().ReportHp(room.Pass ? room.Hp : 0);
        if (room.Pass)
            ClearRoom(player, run, room);
    }

    private static void ClearRoom(Player player, DBattleInfo run, DBattlePointEnd room)
    {
        // The chapter's rooms are all there are, whatever a room dropped: one beyond them, never cleared, would count
        // for the tasks and the pass as often as it was reported.
        Refusal.ConflictUnless(
            room.PointPid <= RoomDrops.RoomsOf(player, room.ChapterPId),
            $"chapter {room.ChapterPId} has no room {room.PointPid}"
        );
        if (room.PointPid >= 1 && room.PointPid > run.PointId)
            player.Announce(new RoomCleared(room.ChapterPId, room.PointPid));
        run.PointId = room.PointPid;
        if (room.MapId != 0 && !run.MapIds.Contains(room.MapId))
            run.MapIds.Add(room.MapId);
        if (room.Mdrops.Count == 0)
            return;

        // A room's drops count once: a room cleared again, as a resumed run may, adds nothing to the loot.
        RoomDrops.Check(player, room);
        var counted = player.State<OpenRun>().RoomsDropped;
        if (counted.Contains(room.PointPid))
            return;
        counted.Add(room.PointPid);
        foreach (var drop in room.Mdrops.SelectMany(RoomDrops.All))
            run.Items.Merge(drop.Key, drop.Num);
    }

    private static void OfferSkills(Player player, DPassiveSkillRandom offer)
    {
        Refusal.ConflictUnless(offer.PskillCount >= 0, "a count is negative");
        var run = RunOf(player, offer.ChapterPId, offer.ChapterId);
        run.RandSkills.ReplaceWith(offer.InitSkillIds);
        run.PskillCount = offer.PskillCount;
    }

    private static void ChooseSkills(Player player, DPassiveSkillChoose choice)
    {
        var run = RunOf(player, choice.ChapterPId, choice.ChapterId);
        CountPicks(player, choice);
        player.State<OpenRun>().Chose();
        foreach (var skillId in choice.ChooseSkillIds)
            run.GainSkill(skillId, choice.Double);

        // One offer uses up one choice, however many of its skills an advert adds.
        if (run.RandSkills.Count > 0)
            run.PskillCount = Math.Max(run.PskillCount - 1, 0);
        run.RandSkills.Clear();
    }

    /// <summary>
    /// A choice takes skills of one offer, which holds at most <see cref="Param.PASSIVE_SKILL_NUM"/>, and a doubled one
    /// takes one; over a run, a skill is picked no more often than its most in a run (<c>MaxCount</c>), since no offer
    /// holds it once the run does, and doubled no more often than its row allows (<c>MaxDoubles</c>). Each skill
    /// chosen counts for the tasks, so a choice beyond that is a conflict, not a count.
    /// </summary>
    private static void CountPicks(Player player, DPassiveSkillChoose choice)
    {
        var most = choice.Double ? 1 : Math.Max(1, player.Tables.GetIntParam(Param.PASSIVE_SKILL_NUM));
        Refusal.ConflictUnless(
            choice.ChooseSkillIds.Count <= most,
            $"one choice takes at most {most} skills, not {choice.ChooseSkillIds.Count}"
        );
        var open = player.State<OpenRun>();
        var (counts, what) = choice.Double ? (open.Doubled, "doubled") : (open.Picked, "picked");
        foreach (var skillId in choice.ChooseSkillIds)
        {
            var row = PassiveSkillRow.Of(player.Tables.Find<PassiveSkillColumn>(skillId));
            Refusal.ConflictUnless(row != null, $"there is no skill {skillId}");
            var allowed = choice.Double ? row!.Value.MaxDoubles : row!.Value.MaxCount;
            var count = counts.GetValueOrDefault(skillId) + 1;
            Refusal.ConflictUnless(count <= allowed, $"skill {skillId} is {what} at most {allowed} times in a run");
            counts[skillId] = count;
        }
    }

    private static void Bargain(Player player, DMechanic bargain)
    {
        var run = RunOf(player, bargain.ChapterPid, bargain.ChapterId);
        run.ReduceMaxHp = bargain.ReduceMaxHp;
        foreach (var skillId in bargain.SkillIds)
            run.GainSkill(skillId);
        if (bargain.Hp > 0)
            player.State<OpenRun>().ReportHp(bargain.Hp);
    }

    private static void WinAtTurntable(Player player, DNPCTurntableChoose prize)
    {
        var run = RunOf(player, prize.ChapterPId, prize.ChapterId);
        player.State<OpenRun>().Spin(prize.Ad, RoomDrops.RoomsOf(player, prize.ChapterPId));
        if (prize.SkillId != 0)
            run.GainSkill(prize.SkillId);

        // The prize is one of the wheel's rows. An advert's went straight into the bag; a free one waits with the loot.
        var item = prize.Kv is { Key: > 0, Num: > 0 } won ? won : null;
        Refusal.ConflictUnless(
            item == null || IsOnTheWheel(player, item, prize.Ad),
            $"no wheel gives {item?.Num} of item {item?.Key}"
        );
        ReportedChanges.Apply(
            player,
            prize.Rewards,
            prize.Ad && item != null ? new Allowance().Add(item.Key, item.Num) : Allowance.Nothing
        );
        if (!prize.Ad && item != null)
        {
            run.Items.Merge(item.Key, item.Num);
            run.NtbItems.Merge(item.Key, item.Num);
        }
    }

    private static bool IsOnTheWheel(Player player, KeyNum item, bool advert) =>
        player
            .Tables.Rows<NPCTurntableColumn>()
            .Select(NPCTurntableRow.Over)
            .Any(row =>
                row.Group == (advert ? AdvertWheel : FreeWheel) && row.ItemId == item.Key && row.ItemCount >= item.Num
            );

    private static void Close(Player player, long runId)
    {
        NoteRunId(player, runId);
        var open = player.State<OpenRun>();
        open.Close();
        open.EndedRun = runId;
    }

    /// <summary>
    /// The game's own copy of a run outlives a resync that erased its start, so any action can open one; but not the
    /// run that has just ended, which would be begun again and paid for twice.
    /// </summary>
    internal static DBattleInfo RunOf(Player player, int chapter, long runId)
    {
        var open = player.State<OpenRun>();
        if (open.Info is { Type: OpenRun.NormalType } run && run.ChapterId == runId)
        {
            Refusal.ConflictUnless(
                run.ChapterPid == chapter,
                $"run {runId} is of chapter {run.ChapterPid}, not {chapter}"
            );
            return run;
        }
        Refusal.ConflictUnless(runId != open.EndedRun, $"run {runId} has ended");
        return Begin(player, chapter, runId, fromItsStart: false);
    }

    private static DBattleInfo Begin(Player player, int chapter, long runId, bool fromItsStart)
    {
        Refusal.ConflictUnless(chapter >= 1, $"there is no chapter {chapter}");
        Refusal.ConflictUnless(
            chapter <= player.Record.ChapterId,
            $"chapter {chapter} is not open: the record has reached chapter {player.Record.ChapterId}"
        );
        NoteRunId(player, runId);
        var open = player.State<OpenRun>();
        var again = open.IsBareTutorialRun;
        var forNothing = StaminaFeature.PayForRun(player, again);
        var run = open.Begin(
            new DBattleInfo
            {
                ChapterPid = chapter,
                ChapterId = runId,
                RiskLv = 1,
                LastRevieveNum = player.Tables.GetIntParam(Param.REVIEVE_MAX),
            },
            forNothing
        );
        open.OpenedMidway = !fromItsStart;
        if (!(again && forNothing))
            player.Announce(new RunBegun(chapter));
        return run;
    }

    private static void NoteRunId(Player player, long runId)
    {
        Refusal.ConflictUnless(runId is >= 0 and <= int.MaxValue, $"no run can have the id {runId}");
        player.Custom.BattleId = Math.Max(player.Custom.BattleId, runId);
    }
}
