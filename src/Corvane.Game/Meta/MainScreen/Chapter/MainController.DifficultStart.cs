using System.Collections;

namespace Corvane.Meta.MainScreen;

// The hooks of a hard-mode run's start; the start itself is HardRunStart.
public sealed partial class MainController : IHardRunScreen
{
    HardRunStart hardRunStart => Part<HardRunStart>(HardRunStart.Create);

    void StartDifficultRun() => hardRunStart.Start();

    IEnumerator DelayToGame() => hardRunStart.DelayToGame();

    IEnumerator IHardRunScreen.DelayToGame() => DelayToGame();

    void IHardRunScreen.CloseDifficultDoor() => CloseDifficultDoor();
}
