namespace Corvane.Battle.Session;

// The server's copy of a run becomes the saved row, from which the next battle resumes as after any interruption.
public sealed partial class BattleModule
{
    public void SetDataByServer(DUserInfo userInfo)
    {
        switch (userInfo.BattleInfo)
        {
            case { Type: (int)EBattleType.Normal } run:
                SetNormalDataByServer(run);
                break;
            case { Type: (int)EBattleType.Difficult } run:
                SetDifficultDataByServer(run);
                break;
            default:
                ForgetRunThatTheServerHasLeft(userInfo.CustomInfo);
                break;
        }
    }

    /// <summary>
    /// A saved run that the record does not hold is over when the server has closed it, or heard of a later one since.
    /// Such a row is a copy from before then (a backup put back, or a log that lost its last writes), and taken up
    /// again it would be opened and paid for anew, or refused at its every report. A run that the server has not heard
    /// of, whose start a resync erased, is newer than all it knows, and stays; so does one that it holds open, but has
    /// not heard the hero's hit points of yet. What the run had on loan goes with it, as when a run is given up: no
    /// record holds it, and the next run would begin with it.
    /// </summary>
    void ForgetRunThatTheServerHasLeft(DCustomInfo? told)
    {
        if (
            told is { BattleId: var latest, EndedRun: var ended }
            && Table.Get() is { IsDifficultChapter: false } saved
            && (saved.ChapterId < latest || (saved.ChapterId == ended && ended > 0))
        )
        {
            Log.Warning(
                $"Run {saved.ChapterId} is over on the server, which closed run {ended} last and has heard of run {latest}: it is not taken up."
            );
            Table.Clear();
            GameLogic.Destruct_Other();
        }
    }

    /// <summary>
    /// The saved run, as <see cref="SetDataByServer"/> would have written it: a server that lost its own copy opens it
    /// again, a normal run with its rooms cleared and its loot, which its end then accounts, and a hard-mode run with
    /// its layer and the time it has taken, so that its result counts.
    /// </summary>
    public void AddToRecord(DUserInfo record)
    {
        if (Table.Get() is not { } saved)
            return;
        if (saved.IsDifficultChapter)
        {
            record.BattleInfo = new DBattleInfo
            {
                Type = (int)EBattleType.Difficult,
                ChapterPid = saved.ChapterPId,
                CostTimes = saved.CostTimes,
            };
            return;
        }
        record.BattleInfo = new DBattleInfo
        {
            Type = (int)EBattleType.Normal,
            ChapterPid = saved.ChapterPId,
            ChapterId = saved.ChapterId,
            PointId = saved.PointId,
            RiskLv = saved.RiskLv,
            RiskExp = saved.RiskExp,
            Hp = saved.CurHp,
            Mp = saved.CurMp,
            ReduceMaxHp = saved.ReduceHp,
            PskillCount = saved.RemainSelectCount,
            LastRevieveNum = saved.LastRevieveNum,
            Items = { PairsOf(saved.Items) },
            NtbItems = { PairsOf(saved.SpecialItems) },
        };
    }

    static List<PDef.KeyNum> PairsOf(string? text)
    {
        List<PDef.KeyNum> pairs = [];
        RunText.ReadEntries(
            text,
            entry =>
            {
                var pair = new KeyNum();
                pair.ParseString(entry);
                if (pair is { key: > 0, num: > 0 })
                    pairs.Add(pair.ToServerStruct());
            }
        );
        return pairs;
    }

