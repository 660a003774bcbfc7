/*
 * Claims a data folder through FolderLock and turns either way of failing into a StartException in
 * English and Chinese.
 */
using Corvane.Protocol.Sealing;

namespace Corvane.Desktop.Hosting;

/// <summary>Keeps a data folder to one running game.</summary>
static class DataFolderLock
{
    /// <summary>
    /// The caller owns the result and ends the claim by disposing it; GameHost does so last, after
    /// its world and server.
    /// </summary>
    public static IDisposable Take(string folder)
    {
        IDisposable? taken;
        try
        {
            taken = FolderLock.TryTake(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException(
                $"Corvane cannot write to its data folder {folder}; choose another with --data.",
                $"Corvane 無法寫入它的資料夾 {folder}；請用 --data 另選一個。"
            );
        }
        // Null, unlike an exception, means the folder is already held.
        return taken
            ?? throw new StartException(
                $"Another copy of Corvane is already using the data folder {folder}.",
                $"另一個 Corvane 正在使用資料夾 {folder}。"
            );
    }
}
