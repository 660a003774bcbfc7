using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The start of a hard-mode run takes its steps that the main screen keeps by name through the screen, so that a
/// replacement of one still runs; and it closes the page's door, which is the page's own.
/// </summary>
public interface IHardRunScreen : IMainScreen
{
    IEnumerator DelayToGame();

    void CloseDifficultDoor();
}
