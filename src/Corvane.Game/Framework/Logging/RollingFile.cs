namespace OrvikFramework.Log;

/// <summary>A file of lines that cannot fill the disk: past a size it becomes the one older file, and starts again.</summary>
public sealed class RollingFile(string path)
{
    public const int MaxBytes = 1 << 20;

    public string Path => path;

    string OlderPath => System.IO.Path.ChangeExtension(path, $".old{System.IO.Path.GetExtension(path)}");

    /// <returns>Why the line could not be written, or null.</returns>
    public string? TryAppend(string line)
    {
        try
        {
            var file = new FileInfo(path);
            file.Directory!.Create();
            if (file.Exists && file.Length > MaxBytes)
                file.MoveTo(OlderPath, overwrite: true);
            File.AppendAllLines(path, [line]);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    public void Delete()
    {
        foreach (var file in new[] { path, OlderPath }.Where(File.Exists))
            File.Delete(file);
    }
}
