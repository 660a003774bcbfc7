namespace Corvane.Battle.Entities;

// What a boss remembers of being hurt, and the pause that it makes when its hit points pass a threshold.
public partial class EntityMonsterBase
{
    /// <summary>The buff that it has during the pause.</summary>
    public const int BUFF_ID = 2059;

    const float BUFF_TIME = 1;
    const int BuffQuality = 2;
    const int PhaseEffect = 205911;
    const int NoTask = -1;

    readonly List<float> hurtTimeList = [];

    // The highest whole percentage that lies below each threshold.
    readonly List<int> hpStepList = [];
    int actionEndTaskId = NoTask;

    bool IsAIPaused => aIBase != null && !aIBase.bInUpdate;

    public void AddHurtTime(float time) => hurtTimeList.Add(time);

    /// <summary>Whether it was hurt so often, and at least once, in the last so many seconds.</summary>
    public bool CheckHurtCountInTime(int count, float time)
    {
        // The times are in order, so one look tells.
        count = Math.Max(1, count);
        return hurtTimeList.Count >= count && hurtTimeList[^count] >= GameTimer.Instance.logicTime - time;
    }

    /// <param name="value">A share of the maximum hit points, in ten-thousandths.</param>
    public void AddHpStepList(int value)
    {
        var step = value / 100 - 1;
        if (!hpStepList.Contains(step))
            hpStepList.Add(step);
    }

    /// <summary>Starts at most one change of phase. A running attack is finished first.</summary>
    public void CheckHPStep()
    {
        if (aIBase == null || IsAIPaused || mState.IsEntityDead)
            return;
        var percent = (int)(mState.HpPercent * 100);
        for (var i = 0; i < hpStepList.Count; i++)
        {
            if (hpStepList[i] < percent)
                continue;
            hpStepList.RemoveAt(i);
            SetAIInUpate(false);
            BuffHelper.AddBuffTo(this, this, BUFF_ID, 1, BuffQuality, null, null, 0);
            if (!logicController.SkillCtrl.IsUseAnySkill())
                RealInStep();
            return;
        }
    }

    public void SetAIInUpate(bool flag)
    {
        if (aIBase == null)
            return;
        if (!flag)
            aIBase.ForceStop();
        aIBase.bInUpdate = flag;
    }

    void OnActioEnd(ActionMsg msg)
    {
        if (actionEndTaskId == NoTask && IsAIPaused && !mState.IsEntityDead)
            RealInStep();
    }

    void RealInStep()
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_BOSS_LIHUI);
        GameLogic.Effect.CreateAsyncDetachAndPlayOnce(PhaseEffect, Transform, false, 1);
        actionEndTaskId = GameGlobal.TimeTask.CreateTimeTask(OnWaitTimeEnd, BUFF_TIME);
    }

    void OnWaitTimeEnd()
    {
        actionEndTaskId = NoTask;
        SetAIInUpate(true);
        logicController.RemoveBuff(BUFF_ID);
    }

    void StopActionEndTask()
    {
        if (actionEndTaskId != NoTask)
            GameGlobal.TimeTask.StopTimeTask(actionEndTaskId);
        actionEndTaskId = NoTask;
    }

    void ResetPhases()
    {
        hurtTimeList.Clear();
        hpStepList.Clear();
        SetAIInUpate(true);
        StopActionEndTask();
    }
}
