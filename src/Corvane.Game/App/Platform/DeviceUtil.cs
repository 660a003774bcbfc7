namespace Corvane.App;

/// <summary>The identity of this device, as sent to the servers.</summary>
public static class DeviceUtil
{
    /// <summary>The kind of client, in the server's numbering.</summary>
    public const int Platform = 2;

    public static string loginChannel = "dk";
    public static string channel = "dk";
    public static string deviceId = "y";
}
