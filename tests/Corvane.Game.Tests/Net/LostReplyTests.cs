using System.Globalization;

namespace Corvane.Game.Tests.Net;

/// <summary>
/// Each request that changes the record, answered by the server while its reply never reaches the game whole: the
/// connection dropped after the answer, cut halfway through it, or held until the game gives up. The game sends it
/// again or resyncs; the server has done it once, and the game's record is the server's.
/// </summary>
public sealed class LostReplyTests : LinkTest
{
    const int LimitedPass = 101;
    const int SkillGroup = 3000;
    const int ThickBook = 3004;
    const int GiftBox = 2003; // a box of fixed contents

    static readonly string[] Losses = ["none", "dropped", "cut", "timed out"];

    static readonly string[] Requests =
    [
        "coins for an advert",
        "pass levels bought",
        "pass reward",
        "skill raise",
        "labour calendar",
        "labour free spin",
        "gift box",
        "idle rewards for an advert",
        "stamina for an advert",
        "sign-in week",
        "labour exchange",
        "spring exchange",
        "hero bought",
        "spring free spin",
        "spring calendar",
    ];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var request in Requests)
            foreach (var loss in Losses)
                cases.Add(request, loss);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheServerDoesItOnceAndTheGameEndsWithItsRecord(string request, string loss)
    {
        LogIn();
        // Behind the feature's panel, as in play.
        MainController.Show();
        Settle();
        var id = Prepare(request);
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();
        Relay.Requests.Clear();
        var before = Server.ReadPlayer(Player.UserId)!.ToString();

        if (loss != "none")
            Mistreat(
                id,
                loss switch
                {
                    "dropped" => Relay.LoseReply,
                    "cut" => Relay.CutReply,
                    _ => Relay.LoseReplyForGood,
                }
            );
        Ask(request);
        Settle();
        Ping();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        GameGlobal.UIController.CloseUI(UIConst.GiftBoxPanel);
        World.Step();

        Assert.NotEqual(before, Server.ReadPlayer(Player.UserId)!.ToString());
        // Sent again only under its own batch's id, which the server answers as it did the first time; a reply that
        // timed out is not sent again.
        var sendings = Relay.Requests.Where(batch => batch.MsgAll.Any(entry => entry.MsgId == (int)id)).ToList();
        Assert.Single(sendings.Select(batch => batch.Batch).Distinct());
        Assert.Equal(loss is "dropped" or "cut" ? 2 : 1, sendings.Count);
        Assert.False(ResyncIsOwed);
        AssertBagsAgree();
        AssertRecordsAgree();
        // What the feature shows beside the record is what the server says when asked afresh.
        var shown = View(request);
        Refresh(request);
        Settle();
        Assert.Equal(View(request), shown);
    }

    /// <summary>What the feature's panel shows of its own, beside the record.</summary>
    static string View(string request) =>
        request switch
        {
            "coins for an advert" => $"{GameGlobal.GetModule<AddCoinUIModule>().lastAdNum} adverts left",
            "pass levels bought" or "pass reward" => Passes.limitedFusionData is { } pass
                ? $"level {pass.infoCurLevel}, {pass.infoCurExp}, claims {string.Join(' ', pass.rewardInfoDataList.Select(row => row.normalState))}"
                : "no pass",
            "labour calendar" => GameGlobal.GetModule<LaborSignInUIModule>().signInData is { } days
                ? $"{days.signDayCount} days signed, today {days.signined}"
                : "no calendar",
            "labour free spin" => $"{GameGlobal.GetModule<LaborRouletteUIModule>().counters?.freeTimes} free spins",
            "idle rewards for an advert" =>
                $"{GameGlobal.GetModule<OnHookUIModule>().Info?.LastAdNum} idle adverts left",
            "sign-in week" => string.Join(
                ' ',
                SignInWeek.activationItemDataList?.Select(day => day.signInStatus) ?? []
            ),
            "labour exchange" => string.Join(
                ' ',
                LabourShop.LaborShopInfoList.Select(position => position.purchaseCur)
            ),
            "spring exchange" => string.Join(' ', SpringShop.Positions.Select(position => position.PurchaseCur)),
            "hero bought" => $"owned {Heroes.IsHasHero(HeroHelper.Hero_YouAi)}",
            "spring free spin" => $"{SpringSlots.counters?.freeTimes} free spins",
            "spring calendar" => SpringCalendar.signInData is { } signed
                ? $"{signed.signDayCount} days signed, today {signed.signined}"
                : "no calendar",
            _ => "",
        };

    static void Refresh(string request)
    {
        switch (request)
        {
            case "coins for an advert":
                GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldUIMsg(touch: true);
                break;
            case "pass levels bought" or "pass reward":
                Passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
                break;
            case "labour calendar":
                GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(passive: false, show: false);
                break;
            case "labour free spin":
                GameGlobal.GetModule<LaborRouletteUIModule>().RequestLaborRouleOpenUI(false);
                break;
            case "idle rewards for an advert":
                CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket();
                break;
            case "sign-in week":
                SignInWeek.RequestActivationChipOpenUI(showPanel: false);
                break;
            case "labour exchange":
                LabourShop.RequestLaborShopOpenUI(isshowui: false, isredpoint: false);
                break;
            case "spring exchange":
                SpringGiftUIModule.SendGetSpringGiftDataPacket(false);
                break;
            case "spring free spin":
                SpringSlots.SendGetLuckyRouletteDataPacket(false);
                break;
            case "spring calendar":
                SpringCalendar.RequestQuietRefresh();
                break;
        }
    }

    /// <summary>Gives the player what the request needs, opens the panel that it is asked from, and returns its id.</summary>
    MessageID Prepare(string request)
    {
        switch (request)
        {
            case "coins for an advert":
                GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldUIMsg(touch: true);
                Settle();
                return MessageID.PACKET_CTS_ADGOLD_MSG;
            case "pass levels bought":
                Earn(ItemDefine.Diamond, 1000);
                Passes.RequestPassCheckInfo(isShowUI: true, isPassive: false);
                Settle();
                return MessageID.PACKET_CTS_BATTLEPASSBUYEXP_MSG;
            case "pass reward":
                Earn(ItemDefine.Diamond, 1000);
                Passes.RequestPassCheckInfo(isShowUI: true, isPassive: false);
                Settle();
                Passes.RequestPassCheckBuyExp(LimitedPass, 200, "");
                Settle();
                return MessageID.PACKET_CTS_BATTLEPASSAWARD_MSG;
            case "skill raise":
                GrowTo(2);
                Earn(ThickBook, 1);
                return MessageID.PACKET_CTS_SKILLSTRONG_MSG;
            case "labour calendar":
                GrowTo(10);
                Server.MoveCalendar(TimeSpan.FromDays(2));
                GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(passive: false, show: true);
                Settle();
                return MessageID.PACKET_CTS_ACTIVITY51_SIGN_MSG;
            case "labour free spin":
                GrowTo(10);
                Server.MoveCalendar(TimeSpan.FromDays(2));
                GameGlobal.GetModule<LaborRouletteUIModule>().RequestLaborRouleOpenUI(true);
                Settle();
                return MessageID.PACKET_CTS_ACTIVITY51_SLOTMACHINE_LOTTERY_MSG;
            case "idle rewards for an advert":
                GrowTo(5);
                GameGlobal.UIController.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
                CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket();
                Settle();
                return MessageID.PACKET_CTS_HANGAWARD_MSG;
            case "stamina for an advert":
                return MessageID.PACKET_CTS_TILIADD_MSG;
            case "sign-in week":
                SignInWeek.RequestActivationChipOpenUI(showPanel: true);
                Settle();
                return MessageID.PACKET_CTS_SIGN_MSG;
            case "spring calendar":
                GrowTo(10);
                SpringCalendar.RequestSpringSignInOpenUI(passive: false);
                Settle();
                return MessageID.PACKET_CTS_SPRINGFUN_SIGN_MSG;
            case "spring free spin":
                GrowTo(10);
                SpringSlots.SendGetLuckyRouletteDataPacket(true);
                Settle();
                return MessageID.PACKET_CTS_SPRINGFUN_SLOTMACHINE_LOTTERY_MSG;
            case "hero bought":
                Earn(ItemDefine.Diamond, Heroes.GetHeroSkinById(HeroHelper.Hero_YouAi)!.priceValue);
                return MessageID.PACKET_CTS_HEROSKINACTIVE_MSG;
            case "labour exchange":
                GrowTo(10);
                Server.MoveCalendar(TimeSpan.FromDays(2));
                Earn(ItemDefine.XunZhang, 5000);
                LabourShop.RequestLaborShopOpenUI(isshowui: true, isredpoint: false);
                Settle();
                return MessageID.PACKET_CTS_ACTIVITY51_SHOP_BUY_MSG;
            case "spring exchange":
                GrowTo(10);
                Earn(ItemDefine.FuDai, 5000);
                // The festival's hub opens the panel on the echo of its flag.
                SpringGiftUIModule.SendGetSpringGiftDataPacket(true);
                Settle();
                GameGlobal.UIController.OpenUI(UIConst.SpringGiftPanel, EUILayerType.Normal2);
                World.Step();
                return MessageID.PACKET_CTS_SPRINGFUN_SHOP_BUY_MSG;
            default:
                GrowTo(2);
                Earn(GiftBox, 2);
                return MessageID.PACKET_CTS_GIFTBOX_MSG;
        }
    }

    static PassCheckUIModule Passes => GameGlobal.GetModule<PassCheckUIModule>();
    static ActivationChipUIModule SignInWeek => GameGlobal.GetModule<ActivationChipUIModule>();
    static LaborShopUIModule LabourShop => GameGlobal.GetModule<LaborShopUIModule>();
    static SpringGiftUIModule SpringShop => GameGlobal.GetModule<SpringGiftUIModule>();
    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();
    static LuckyRouletteUIModule SpringSlots => GameGlobal.GetModule<LuckyRouletteUIModule>();
    static SpringFestivalSignInUIModule SpringCalendar => GameGlobal.GetModule<SpringFestivalSignInUIModule>();

    void Ask(string request)
    {
        switch (request)
        {
            case "coins for an advert":
                GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldMsg();
                break;
            case "pass levels bought":
                Passes.RequestPassCheckBuyExp(LimitedPass, 200, "");
                break;
            case "pass reward":
                Passes.RequestPassCheckAward(
                    LimitedPass,
                    Passes.limitedFusionData!.rewardInfoDataList[0].id,
                    false,
                    ""
                );
                break;
            case "skill raise":
            {
                var packet = CTS_SKILLSTRONG_MSG_PF.CreatePacket();
                packet.GetMessage().SkillId = GameGlobal
                    .GetModule<SkillModule>()
                    .GetSkillDataByGroupId(SkillGroup)!
                    .SkillId;
                packet.GetMessage().Kv.Add(new KeyNum { Key = ThickBook, Num = 1 });
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
            case "labour calendar":
                GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignIn(0, "");
                break;
            case "labour free spin":
                GameGlobal.GetModule<LaborRouletteUIModule>().RequestLaborRouleRun(true);
                break;
            case "idle rewards for an advert":
            {
                var packet = CTS_HANGAWARD_MSG_PF.CreatePacket();
                packet.GetMessage().Ad = true;
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
            case "stamina for an advert":
                GameGlobal.GetModule<StrengthModule>().RequestStrengthAdd(ad: true);
                break;
            case "sign-in week":
                SignInWeek.RequestActivationChipSignIn(
                    SignInWeek.activationItemDataList!.First(day => day.CanSign).day
                );
                break;
            case "spring free spin":
                SpringSlots.OnLuckyRouletteSendMessage(true);
                break;
            case "spring calendar":
                SpringCalendar.RequestSpringSignIn(0, "");
                break;
            case "hero bought":
                Heroes.RequestActiveHeroSkin(HeroHelper.Hero_YouAi, 2, "");
                break;
            case "spring exchange":
                SpringGiftUIModule.SendBuy(
                    SpringShop.Positions.First(position => position.PurchaseCur < position.PurchaseLimit).Id
                );
                break;
            case "labour exchange":
                LabourShop.RequestLaborShopBuy(
                    LabourShop.LaborShopInfoList.First(position => position.purchaseCur < position.purchaseLimit).id
                );
                break;
            default:
            {
                // Its panel, which is open while it waits for the reply, takes the reply in.
                GameGlobal.UIController.OpenUI(UIConst.GiftBoxPanel, EUILayerType.Normal1);
                World.Step();
                var packet = CTS_GIFTBOX_MSG_PF.CreatePacket();
                packet.GetMessage().Id = GameGlobal.DB.ItemTable.GetAll().First(row => row.PId == GiftBox).Id;
                packet.GetMessage().Num = 1;
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
        }
    }

    void GrowTo(int level)
    {
        for (var next = GameGlobal.GetModule<UserModule>().GetUserLevel() + 1; next <= level; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
    }
}
