namespace Corvane.Battle.Session;

/// <summary>Owns the run of the moment: its kind, its record, and what has happened in the current room.</summary>
public sealed partial class BattleModule : IGameModule
{
    readonly ExpChange userExpChange = new();
    readonly KeyNum commonAward = new();
    readonly KeyNum adAward = new();

    EBattleType battleType;
    bool hasBattleRecord;
    DifficultRules difficultRules = DifficultRules.None;

    public BattleInfo battleInfo { get; private set; } = new();
    public bool bOver { get; private set; }
    public bool bPass { get; private set; }

    /// <summary>
    /// The run was won or lost, until its record is released or the next run begins. Unlike <see cref="bOver"/>, which the accounting at the
    /// result screen clears, it holds while the room plays on behind that screen.
    /// </summary>
    public bool Ended { get; private set; }

    /// <summary>The status of the last hard-mode result request.</summary>
    public int resultStatus { get; set; }

    public void Startup() => Init();

    /// <summary>A run in progress keeps its record.</summary>
    public void Init()
    {
        if (battleInfo.chapterPId < 1)
            RenewRecord();
        InitBatterDamageRateDic();
    }

    /// <summary>
    /// The modules are torn down and started again around a record from the server, a resync's or a login's, which
    /// may come in the middle of a room. The run plays on through it, and the room's end reports what its monsters
    /// have dropped and given so far, which its loot holds already; so while a run is played that stays.
    /// </summary>
    public void Destruct()
    {
        if (!GameLogic.InGame)
            DropRoom();
    }

    /// <summary>Drops the working state of the room; the record stays, for the result screen.</summary>
    void DropRoom()
    {
        cacheRiskExp = 0;
        riskExpChange.Clear();
        RecycleAll(monsterDropList);
        bOver = false;
        userExpChange.Clear();
        commonAward.Clear();
        adAward.Clear();
        loseHp = 0;
    }

    /// <summary>Forgets the run.</summary>
    public void Destruct_Info()
    {
        (bPass, Ended) = (false, false);
        leftBehind.Clear();
        RenewRecord();
    }

    public void SetBattleType(EBattleType type) => battleType = type;

    public EBattleType GetBattleType() => battleType;

    public bool IsNormalType() => battleType == EBattleType.Normal;

    public bool IsDifficultType() => battleType == EBattleType.Difficult;

    public bool IsAbyssType() => battleType == EBattleType.Abyss;

    public void SetHasBattleRecord(bool value) => hasBattleRecord = value;

    /// <summary>True from resuming a run until the door of its restored room opens.</summary>
    public bool GetHasBattleRecord() => hasBattleRecord;

    public void SetPass(bool pass) => (bOver, bPass, Ended) = (true, pass, true);

    public int GetResultStatus() => resultStatus;

    public string GetIcon() => GameGlobal.GetModule<HeroModule>().GetCurHeroIconImg();

    /// <summary>Starts a normal run, or resumes the saved one, whichever chapter that is in.</summary>
    /// <returns>Whether it was resumed.</returns>
    public bool CreateBattleInfo(int chapterPId)
    {
        var row = Table.Get();
        (hasBattleRecord, Ended) = (row != null, false);
        battleInfo.Create(row ?? NewRun(chapterPId, ModuleIdGenerater.GetId(EModuleID.Battle)));
        if (row == null)
            battleInfo.passedPoint = NoRoomPassed;
        return hasBattleRecord;
    }

    /// <summary>Starts a hard-mode run, or resumes the saved one.</summary>
    /// <returns>Whether it was resumed.</returns>
    public bool CreateDifficultBattleInfo()
    {
        var row = Table.Get();
        (hasBattleRecord, Ended) = (row != null, false);
        battleInfo.CreateDifficult(row ?? NewDifficultRun());
        SaveDBBattle();
        return hasBattleRecord;
    }

    public void CreateAbyssBattleInfo()
    {
        Ended = false;
        battleInfo.Create(NewRun(chapterPId: 0, runId: 0));
    }

    static DBBattle NewRun(int chapterPId, long runId) =>
        new()
        {
            ChapterPId = chapterPId,
            ChapterId = runId,
            RiskLv = 1,
            LastRevieveNum = GameGlobal.Data.GetIntParam(Param.REVIEVE_MAX),
        };

    /// <summary>The rules of the layer that the next new hard-mode run is played on.</summary>
    public void SetDifficultRules(DifficultRules rules) => difficultRules = rules;

    DBBattle NewDifficultRun()
    {
        var seconds = GameGlobal.Data.GetIntParam(Param.DifficultCountdown);
        var rules = difficultRules;
        return new()
        {
            ChapterPId = rules.Layer,
            ChapterId = ModuleIdGenerater.GetId(EModuleID.Battle),
            LastTimes = seconds,
            AllTimes = seconds,
            IsDifficultChapter = true,
            MaxEnergy = rules.MaxEnergy,
            EnergyCuts = rules.EnergyCuts,
            WordGroup = rules.WordGroup,
            DiffItems = rules.Items,
            DiffPerfectItems = rules.PerfectItems,
        };
    }

    // The next run fills whichever record the module holds, so that one must never be lying in the pool.
    void RenewRecord()
    {
        RecyclableObject.Recycle(battleInfo);
        battleInfo = RecyclableObject.Create<BattleInfo>();
    }

    static void RecycleAll<T>(List<T> entries)
        where T : IRecyclable
    {
        foreach (var entry in entries)
            RecyclableObject.Recycle(entry);
        entries.Clear();
    }
}
