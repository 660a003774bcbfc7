/*
 * Replaces the usual death with a burst. The first WillDead switches off the collider and bar,
 * runs the drops and other death steps at once, and schedules WaitEff, which asks for the heirs
 * 0.2 seconds later and then marks the monster dead. In between, tempDie is set and turns further
 * calls of WillDead away. Where LeavesHeirs is false, the base death runs instead.
 */
namespace Corvane.Battle.Entities;

/// <summary>A monster that bursts into two smaller ones, except in a room that only has to be survived.</summary>
public sealed class EntityMonsterDivide : EntityMonsterBase
{
    public int divideEffectId = EffectDefine.MonsterDivide_G;

    /// <summary>The monster that it splits into.</summary>
    public int divideEntityId;

    const int Heirs = 2;
    const float BurstTime = 0.2f;
    const int MostWidenings = 6;

    bool tempDie;
    int? burstTaskId;

    /// <summary>
    /// Once a burst has begun, the room's type no longer matters; the answer turns false when
    /// WaitEff sets WillDie.
    /// </summary>
    public override bool LeavesHeirs => !WillDie && (tempDie || !GameLogic.RoomGenTaskManager.IsFixedTimeType());

    public override void WillDead()
    {
        if (tempDie)
            return;
        if (!LeavesHeirs)
        {
            base.WillDead();
            return;
        }
        tempDie = true;
        SetColliderAndHPSliderActive(false);
        logicController.OnWillDie();
        // Called directly because this path skips base.WillDead.
        OnWillDead();
        GameLogic.Effect.CreateAsync(divideEffectId, Transform);
        burstTaskId = GameGlobal.TimeTask.CreateTimeTask(WaitEff, BurstTime);
    }

    protected override void ResetAllField()
    {
        base.ResetAllField();
        // A burst still pending would otherwise create heirs and set the death flags after the
        // reset.
        if (burstTaskId is { } task)
            GameGlobal.TimeTask.StopTimeTask(task);
        (tempDie, burstTaskId) = (false, null);
    }

    void WaitEff()
    {
        burstTaskId = null;
        Divide(divideEntityId, Heirs);
        // Set only after Divide, so that LeavesHeirs holds until the heirs have been asked for.
        WillDie = RealDie = true;
    }

    void Divide(int id, int count)
    {
        var map = GameLogic.MapCreator;
        if (count < 2)
        {
            map.CreateDivideEntityAsync(id, Position.X, Position.Z);
            return;
        }
        var cells = map.GetNearEmptyList(Position, null, 1, MostWidenings, 1);
        for (var i = 0; i < count; i++)
        {
            // Each heir draws at random from the cells still left, so two share a cell only when
            // there was just one.
            var pick = MathVoq.RandomInt(0, cells.Count);
            var place = map.GetWorldPosition(cells[pick]);
            // The last free cell serves all who are left.
            if (cells.Count > 1)
                cells.RemoveAt(pick);
            map.CreateDivideEntityAsync(id, place.X, place.Z);
        }
    }
}
