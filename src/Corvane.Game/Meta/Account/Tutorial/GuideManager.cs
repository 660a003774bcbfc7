namespace Corvane.Meta.Account;

/// <summary>One-time favours, kept as the bits of one stored number. The matchmaker's free gift is the only one.</summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    readonly GuildeData[] steps;

    GuideManager() => steps = Array.ConvertAll(GameGlobal.Data.GetGuideData(), row => new GuildeData(row));

    static int FinishedSteps
    {
        get => GameGlobal.DB.CustomTable.GetIntValue(DBCustomKey.Guide_Finished_Step);
        set => GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.Guide_Finished_Step, value);
    }

    public static bool FinishedGuideStep(int id) => (FinishedSteps & id) == id;

    /// <summary>For a step that is not finished yet.</summary>
    public void Finish(int id)
    {
        Array.Find(steps, step => step.id == id)?.isFinished = true;
        FinishedSteps ^= id;
        GameGlobal.GetModule<GameActionModule>().Add(GameActionFactory.GetGuideStep(FinishedSteps));
    }

    public override void Destruct() { }
}

/// <summary>A row of the Guide table.</summary>
public sealed class GuildeData(XData row)
{
    public int id { get; } = new GuideRow(row).Id;
    public bool isFinished { get; set; } = GuideManager.FinishedGuideStep(new GuideRow(row).Id);
}
