using System.Globalization;

namespace QVMain.HotUpdate;

/// <summary>The temporary file of a download, which gets its final name only when it is whole.</summary>
public sealed class DownloadContent
{
    public enum EDownloadState
    {
        Downloading,
        Finish,
        Failed,
    }

    /// <summary>A temporary file of this size or less is not worth resuming.</summary>
    public const int FILE_LAST_MODIFIED_SIZE = 32;

    readonly string downloadDirectoryPath;
    readonly string downloadFileName;
    readonly string tempFileName;
    readonly FileStream fileStream;

    public DownloadContent(string downloadFileName)
    {
        downloadDirectoryPath = DownloadConst.DownloadFolder;
        this.downloadFileName = downloadFileName;
        tempFileName = downloadFileName + DownloadConst.TEMPFILE_EXTENSION_NAME;
        fileStream = new FileStream(TempPath, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        if (fileStream.Length <= FILE_LAST_MODIFIED_SIZE)
            return;
        lastTimeFinishLength = fileStream.Length;
        lastModifiedTime = ReadLastModified();
    }

    public EDownloadState state { get; set; }

    /// <summary>The bytes that an earlier attempt left.</summary>
    public long lastTimeFinishLength { get; }

    /// <summary>The server's date of the file that those bytes are from; the earliest date when unknown.</summary>
    public DateTimeOffset lastModifiedTime { get; }

    string TempPath => downloadDirectoryPath + tempFileName;

    string FinalPath => downloadDirectoryPath + downloadFileName;

    /// <summary>The date has a file of its own, written before the first byte, so that it survives a kill.</summary>
    string DatePath => TempPath + ".date";

    /// <summary>Empties the file for a body that starts at the first byte.</summary>
    public void Restart(DateTimeOffset? lastModified)
    {
        fileStream.SetLength(0);
        WriteLastModified(lastModified);
    }

    public void Append(ReadOnlySpan<byte> block)
    {
        fileStream.Seek(0, SeekOrigin.End);
        fileStream.Write(block);
        fileStream.Flush();
    }

    /// <summary>A finished download takes its final name; any other is kept for the next attempt.</summary>
    public void Close()
    {
        fileStream.Dispose();
        if (state != EDownloadState.Finish)
            return;
        File.Move(TempPath, FinalPath, overwrite: true);
        File.Delete(DatePath);
    }

    DateTimeOffset ReadLastModified() =>
        File.Exists(DatePath)
        && DateTimeOffset.TryParse(File.ReadAllText(DatePath), CultureInfo.InvariantCulture, out var date)
            ? date
            : DateTimeOffset.MinValue;

    void WriteLastModified(DateTimeOffset? date) => File.WriteAllText(DatePath, date?.ToString("R"));
}
