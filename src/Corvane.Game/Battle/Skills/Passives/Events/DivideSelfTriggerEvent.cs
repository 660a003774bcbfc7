/*
 * Splits a monster in two steps: Tick plays an effect and sets a timer, and Divide creates the
 * copies when it runs out. Monsters whose classId is in dontCareList do not divide, nor does any
 * in a boss room of a difficult battle. OnRecycled stops the timers still waiting.
 */
namespace Corvane.Battle.Skills;

/// <summary>A moment after it fires, copies of the monster appear where it is.</summary>
public sealed class DivideSelfTriggerEvent : TriggerEvent<DivideSelfTriggerEvent>
{
    const float Delay = 0.2f;

    readonly List<int> timeTaskIds = [];
    readonly HashSet<int> dontCareList = [];

    static bool IsHardBossRoom =>
        GameGlobal.GetModule<BattleModule>().IsDifficultType() && GameLogic.RoomGenerator.IsBossRoom();

    public override void InitByData(XData row)
    {
        base.InitByData(row);
        TryGetDontCareListWords();
    }

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = msg.entity!;
        if (dontCareList.Contains(owner.classId) || IsHardBossRoom)
            return;
        GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.MonsterDivide_G, owner.Transform);
        timeTaskIds.Add(GameGlobal.TimeTask.CreateTimeTask(() => Divide(owner), Delay));
    }

    public override void OnRecycled()
    {
        timeTaskIds.ForEach(static id => GameGlobal.TimeTask.StopTimeTask(id));
        timeTaskIds.Clear();
        base.OnRecycled();
    }

    void TryGetDontCareListWords()
    {
        // Parsed while the set is empty, then kept for reuse: "101,205," gives 101 and 205, and an
        // entry that is no number makes int.Parse throw.
        if (dontCareList.Count == 0)
            dontCareList.UnionWith(
                GameGlobal
                    .Data.GetStrParam(Param.NoDivision)
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(int.Parse)
            );
    }

    void Divide(EntityBase owner)
    {
        var (map, count) = (GameLogic.MapCreator, new CountEventRow(Row).Count);
        // A single copy takes the monster's own place, so free cells are looked up from 2 copies
        // on. A count of 0 still gives one copy.
        var cells = count < 2 ? null : map.GetNearEmptyList(owner.Position, null, 1, FreeCells.Retries, 1);
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            // With no free cell to take, the copy falls back to the monster's position.
            var at = cells is { Count: > 0 } ? map.GetWorldPosition(FreeCells.TakeAny(cells)) : owner.Position;
            map.CreateDivideEntityAsync(owner.classId, at.X, at.Z);
        }
    }
}
