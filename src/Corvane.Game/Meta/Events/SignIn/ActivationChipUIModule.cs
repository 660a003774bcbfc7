using PSign;

namespace Corvane.Meta.Events;

/// <summary>
/// The sign-in event's calendar, as the server last told it: three days, when the server's day and the event end. A
/// refused calendar request keeps what was known, so the button neither empties nor hides.
/// </summary>
public sealed class ActivationChipUIModule : UIModule
{
    public const string SignReason = "激活芯片(新增签到)进行签到  签到天数：{0}";

    bool isShowPanel;

    public enum ActivationChipSignInStatus
    {
        CanNotSignIn = 0,
        HadSignIn = 1,
        CanSignIn = 2,
    }

    /// <summary>One day of the calendar.</summary>
    public sealed class ActivationItemData(DSign sign)
    {
        const string Signable = "theme/button_gold";
        const string NotSignable = "theme/button_grey";

        public int day { get; } = sign.SignDay;
        public ActivationChipSignInStatus signInStatus { get; } = (ActivationChipSignInStatus)sign.Status;
        public int rewId { get; } = sign.Rewards?.Key ?? 0;
        public long rewCount { get; } = sign.Rewards?.Num ?? 0;
        public bool isSpecial { get; } = sign.IsSpecial == 1;

        public bool CanSign => signInStatus == ActivationChipSignInStatus.CanSignIn;

        /// <summary>The part of the states' text for this day's state; empty for a state it does not know.</summary>
        public string GetBtnTxtDes()
        {
            var parts = (GameGlobal.Data.GetLan(TimedText.SignButton) ?? "").Split('&');
            var index = signInStatus switch
            {
                ActivationChipSignInStatus.HadSignIn => 0,
                ActivationChipSignInStatus.CanSignIn => 1,
                ActivationChipSignInStatus.CanNotSignIn => 2,
                _ => -1,
            };
            return index >= 0 && index < parts.Length ? parts[index] : "";
        }

        public string GetBtnTxtColor() => CanSign ? "#B13F28" : "#FFFFFF";

        public string GetBtnImgStr() => CanSign ? Signable : NotSignable;
    }

    /// <summary>When the server's day of this calendar ends, in milliseconds.</summary>
    public long curDayEndSeamp { get; private set; }

    /// <summary>When the event ends, in milliseconds; 0 while none has been told.</summary>
    public long actEndSeamp { get; private set; }

    /// <summary>The days in the server's order; null until the first reply.</summary>
    public List<ActivationItemData>? activationItemDataList { get; private set; }

    public override void Startup() { }

    public override void Destruct() { }

    static long NowMs => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    public void RequestActivationChipOpenUI(bool showPanel)
    {
        isShowPanel = showPanel;
        var packet = CTS_SIGN_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Show = showPanel;
        packet.showWaiting = showPanel;
        packet.SendPacket();
    }

    public void OnActivationChipOpenUIRespond(STC_Sign_OpenUI_MSG reply)
    {
        if (reply.Errorcode != 0)
        {
            // Told only to the player who asked; the calendar stays as it was.
            if (isShowPanel || reply.Show)
                NetHelper.ShowsError(reply.Errorcode);
            isShowPanel = false;
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
            return;
        }
        isShowPanel = false;
        (curDayEndSeamp, actEndSeamp) = (reply.ZeroOfNextDay, reply.Endtime);
        RefreshAllSignInData(reply.SignIn);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
        if (reply.Show)
            GameGlobal.UIController.OpenUIAsync(UIConst.ActivationChipPanel, EUILayerType.Normal1);
    }

    public void RefreshAllSignInData(IEnumerable<DSign> signIn)
    {
        activationItemDataList ??= [];
        activationItemDataList.Clear();
        activationItemDataList.AddRange(signIn.Select(sign => new ActivationItemData(sign)));
    }

    public void RequestActivationChipSignIn(int day)
    {
        var packet = CTS_SIGN_MSG_PF.CreatePacket();
        packet.GetMessage().SignDay = day;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>A refusal still carries the whole calendar, which is taken; only a success shows a reward.</summary>
    public void OnActivationChipSignInRespond(STC_Sign_MSG reply)
    {
        if (reply.Errorcode != 0)
            NetHelper.ShowsError(reply.Errorcode);
        if (reply.Errorcode == 0 || reply.SignIn.Count > 0)
            RefreshAllSignInData(reply.SignIn);
        var reason = StrUtil.Format(SignReason, reply.SignDay);
        if (reply.SyncItems != null)
            GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.SyncItems, reason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
        if (reply.Errorcode == 0 && reply.Show is { } shown)
            BattleRewardArg.Of([shown], reason).Show();
    }

    public long GetActivationChipSurpTimeSeamp => actEndSeamp - NowMs;

    public bool IsActivationChipOpen => GetActivationChipSurpTimeSeamp > 0;

    public bool IsCurNextDay => curDayEndSeamp < NowMs;

    public bool IsActivationChipHasCanSignIn => activationItemDataList?.Any(day => day.CanSign) ?? false;
}
