namespace Corvane.Net;

/// <summary>Replaces this device's copy of the player with the server's, after a login or a resync.</summary>
static class ServerRecord
{
    /// <summary>Rewrites the local tables, and leaves the modules torn down.</summary>
    public static void Store(DUserInfo record)
    {
        // The record rewinds the action counter, so a waiting batch would use up the numbers of new actions.
        GameGlobal.Net.netSender.ClearAllActionInCacheList();
        DBCustomKey.SetDataByServer(record);
        GameGlobal.GameModule.Destruct();
        GameGlobal.GameModule.SetDataByServer(record);
    }

    /// <summary>Reloads everything from the tables, and has the open panels redraw.</summary>
    public static void RestartModules()
    {
        RandUtils.StartUp();
        GameGlobal.GameModule.StartUp();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DSyncDCustomInfo);
    }
}
