namespace Corvane.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on. The one that goes off reports before the one that comes on.</summary>
public class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowSwitchOff;

    public Toggle? Current => Members.Find(static toggle => toggle != null && toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle kept, bool notify)
    {
        // Listeners may add or remove toggles.
        foreach (var toggle in Members.ToArray())
            if (toggle != null && toggle != kept)
                toggle.Set(false, notify);
    }
}
