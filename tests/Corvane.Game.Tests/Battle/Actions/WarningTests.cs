namespace Corvane.Game.Tests.Battle.Actions;

/// <summary>
/// A creature's blow that lands at once is marked on the ground long enough before it for a player who watches to
/// step out, at the speed at which each creature plays it.
/// </summary>
public sealed class WarningTests : BattleTest
{
    // Time to see a warning and walk out of it; a frame less, for times written as frames.
    const float Reaction = 0.5f - 1 / 60f;

    const int FirstCreature = 30000;
    const int LastCreature = 99999;

    /// <summary>From the first warning to the first blow of an action's own steps; null without either.</summary>
    static float? Lead(int actionId)
    {
        var steps = SkillActionManger.Instance.GetAcion(actionId).mainTrack.Steps;
        var blows = steps.Where(step => step is CreateColliderEvent or ActiveColliderEvent).ToList();
        if (blows.Count == 0)
            return null;
        var blow = blows.Min(step => step.StartFrameTime);
        var warnings = steps.OfType<ShowPromptEvent>().Where(prompt => prompt.StartFrameTime <= blow).ToList();
        return warnings.Count == 0 ? null : blow - warnings.Min(prompt => prompt.StartFrameTime);
    }

    [Fact]
    public void EveryMarkedBlowLeavesTimeToStepOut()
    {
        var data = GameGlobal.Data;
        var hurried = new List<string>();
        var checkedAny = false;
        for (var id = FirstCreature; id <= LastCreature; id++)
        {
            if (data.GetMonsterData(id) is not { } row)
                continue;
            var speed = row.GetInt(MonsterColumn.AttackSpeed) * Rates.Unit;
            int[] skills = [row.GetInt(MonsterColumn.NormalSkill), .. row.GetInts(MonsterColumn.ActiveSkills)];
            foreach (var skill in skills)
            {
                if (data.GetActiveSkillData(skill)?.GetInt(ActiveSkillColumn.ActionId) is not { } action)
                    continue;
                if (Lead(action) is not { } lead)
                    continue;
                checkedAny = true;
                if (lead / speed < Reaction)
                    hurried.Add($"{id} plays {action}: warned {lead / speed:0.00} s ahead");
            }
        }
        Assert.True(checkedAny);
        Assert.Empty(hurried);
    }
}
