using System.Collections;
using ICSharpCode.SharpZipLib;

namespace QVMain.HotUpdate;

/// <summary>A step of the hot update, which may fail without stopping the start-up.</summary>
public abstract class UpdateStep : AbsProcedure
{
    /// <summary>Goes on after the work, or fails the chain when the files or the disk let it down.</summary>
    protected void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or SharpZipBaseException)
        {
            Log.Error($"The hot update failed: {error.Message}");
            HandleFail();
            return;
        }
        HandleNext();
    }
}

public class PrepareProcedure : UpdateStep
{
    public override void Handle() => Attempt(() => Directory.CreateDirectory(DownloadConst.DownloadFolder));
}

public class UnZipFilesProcedure : UpdateStep
{
    public override void Handle() => Attempt(() => PackageInstaller.Install(GameGlobal.HotUpdate.Info));
}

/// <summary>Makes the running game see the new files.</summary>
public class HandlerFilesProcedure : UpdateStep
{
    public override void Handle() => GameGlobal.CoroutineTask.CreatCoroutineTask(Reload(), null, true);

    IEnumerator Reload()
    {
        yield return GameGlobal.ResourcesMng.ReLoadAssetBundleDataReader();
        Attempt(() => ResVersionFileReaderAndWriter.ReadResVerisonFile(GameGlobal.Version.UpdateVersion));
    }
}
