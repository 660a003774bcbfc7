using System.Runtime.InteropServices;

namespace Corvane.Data;

/// <summary>Asks the system for its language. The game runs under the invariant culture, which does not know it.</summary>
public static class HostLanguage
{
    private const int WindowsLanguageMask = 0x3FF;
    private const int WindowsChinese = 0x04;
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect()
    {
        if (OperatingSystem.IsWindows())
            return (GetUserDefaultUILanguage() & WindowsLanguageMask) == WindowsChinese ? "zh" : "en";
        return Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(code => !string.IsNullOrEmpty(code))
            ?? "en";
    }

    [DllImport("kernel32")]
    private static extern ushort GetUserDefaultUILanguage();
}
