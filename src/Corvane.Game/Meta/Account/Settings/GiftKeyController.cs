/*
 * Sends a typed code to the server, from the button or from submitting the text box, and deals
 * with the answer. The reply comes back as UE_GET_CDKEY_INFO: an error becomes a tip, a success
 * updates the bag and shows the rewards. The reason text waits in a field between request and
 * reply, because the reply does not carry it.
 */
using Google.Protobuf.Collections;

namespace Corvane.Meta.Account;

/// <summary>Redeems a gift code. The code goes as it was typed: the server decides.</summary>
public sealed class GiftKeyController : WipingController<GiftKeyViewMediator>
{
    const string Reason = "礼包码:{0}  领取奖励";

    /// <summary>
    /// Holds the reason of the latest request until OnReply uses it; a new request overwrites it.
    /// </summary>
    string bagItemChangeReason = "";

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.ReceiveBtn, _ => Redeem(Mediator.gitkeyIp.Text));
        Mediator.gitkeyIp.Submitted.Add(Redeem);
        EventTriggerListener.BindClicked(Mediator.continueBtn, _ => OnCloseClicked());
        AttachEvent(UIEvent.UE_GET_CDKEY_INFO, OnReply);
    }

    public void RequestGiftKey(string code, string reason)
    {
        var packet = CTS_CDKEYEXCHANGE_MSG_PF.CreatePacket();
        // A refusal comes in the server's words, which are to be in the language of the moment, not the login's.
        (packet.GetMessage().Cdkey, packet.GetMessage().Language) = (code, LanguageUtil.LanguageIndex);
        packet.syncBagOnFail = true;
        packet.SendPacket();
        bagItemChangeReason = reason;
    }

    /// <summary>
    /// The code becomes part of the reason: ABC gives "礼包码:ABC  领取奖励".
    /// </summary>
    void Redeem(string code) => RequestGiftKey(code, StrUtil.Format(Reason, code));

    void OnReply(EventCommArg? arg)
    {
        // An event whose argument does not have these four parts is ignored.
        if (!arg.TryGet(out int error, out string words, out DItemSync? change, out RepeatedField<KeyNum> show))
            return;
        if (error != 0)
        {
            // The server's own words come first; only when they are empty is the error code turned
            // into a text.
            SimpleTipController.OpenTip(words != "" ? words : NetHelper.ErrorcodeToTips(error));
            return;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(change, bagItemChangeReason);
        BattleRewardArg.Of(show, bagItemChangeReason).Show();
    }

    void OnCloseClicked()
    {
        // Emptied before closing, so that the old code is not waiting if the same panel is shown
        // again.
        Mediator.gitkeyIp.Text = "";
        CloseSelf();
    }
}

public sealed class GiftKeyViewMediator : UIViewMediator
{
    public SceneObject ReceiveBtn { get; private set; } = null!;
    public SceneObject continueBtn { get; private set; } = null!;
    public TextInput gitkeyIp { get; private set; } = null!;

    protected override void OnBind()
    {
        ReceiveBtn = Get("ReceiveBtn");
        continueBtn = Get("continue");
        gitkeyIp = Get<TextInput>("giftkey");
    }
}
