/*
 * Builds the app's state machine and tells which state is current. Launch creates and starts it,
 * callers then move it through GameFSM, and Destruct ends it. Before Launch and after Destruct
 * there is no machine, and the current state reads as Init.
 */
namespace Corvane.App;

public enum EGameState
{
    Init,
    Main,
    Game,
}

public enum EGameTransition
{
    ToInit,
    ToMain,
    ToGame,
}

/// <summary>Where the app is: behind the login panel, on the main screen or in a battle.</summary>
public sealed class GameState : IDestruct
{
    /// <summary>Null before <see cref="Launch"/>. Move the app with its <c>DoTransition</c>.</summary>
    public FSM<EGameState, EGameTransition> GameFSM { get; private set; } = null!;

    public void Launch()
    {
        GameFSM = CreateGameFSM();
        GameFSM.StartFSM();
    }

    /// <summary>
    /// The null checks make a missing machine or state count as Init, so IsInGame is then false
    /// rather than throwing.
    /// </summary>
    public EGameState GetCurState() => GameFSM?.CurrState?.Id ?? EGameState.Init;

    public bool IsInGame() => GetCurState() == EGameState.Game;

    public void Destruct()
    {
        GameFSM?.Terminate();
        GameFSM = null!;
    }

    static FSM<EGameState, EGameTransition> CreateGameFSM()
    {
        var fsm = new FSM<EGameState, EGameTransition>();
        fsm.RegistState(EGameState.Init, new GameInitState());
        fsm.RegistState(EGameState.Main, new GameMainState());
        fsm.RegistState(EGameState.Game, new GamePlayState());
        // A transition is registered once per state it may leave from: ToGame has a row for Init
        // and one for Main, so a battle can start without passing the main screen.
        fsm.RegistTransition(EGameTransition.ToMain, EGameState.Init, EGameState.Main);
        fsm.RegistTransition(EGameTransition.ToMain, EGameState.Game, EGameState.Main);
        fsm.RegistTransition(EGameTransition.ToGame, EGameState.Init, EGameState.Game);
        fsm.RegistTransition(EGameTransition.ToGame, EGameState.Main, EGameState.Game);
        fsm.RegistTransition(EGameTransition.ToInit, EGameState.Main, EGameState.Init);
        fsm.RegistTransition(EGameTransition.ToInit, EGameState.Game, EGameState.Init);
        fsm.SetStartState(EGameState.Init);
        return fsm;
    }
}
