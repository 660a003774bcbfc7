namespace Corvane.Game.Tests.Battle.Choices;

/// <summary>A battle whose panels are opened and answered by hand.</summary>
public abstract class ChoiceTest : BattleTest
{
    protected const int Whetstone = 1001;
    protected const int Metronome = 1002;

    /// <summary>A run may have it once.</summary>
    protected const int GreatHeart = 1012;

    protected static T Open<T>(int panel)
        where T : class => (T)GameGlobal.UIController.OpenUI(panel, EUILayerType.Normal3)!;

    protected static void Tap(SceneObject button) => button.GetComponent<Button>()!.Clicked.Invoke();

    protected static byte[] Rows(params object?[][] rows) => XDataWriter.WriteRows(rows);

    /// <summary>Notes that the run has had every copy of every skill, but for these.</summary>
    protected static void ExhaustSkillsExcept(params int[] spared)
    {
        foreach (var id in Enumerable.Range(1000, 1000).Except(spared))
            if (GameGlobal.Data.GetPassiveSkillData(id) is { } row)
                Run.AddPassiveSkill(id, 1, row.GetInt(PassiveSkillColumn.MaxCount));
    }

    protected void AssertResumes(int panel, float seconds = 0.1f)
    {
        StepUntil(() => !IsOpen(panel), seconds);
        Assert.False(GameLogic.Pause);
    }
}
