/*
 * Joins the main screen to the OnlineRewardButton. The button calls its refresh, request and click
 * steps back through IOnlineRewardScreen, and they return to it by the methods here.
 */
namespace Corvane.Meta.MainScreen;

// The online reward's button, in its own class.
public sealed partial class MainController : IOnlineRewardScreen
{
    OnlineRewardButton onlineReward => Part<OnlineRewardButton>(OnlineRewardButton.Create);

    void RegistOnLineRewBtnEvent() => onlineReward.Register();

    void OnOnLineRewBtnOpen() => onlineReward.Open();

    void OnLineRewBtnHandleEvent(int eventId, EventCommArg? arg) => onlineReward.HandleEvent(eventId, arg);

    /// <summary>
    /// Static on the button, as is Click, so neither needs the part. This one asks without opening
    /// the panel; Click asks for it to open.
    /// </summary>
    void SendGetOnLineAwardInfo() => OnlineRewardButton.SendGetOnLineAwardInfo();

    void RefreshOnLineBtn() => onlineReward.RefreshOnLineBtn();

    void UpdateOnLineRewBtn() => onlineReward.Update();

    void OnClickOnLineRewBtn() => OnlineRewardButton.Click();

    void IOnlineRewardScreen.RefreshOnLineBtn() => RefreshOnLineBtn();

    void IOnlineRewardScreen.SendGetOnLineAwardInfo() => SendGetOnLineAwardInfo();

    void IOnlineRewardScreen.OnClickOnLineRewBtn() => OnClickOnLineRewBtn();
}
