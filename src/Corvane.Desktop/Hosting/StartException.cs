namespace Corvane.Desktop.Hosting;

/// <summary>
/// The game cannot start. The message is one line, fit to show to the player; <see cref="Chinese"/> says the same in the
/// Chinese game, where a failure has words of its own, and is the message itself where it has not.
/// </summary>
public class StartException(string message, string? chinese = null) : Exception(message)
{
    public string Chinese { get; } = chinese ?? message;
}
