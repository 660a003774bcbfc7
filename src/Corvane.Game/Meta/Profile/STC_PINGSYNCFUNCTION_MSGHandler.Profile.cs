namespace Corvane.Net;

// The profile's settings page keeps the switches for its next making, so that one that came first is not lost.
public sealed partial class STC_PINGSYNCFUNCTION_MSGHandler
{
    static void RememberGiftCodeState(bool shown)
    {
        LevelInfoController.SetGitShowState(shown);
        SettingController.SetGitShowState(shown);
    }

    static void RememberServiceState(bool shown)
    {
        LevelInfoController.SetCustomerShowState(shown);
        SettingController.SetCustomerShowState(shown);
    }
}
