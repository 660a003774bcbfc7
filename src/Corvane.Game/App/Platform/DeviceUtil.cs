namespace Corvane.App;

/// <summary>The identity of this device, as sent to the servers.</summary>
public static class DeviceUtil
{
    public static string loginChannel = "dk";
    public static string channel = "dk";
    public static string deviceId = "y";
}
