using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>Notices error lines that the tour has not announced, and announced ones that never come.</summary>
public sealed class ErrorWatch
{
    readonly Lock gate = new();
    readonly List<string> allowed = [];
    readonly List<string> owed = [];
    readonly List<string> unannounced = [];

    public string? FirstUnannounced
    {
        get
        {
            lock (gate)
                return unannounced.FirstOrDefault();
        }
    }

    public string? FirstOwed => owed.FirstOrDefault();

    /// <summary>Lets errors that contain this text pass, also those logged before the script began.</summary>
    public void Announce(string text, bool required)
    {
        lock (gate)
        {
            allowed.Add(text);
            if (unannounced.RemoveAll(message => message.Contains(text)) == 0 && required)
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
                unannounced.Add(message);
        }
    }
}
