namespace Corvane.App;

/// <summary>Sends the engine log's warnings and errors to the terminal, and its errors to a file in the data folder.</summary>
[NoHotFix]
public sealed class ErrorLog(string dataFolder, TextWriter terminal, TimeProvider clock)
{
    /// <summary>Past this size the file becomes the one older file, so an error on every frame cannot fill the disk.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(dataFolder, "logs", "errors.log");

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            return;
        lock (gate)
        {
            terminal.WriteLine($"{level}: {message}");
            if (level == LogLevel.Error)
                Append($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {message}");
        }
    }

    void Append(string line)
    {
        try
        {
            var file = new FileInfo(FilePath);
            file.Directory!.Create();
            if (file.Exists && file.Length > MaxFileBytes)
                file.MoveTo(Path.ChangeExtension(FilePath, ".old.log"), overwrite: true);
            File.AppendAllLines(FilePath, [line]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            terminal.WriteLine($"Could not write to {FilePath}: {error.Message}");
        }
    }
}
