namespace Corvane.App;

/// <summary>Sends the engine log's warnings and errors to the terminal, and its errors to a file in the data folder.</summary>
[NoHotFix]
public sealed class ErrorLog(string dataFolder, TextWriter terminal, TimeProvider clock)
{
    readonly Lock gate = new();
    readonly RollingFile file = new(Path.Combine(dataFolder, "logs", "errors.log"));

    public string FilePath => file.Path;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            return;
        lock (gate)
        {
            terminal.WriteLine($"{level}: {message}");
            if (
                level == LogLevel.Error
                && file.TryAppend($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {message}") is { } problem
            )
                terminal.WriteLine($"Could not write to {FilePath}: {problem}");
        }
    }
}
