namespace Corvane.Desktop.Hosting;

/// <summary>The game cannot start. The message is one line, fit to show to the player.</summary>
public class StartException(string message) : Exception(message);
