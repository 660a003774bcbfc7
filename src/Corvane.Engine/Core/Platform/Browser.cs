namespace Corvane.Engine;

/// <summary>The host's way to show a web page.</summary>
public interface IBrowser
{
    void Open(Uri page);
}

public static class Browser
{
    /// <summary>Opens a web page. Addresses often come from a server, so anything but http and https is refused.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            World.Current.Service<IBrowser>()?.Open(page);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }
}
