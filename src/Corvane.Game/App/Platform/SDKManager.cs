/*
 * Links the platform's callback channel to the game. InitSdk registers UserExternalCall by name
 * and then starts the platform side, whose ready message starts the channel, advert and
 * attribution SDKs. Later messages bring in the device id and the channel's id. LogGameEvent is
 * separate from that flow: it adds the player's common properties to an event and hands it to
 * analytics.
 */
namespace Corvane.App;

/// <summary>The game's side of the platform: its callback channel, sign-in results, adverts and analytics.</summary>
public sealed partial class SDKManager : Component
{
    public const string KEY_DISTINCT_ID = "ta_distinct_id";
    public const string KEY_ACCOUNT_ID = "ta_account_id";

    const int ChannelOaidCode = 0;
    const int DeviceOaidCode = 2;
    const int ReadyCode = 3;

    public enum EPlatformLog
    {
        Unknow_Platform = 0,
        Android_Phone = 1,
        Android_Pad = 2,
        IPhone = 3,
        IPad = 4,
        Windows_PC = 5,
        Android_H5 = 6,
        IPhone_H5 = 7,
        PC_Web = 10,
    }

    /// <summary>
    /// Cast by number, so EPlatform has to keep the same numbers as EPlatformLog.
    /// </summary>
    public static EPlatform PlatForm => (EPlatform)PlatFormLog;

    /// <summary>
    /// Windows reports PC_Web (10), not Windows_PC (5). An iOS device counts as an iPad when its
    /// trimmed model begins with "ipad" in any case.
    /// </summary>
    public static EPlatformLog PlatFormLog =>
        OperatingSystem.IsWindows() ? EPlatformLog.PC_Web
        : OperatingSystem.IsAndroid() ? EPlatformLog.Android_Phone
        : !OperatingSystem.IsIOS() ? EPlatformLog.Unknow_Platform
        : GameGlobal.Settings.DeviceModel.Trim().StartsWith("ipad", StringComparison.OrdinalIgnoreCase)
            ? EPlatformLog.IPad
        : EPlatformLog.IPhone;

    static PluginUserBridgeInterface Bridge => PluginUserBridge.Instance;

    public void InitSdk()
    {
        // Registered before the start, because the ready message comes back through this callback.
        Bridge.registerActionCallback(Name, nameof(UserExternalCall));
        Bridge.InitSDK();
    }

    /// <summary>Receives the coded messages of the callback channel.</summary>
    public void UserExternalCall(string text)
    {
        var message = SDKUtil.stringToDictionary(text);
        // For example, "code=2&msg=local" gives code 2 and makes "local" the device id.
        switch (int.Parse(message["code"]))
        {
            case ReadyCode:
                GameGlobal.plSDK.InitSDK();
                GameGlobal.mediatedRewAD.InitAD();
                GameGlobal.attributionSDK.InitSDK();
                break;
            case DeviceOaidCode:
                DeviceUtil.deviceId = message["msg"];
                break;
            case ChannelOaidCode:
                GameGlobal.plSDK.SetOAID(message["msg"]);
                break;
        }
    }

    /// <summary>Sends an analytics event, with the properties that every event carries.</summary>
    public static void LogGameEvent(string eventName, IEnumerable<KeyValuePair<string, string?>> own)
    {
        var player = ClientPlayer.MainPlayer;
        var properties = new Dictionary<string, object?> { [KEY_ACCOUNT_ID] = StrUtil.GetLongNumStr(player.UserId) };
        // An event's own value replaces the account id above, but the common properties set after
        // this loop replace its own of the same name.
        foreach (var (key, value) in own)
            properties[key] = value;
        properties["Account_Level"] = player.UserLevel.ToString();
        properties["Account_Type"] = player.ServerType;
        properties["Server_Id"] = player.ServerID;
        properties["Platform"] = PlatFormLog.ToString();
        properties["PackageChannel"] = DeviceUtil.channel;
        GameGlobal.analytics.UploadLog(eventName, properties);
    }
}
