using PHang;

namespace Corvane.Meta.Events;

/// <summary>
/// The idle rewards as the server last told them, and the replies of their claims, which are applied here whether or
/// not the panel is open: the bag, the experience and the popup.
/// </summary>
public sealed class OnHookUIModule : UIModule
{
    public const string ReasonFormat = "挂机奖励{0}";
    public const string NormalReason = "普通奖励";
    public const string AdReason = "广告奖励";

    /// <summary>The main screen opened the panel by itself, not the player's tap.</summary>
    public bool autoOpen { get; set; }

    STC_HangInfo_MSG? hangInfoMsg;
    STC_HangAward_MSG? hangAwardMsg;

    /// <summary>The last state; null until the first reply.</summary>
    public STC_HangInfo_MSG? HangData
    {
        get => hangInfoMsg;
        set => hangInfoMsg = value;
    }

    /// <summary>The last claim's reply. Its state replaces the kept one, so that everything shows the state after it.</summary>
    public STC_HangAward_MSG? HangAwardData
    {
        get => hangAwardMsg;
        set
        {
            hangAwardMsg = value;
            if (value?.Info != null && hangInfoMsg != null)
                hangInfoMsg.Info = value.Info;
            if (value == null)
                return;
            if (value.Ad)
                CanGetAdClickedServerBack(value);
            else
                CanGetNormalClickedSeverBack(value);
            SaveExp(value.Exp);
        }
    }

    public DHangInfo? Info => HangData?.Info;

    /// <summary>The state that a refused claim carries, in place of the kept one; the panel shows it at once.</summary>
    public void TakeRefusedInfo(DHangInfo? info)
    {
        if (info == null || hangInfoMsg == null)
            return;
        hangInfoMsg.Info = info;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.OnHookTimeUpdate, info.HangBeginMill);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.OnHook_Reward_ServerBack);
    }

    public static string NormalChangeReason => StrUtil.Format(ReasonFormat, NormalReason);

    public static string AdChangeReason => StrUtil.Format(ReasonFormat, AdReason);

    public override void Startup() { }

    public override void Destruct() { }

    public void OnHookFirstClickSave() => PlayerPrefsEX.SetBool(PlayerPrefsExId.onHookFirstClick, true);

    public bool OnHookHaveClick() => PlayerPrefsEX.GetBool(PlayerPrefsExId.onHookFirstClick, false);

    /// <summary>The plain claim is ready: its cooldown is over and something has piled up.</summary>
    public bool HaveNormalRed =>
        Info is { } info && info.EndCDMill / 1000 - NowSeconds <= 0 && info.TotolAward.Count > 0;

    public int LastAuToOpenDay => PlayerPrefsEX.GetInt(PlayerPrefsExId.lastAutoDay, -1);

    /// <summary>Whole days since 1970 of a second count, in single precision as the panel has always counted them.</summary>
    public static int GetDayBySecond(long second) => (int)((float)(int)second / 60f / 60f / 24f);

    public bool InSameDay => LastAuToOpenDay == GetDayBySecond(NowSeconds);

    public void SetAutoOpenDay() => PlayerPrefsEX.SetInt(PlayerPrefsExId.lastAutoDay, GetDayBySecond(NowSeconds));

    public static long NowSeconds => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);

    // The advert's claim shows its own popup; the one it came from is closed.
    static void CanGetAdClickedServerBack(STC_HangAward_MSG reply)
    {
        BattleRewardDoubleHelper.onHook = false;
        ShowAdRewardPanel(reply);
    }

    static void ShowAdRewardPanel(STC_HangAward_MSG reply)
    {
        BattleRewardArg.Of(reply.Kv, AdChangeReason).Show();
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, AdChangeReason);
    }

    static void CanGetNormalClickedSeverBack(STC_HangAward_MSG reply)
    {
        if (!BattleRewardDoubleHelper.doubleOpen && !reply.AdSecond)
            BattleRewardDoubleHelper.onHook = true;
        if (reply.AdSecond)
            ShowNormalRewardPanel(reply);
        else
            ShowNormalRewardPanelJustSave(reply);
    }

    // A doubled claim was made after its popup closed for the advert, so it shows what it brought.
    static void ShowNormalRewardPanel(STC_HangAward_MSG reply)
    {
        BattleRewardArg.Of(reply.Kv, NormalChangeReason).Show();
        ShowNormalRewardPanelJustSave(reply);
    }

    // The preview popup is still up with these items; the handler closes it.
    static void ShowNormalRewardPanelJustSave(STC_HangAward_MSG reply) =>
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, NormalChangeReason);

    /// <summary>The server has added the same to its record.</summary>
    static void SaveExp(DExpChange? exp)
    {
        if (exp == null || exp.AddExp <= 0)
            return;
        var user = GameGlobal.GetModule<UserModule>();
        user.CalcUserExp(exp.AddExp);
        user.SaveDBUser();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }
}
