namespace Corvane.Meta.MainScreen;

/// <summary>
/// A module whose panels take a long frame to build the first time they open from the main screen. The screen builds
/// them, hidden, once the player has left it alone for a while (<see cref="PanelsAhead"/>), so that the opening does
/// not.
/// </summary>
public interface IPanelsBuiltAhead
{
    IReadOnlyList<int> PanelsBuiltAhead { get; }
}