    /// <summary>
    /// The server does not know the room's map, nor who waits in it, nor what the hero has on loan. Where its copy
    /// stands in the room that the saved row of the same run stands in (after a conflict, which refused only later
    /// play, or a resync), those stay the row's, and the room comes back as it was saved. Elsewhere the map is drawn
    /// anew and nobody waits in it; the loans follow the copy's room, and go with a row of another run.
    /// </summary>
    public void SetNormalDataByServer(DBattleInfo run)
    {
        var (map, offers) = (0, "");
        if (Table.Get() is { IsDifficultChapter: false } saved && saved.ChapterId == run.ChapterId)
        {
            if (saved.PointId == run.PointId)
                (map, offers) = (saved.TmxID, saved.RoomOffers ?? "");
            BattleTempModule.FollowRecord(run.PointId - saved.PointId);
            BattleAdventureHelper.FollowRecord(saved.PointId, run.PointId);
        }
        else
        {
            BattleTempModule.ForgetStored();
            BattleAdventureHelper.ForgetStored();
        }
        Table.Save(
            run.ChapterPid,
            run.ChapterId,
            run.RiskLv,
            run.RiskExp,
            BagPairsText(run.Items),
            "",
            BagPairsText(run.NtbItems),
            SkillsText(run, id => (int?)run.PskillNums.FirstOrDefault(pair => pair.Key == id)?.Num ?? 1),
            map,
            run.Hp,
            run.Mp,
            run.ReduceMaxHp,
            RunText.Numbers([.. run.RandSkills]),
            run.PskillCount,
            run.LastRevieveNum,
            BuffsText(run),
            "",
            PairsText(run.PskillDouble),
            ""
        );
        Table.SaveUsedTmxIds(RunText.Numbers([.. run.MapIds]));
        Table.SavePointId(run.PointId);
        Table.SaveRoomOffers(offers);
    }

    /// <summary>
    /// A hard run meets nobody who lends: what is stored on loan is a normal run's, which this copy takes the place of,
    /// and goes with it as with a copy of another run.
    /// </summary>
    public void SetDifficultDataByServer(DBattleInfo run)
    {
        BattleTempModule.ForgetStored();
        BattleAdventureHelper.ForgetStored();
        var (maxEnergy, energyCuts) = LayerEnergy(run.ChapterPid);
        Table.SaveDifficult(
            run.ChapterPid,
            ModuleIdGenerater.GetId(EModuleID.Battle),
            SkillsText(run, _ => 0),
            run.Hp,
            run.Mp,
            RunText.Numbers([.. run.RandSkills]),
            BuffsText(run),
            "",
            PairsText(run.PskillDouble),
            run.CostTimes,
            run.LastTimes,
            GameGlobal.Data.GetIntParam(Param.DifficultCountdown),
            run.Power,
            maxEnergy,
            energyCuts,
            run.WordGroup,
            run.DiffKillBoss,
            PairsText(run.CommonItems),
            PairsText(run.PerfectItems)
        );
        Table.SaveDifficultWords(string.Concat(run.Words.Select(word => RunText.Entry(word.Id, word.Lv))));
    }

    /// <summary>The gauge of a layer's rules, with its thresholds each followed by a comma.</summary>
    static (int Max, string Cuts) LayerEnergy(int layer)
    {
        if (
            GameGlobal.Data.GetPointDifficultData(layer) is not { } row
            || GameGlobal.Data.GetChapterDifficultData(new PointDifficultRow(row).ChapterId) is not { } rules
        )
            return (0, "");
        var chapter = new ChapterDifficultRow(rules);
        return (chapter.MaxEnergy, string.Concat(chapter.EnergyCuts.ToArray().Select(cut => $"{cut},")));
    }

    static string PairsText(IEnumerable<PDef.KeyNum> pairs) =>
        string.Concat(pairs.Select(pair => new KeyNum(pair.Key, pair.Num).ConvertString()));

    static string BagPairsText(IEnumerable<PDef.KeyNum> pairs) =>
        PairsText(pairs.Where(pair => ItemHelper.NeedAdd2DB(pair.Key)));

    static string SkillsText(DBattleInfo run, Func<int, int> countOf) =>
        string.Concat(
            run.PskillIds.Select(
                (id, i) =>
                    RunText.Entry(
                        id,
                        i < run.PskillLvs.Count ? run.PskillLvs[i] : 1,
                        countOf(id),
                        run.Lvall.ElementAtOrDefault(i)
                    )
            )
        );

    /// <summary>Values that make no whole buff are left out.</summary>
    static string BuffsText(DBattleInfo run) =>
        string.Concat(
            run.BuffIds.Chunk(BattleInfo.ValuesPerBuff)
                .Where(buff => buff.Length == BattleInfo.ValuesPerBuff)
                .Select(RunText.Entry)
        );
}
