namespace Corvane.Desktop.Windowing;

public sealed record WindowOptions
{
    public string Title { get; init; } = "Corvane";

    /// <summary>The height in pixels. When absent, the window is as tall as suits the user's screen.</summary>
    public int? Height { get; init; }

    /// <summary>Whether drawing waits for the display. Turn it off to run faster than real time.</summary>
    public bool WaitsForDisplay { get; init; } = true;
}

/// <summary>No window could be opened. The message is one line, fit to show to the player.</summary>
public sealed class WindowUnavailableException(string message, string chinese)
    : Hosting.StartException(message, chinese);
