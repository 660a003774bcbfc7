using System.ComponentModel;
using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Desktop.Hosting;

/// <summary>Hands a page to the system's opener as a single argument, with no shell between.</summary>
sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page)
    {
        string[] command =
            OperatingSystem.IsWindows() ? ["rundll32", "url.dll,FileProtocolHandler"]
            : OperatingSystem.IsMacOS() ? ["open"]
            : ["xdg-open"];
        try
        {
            Process.Start(command[0], [.. command[1..], page.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"No browser could be started. Please visit {page.AbsoluteUri}");
        }
    }
}
