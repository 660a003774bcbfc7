namespace Corvane.App;

/// <summary>The hub of the battle world.</summary>
public sealed partial class GameLogic : Singleton<GameLogic>
{
    static int bPause;

    // TODO(battle): make the battle's managers here, and add Startup and their accessors.
    GameLogic() { }

    public static bool Pause => bPause > 0;

    /// <summary>Pauses nest: the battle goes on when each true has had its false.</summary>
    public static void SetPause(bool pause)
    {
        bPause += pause ? 1 : -1;
        Time.Scale = Pause ? 0 : 1;
        if (pause)
            QualityManager.Instance.OnPause();
        else
            QualityManager.Instance.OnExitPause();
    }

    public override void Destruct()
    {
        // TODO(battle): tear the battle down.
    }
}
