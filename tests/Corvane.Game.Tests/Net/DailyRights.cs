namespace Corvane.Game.Tests.Net;

/// <summary>The rights that a player has so many of a day, which the clock's and the files' tests use up and ask again.</summary>
static class DailyRights
{
    /// <summary>A right of so many a day, some minutes apart: how it is used, how its panel asks, and what it shows left.</summary>
    public sealed record Right(int PerDay, int MinutesApart, Action Use, Action Ask, Func<int> Left);

    public static readonly Dictionary<string, Right> Of = new()
    {
        ["stamina for an advert"] = new(
            10,
            0,
            () => Stamina.RequestStrengthAdd(ad: true),
            () => Stamina.AskAdvertsLeft(),
            () => Stamina.Data.leftCount
        ),
        ["coins for an advert"] = new(
            5,
            0,
            () => AdCoins.SendAdGoldMsg(),
            () => AdCoins.SendAdGoldUIMsg(touch: true),
            () => AdCoins.lastAdNum
        ),
        ["shop box for an advert"] = new(
            3,
            11,
            () => Shop.RequestOperateData(BrassBox, ad: true, times10: false, "box"),
            () => Shop.RequestShopOpenUI(false),
            () => ((ShopBoxData)Shop.GetShopDataById(BrassBox)!).GetADLeftLookCount()
        ),
        ["idle rewards for an advert"] = new(
            3,
            6,
            () =>
            {
                var packet = CTS_HANGAWARD_MSG_PF.CreatePacket();
                packet.GetMessage().Ad = true;
                packet.syncBagOnFail = true;
                packet.SendPacket();
            },
            () => CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket(),
            () => Idle.Info!.LastAdNum
        ),
        ["sign-in week"] = new(
            1,
            0,
            // The day offered, or else the first not signed, which is not offered yet, or else the last.
            () =>
                SignInWeek.RequestActivationChipSignIn(
                    (
                        SignInWeek.activationItemDataList!.FirstOrDefault(day => day.CanSign)
                        ?? SignInWeek.activationItemDataList!.FirstOrDefault(day =>
                            day.signInStatus != ActivationChipUIModule.ActivationChipSignInStatus.HadSignIn
                        )
                        ?? SignInWeek.activationItemDataList![^1]
                    ).day
                ),
            () => SignInWeek.RequestActivationChipOpenUI(showPanel: false),
            () => SignInWeek.activationItemDataList!.Count(day => day.CanSign)
        ),
    };

    const int BrassBox = 101;
    static StrengthModule Stamina => GameGlobal.GetModule<StrengthModule>();
    static AddCoinUIModule AdCoins => GameGlobal.GetModule<AddCoinUIModule>();
    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
    static ActivationChipUIModule SignInWeek => GameGlobal.GetModule<ActivationChipUIModule>();
    static OnHookUIModule Idle => GameGlobal.GetModule<OnHookUIModule>();

    public static IEnumerable<string> Names => Of.Keys;

    /// <summary>What the rights give, as the server's record holds it.</summary>
    public static string Holding(DUserInfo record) =>
        $"{record.Bag}, stamina {record.CustomInfo.StrengthCount}, experience {record.Level}/{record.Exp}";
}
