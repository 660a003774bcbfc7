namespace Corvane.Meta.Heroes;

/// <summary>Stamina, which a run costs. It is spent and recovered here, and the action log tells the server.</summary>
public sealed partial class StrengthModule : IGameModule
{
    public int RecoverMinute { get; private set; } = 5;
    public int RecoverCount { get; private set; } = 1;
    public int ConsumeStrength { get; private set; } = 5;

    public StrengthData Data { get; private set; } = new();

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    public void Startup() => Init();

    public void Destruct() { }

    /// <summary>The server's copy arrives through <see cref="DBCustomKey.SetDataByServer"/>.</summary>
    public void SetDataByServer(DUserInfo serverUserData) { }

    public void Init()
    {
        RecoverMinute = GameGlobal.Data.GetIntParam(Param.TILI_RECOVER_TIME);
        RecoverCount = GameGlobal.Data.GetIntParam(Param.TILI_RECOVER_COUNT);
        ConsumeStrength = GameGlobal.Data.GetIntParam(Param.TILI_BATTLE_CONSUME);
        Data = new()
        {
            currStrength = Stored.GetIntValue(DBCustomKey.STRENGTH_COUNT),
            lastTimestamp = Stored.GetLongValue(DBCustomKey.STRENGTH_RECOVER_TIME),
        };
        Data.UpdateMaxStrength();
        CheckADLeftCount();
    }

    public int GetTili() => Data.currStrength;

    public int GetSuitStrength() => Data.currStrength;

    public bool IsFull() => Data.IsMax();

    public bool IsEmpty() => Data.currStrength < 1;

    /// <summary>There is enough for a run.</summary>
    public bool ChallengeChapter() => Data.currStrength >= ConsumeStrength;

    /// <summary>Above 1 after a refill beyond the maximum.</summary>
    public float GetSuitStrengthPercent() => (float)Data.currStrength / Data.maxStrength;

    /// <summary>One recovery interval, in seconds.</summary>
    public int GetRecoverDurition()
    {
        float reduction = GameGlobal.GetModule<UserModule>().GetRightsValue(LevelRightsType.ReduceStreagthRecove);
        return (int)((1 - reduction / RowReading.FixedOne) * (RecoverMinute * TimeSpan.SecondsPerMinute));
    }

    /// <summary>Also brings the maximum up to date with the player's level.</summary>
    public string GetCountString(int value)
    {
        Data.UpdateMaxStrength();
        return $"{value}/{StrUtil.GetNumStr(Data.maxStrength)}";
    }

    /// <summary>The time until the next recovery.</summary>
    public string GetTimeString() =>
        GameUtils.FormatTimeLeftTip((int)(GetRecoverDurition() + Data.lastTimestamp - TimeUtil.GetServerTime()));

    /// <summary>Pays for a run. Ask <see cref="ChallengeChapter"/> first.</summary>
    public void UseStrength()
    {
        Data.currStrength -= ConsumeStrength;
        if (!IsFull() && Data.lastTimestamp == StrengthData.ClockStopped)
            Data.lastTimestamp = TimeUtil.GetServerTime();
        SaveDB();
        AddStregthConsumeAction();
    }

    /// <summary>Grants the whole intervals that have passed; what is left of one is dropped. Call it only when not full.</summary>
    public bool TryRecover()
    {
        var now = TimeUtil.GetServerTime();
        // A clock set back across the last recovery starts it again from now: the time ahead of the clock never ran,
        // and waiting for the clock to come back there would recover nothing meanwhile. The server is told at once, so
        // that its copy starts from the same moment: it takes a new start only while its clock still reads before the
        // old one, and a clock set forward again before the next batch would leave it counting from the old.
        if (Data.lastTimestamp > now)
        {
            Data.lastTimestamp = now;
            SaveDB();
            AddRecoverStrengthAction();
            GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.TiLiRecover);
        }
        var interval = GetRecoverDurition();
        var intervals = interval > 0 ? (now - Data.lastTimestamp) / interval : 0;
        if (intervals < 1)
            return false;

        Data.currStrength = (int)Math.Min(Data.currStrength + RecoverCount * intervals, Data.maxStrength);
        Data.lastTimestamp = IsFull() ? StrengthData.ClockStopped : now;
        AddRecoverStrengthAction();
        GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.TiLiRecover);
        SaveDB();
        return true;
    }

    public void AddStrength(int value)
    {
        Data.currStrength = Math.Min(Data.currStrength + value, GameGlobal.Data.GetIntParam(Param.STAMINA_REAL_CAP));
        if (IsFull())
            Data.lastTimestamp = StrengthData.ClockStopped;
        SaveDB();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ADD_STRENGTH);
    }

    public void SaveDB()
    {
        Stored.SetIntValue(DBCustomKey.STRENGTH_COUNT, Data.currStrength);
        Stored.SetLongValue(DBCustomKey.STRENGTH_RECOVER_TIME, Data.lastTimestamp);
    }

    public void AddRecoverStrengthAction()
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        GameGlobal.GetModule<GameActionModule>().Add(GameActionFactory.GetTiliRecover(Data.currStrength, now));
    }

    public void AddStregthConsumeAction()
    {
        var chapter = GameGlobal.GetModule<UserModule>().GetTempChapterId();
        GameGlobal.GetModule<GameActionModule>().Add(GameActionFactory.GetTiLiConsume(chapter));
    }
}
