using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>Notices error lines that the tour has not announced, and announced ones that never come.</summary>
public sealed class ErrorWatch
{
    readonly Lock gate = new();
    readonly List<string> allowed = [];
    readonly List<string> owed = [];

    public string? FirstUnannounced { get; private set; }

    public string? FirstOwed => owed.FirstOrDefault();

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void Announce(string text, bool required)
    {
        lock (gate)
        {
            allowed.Add(text);
            if (required)
                owed.Add(text);
        }
    }

    public void Observe(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        lock (gate)
        {
            owed.RemoveAll(message.Contains);
            if (!allowed.Exists(message.Contains))
                FirstUnannounced ??= message;
        }
    }
}
