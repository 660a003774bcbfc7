namespace Corvane.App;

/// <summary>The identity of this device, as sent to the servers.</summary>
public static class DeviceUtil
{
    const string DefaultChannel = "dk";
    const string DefaultDeviceId = "y";
    const string DefaultInfo = "info";

    public static string loginChannel = DefaultChannel;
    public static string channel = DefaultChannel;
    public static string deviceId = DefaultDeviceId;
    public static string info = DefaultInfo;

    /// <summary>The client type of every request.</summary>
    public static int Platform = 2;

    public static void ResetToDefault() =>
        (loginChannel, channel, deviceId, info) = (DefaultChannel, DefaultChannel, DefaultDeviceId, DefaultInfo);
}
