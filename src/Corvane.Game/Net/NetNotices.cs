namespace Corvane.Net;

/// <summary>All that the link itself shows to the player.</summary>
static class NetNotices
{
    public static void SetWaiting(bool waiting)
    {
        // TODO(dialogs): WaitingController.Open when waiting, else WaitingController.Close.
    }

    public static void Toast(string text)
    {
        // TODO(dialogs): SimpleTipController.OpenTip(text, false).
    }

    /// <summary>A dialog with one button, above everything else.</summary>
    public static void Alert(string text, Action<bool> onClosed)
    {
        Log.Warning(text);
        // TODO(dialogs): TipController.OpenOnlyTip(text, onClosed, Dialog3).
    }

    public static void ShowConflict()
    {
        Log.Warning("The server refused the action log.");
        // TODO(account): OpenUIAsync of the server-conflict panel on Dialog2.
    }
}
