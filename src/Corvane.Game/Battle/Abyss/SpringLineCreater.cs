/*
 * Runs one abyss attack phase as a small state machine. ShowLines resets the clock, moves to the
 * next round and queues the first attack; Update must then be called each frame to advance it.
 * Attack draws a random line set that suits the round and runs it until its time is up, then idle
 * clears it and counts down WaveCD before the next attack. When the clock reaches curMaxTime, the
 * phase stops, SpringAbyss is told and the bullets are cleared. All state is static, so just one
 * phase can run at a time.
 */
namespace Corvane.Battle.Abyss;

/// <summary>
/// The boss's attack phase: line set after line set, each drawn to suit the round, with a pause between them that shortens
/// round by round, as the lines' warnings do.
/// </summary>
public static class SpringLineCreater
{
    public const int State_None = 0;
    public const int State_Attack = 1;
    public const int State_Idle = 2;

    const int NoState = -1;

    static readonly List<XData> suitDatas = [];

    public static float curTime { get; private set; }
    public static float curMaxTime { get; private set; }
    public static int runState { get; private set; }
    public static int nextState { get; private set; } = NoState;
    public static SpringLines? curLines { get; private set; }
    public static float curCd { get; private set; }
    public static float WaveCD { get; private set; }

    /// <summary>The warning of every line in this round.</summary>
    public static float AtkDelay { get; private set; }

    public static bool IsRoundEnd => curTime >= curMaxTime;

    public static void ShowLines()
    {
        curTime = 0;
        curMaxTime = AbyssParam.AbyssAtkRoundTime;
        NextRound();
        SetState(State_Attack, now: false);
    }

    public static void Update(float delta)
    {
        curTime += delta;
        SpringAbyss.UpdateUITitleTime(curTime, curMaxTime);
        UpdateState(delta);
        CheckNextState();
    }

    public static void ClearLines()
    {
        // Idle and the round's end both come here, so there may be nothing left to clear. Dropping
        // the reference after recycling keeps the same set from going back to the pool twice.
        if (curLines == null)
            return;
        curLines.Clear();
        RecyclableObject.Recycle(curLines);
        curLines = null;
    }

    static void UpdateState(float delta)
    {
        if (runState == State_Idle)
        {
            // The pause takes at least one update even when WaveCD is 0, since the countdown is
            // first tested in the frame after idle begins.
            curCd -= delta;
            if (curCd <= 0)
                SetState(State_Attack, now: false);
        }
        else if (runState == State_Attack && curLines != null && !curLines.Update(delta))
            SetState(State_Idle, now: false);

        // The clock goes on growing in every update, so the State_None test keeps the end of the
        // round from firing again while no phase runs.
        if (runState == State_None || !IsRoundEnd)
            return;
        Clear();
        ClearLines();
        OnRoundEnd();
        BulletManager.Instance.Clear();
    }

    static void CheckNextState()
    {
        if (nextState == NoState)
            return;
        var state = nextState;
        nextState = NoState;
        SetState(state, now: true);
    }

    /// <summary>
    /// With now false, the change waits for CheckNextState at the end of the update, and a later
    /// request replaces an earlier one. With now true, it takes effect here along with its entry
    /// work.
    /// </summary>
    static void SetState(int state, bool now)
    {
        if (!now)
        {
            nextState = state;
            return;
        }
        runState = state;
        if (state == State_Attack)
            RandomLines();
        else if (state == State_Idle)
        {
            ClearLines();
            curCd = WaveCD;
        }
    }

    // A change asked for in the frame that ends the round is dropped with it: otherwise a set would be drawn while the
    // boss stands idle.
    static void Clear() => (curTime, runState, nextState) = (0, State_None, NoState);

    static void OnRoundEnd()
    {
        SpringAbyss.OnSkillEnd();
        Clear();
    }

    static void RandomLines()
    {
        // The tables count rounds from 0: in curRound 3, a set for rounds 1 to 4 is tested against
        // 2 and fits. A set's range is read from its first wave alone, and 0 to 0 suits every
        // round.
        var round = SpringAbyss.curRound - 1;
        suitDatas.Clear();
        foreach (var row in GameGlobal.Data.GetLinesData())
        {
            var waves = new LinesRow(row).Waves;
            if (waves.Count == 0)
                continue;
            var (low, high) = (waves[0].FirstRound, waves[0].LastRound);
            if (low == 0 && high == 0 || low <= round && round <= high)
                suitDatas.Add(row);
        }
        if (suitDatas.Count == 0)
        {
            Log.Error($"no line set suits round {round}");
            return;
        }
        var index = MathVoq.RandomInt(0, suitDatas.Count);
        var map = GameLogic.MapCreator;
        curLines = RecyclableObject.Create<SpringLines>();
        curLines.Start(round, suitDatas[index], index, map.GetWidth(), map.GetHeight());
    }

    static void NextRound()
    {
        var round = ++SpringAbyss.curRound;
        // Only a round above the stored best is saved and logged, so replaying lower rounds writes
        // nothing.
        if (PlayerPrefsEX.GetInt(PlayerPrefsExId.maxAbyssRound, 0) < round)
        {
            PlayerPrefsEX.SetInt(PlayerPrefsExId.maxAbyssRound, round);
            SDKLogUtil.getInstance().LogAbyss(round);
        }
        // Round 1 gets the full values. With a pause of 3 and a change of 0.5, round 3 waits 2,
        // and from round 7 on the pause stays at 0.
        WaveCD = Math.Max(AbyssParam.AbyssWaveCDTime - AbyssParam.AbyssWaveCDChange * (round - 1), 0);
        AtkDelay = Math.Max(
            AbyssParam.AbyssAttackDelay - AbyssParam.AbyssAttackDelayChange * (round - 1),
            AbyssParam.AbyssAttackDelayMin
        );
    }
}
