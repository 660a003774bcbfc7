namespace Corvane.Meta.MainScreen;

// The panels built while the player leaves the screen alone; the building itself is PanelsAhead.
public sealed partial class MainController
{
    PanelsAhead panelsAhead => Part<PanelsAhead>(PanelsAhead.Create);

    void BuildPanelsAhead() => panelsAhead.Update();
}
