/*
 * Pairs each named request with each way of losing its reply, and runs one test on every pair. A
 * request is only a string, on which Prepare, Ask, View and Refresh each switch, so the four have
 * to be kept in step. Prepare sets the player up and returns the message id, the loss is armed in
 * the relay for that id, and Ask sends. The records are then compared, and the feature's View is
 * compared with one taken after Refresh. Prepare comes first because Ask picks its targets from
 * data that Prepare had the server send.
 */
using System.Globalization;

namespace Corvane.Game.Tests.Net;

/// <summary>
/// Each request that changes the record, answered by the server while its reply never reaches the game whole: the
/// connection dropped after the answer, cut halfway through it, or held until the game gives up; or the request
/// reaches the server twice, or its reply comes only after the game has given up on it. The game sends it again or
/// resyncs; the server has done it once, and the game's record, and the panel on show, are the server's.
/// </summary>
public sealed class LostReplyTests : LinkTest
{
    /// <summary>
    /// This id, FirstRunTask and BrassBox are all 101 without clashing, as each is handed to a
    /// different module.
    /// </summary>
    const int LimitedPass = 101;
    /// <summary>
    /// The module turns this group into the id of the skill in it, which is what the request has to
    /// carry.
    /// </summary>
    const int SkillGroup = 3000;
    /// <summary>
    /// Prepare earns one and Ask pays with one.
    /// </summary>
    const int ThickBook = 3004;
    const int GiftBox = 2003; // a box of fixed contents

    const int FirstRunTask = 101; // the carnival's, which a run begun finishes
    const int BrassBox = 101; // the shop's box that an advert opens
    const int Diamonds60 = 1001; // a top-up, which earns the first tier
    /// <summary>
    /// Bought in Prepare for both of the fund's requests, which then claim one step of it or
    /// everything at once.
    /// </summary>
    const int Fund = 1401;
    const int MonthCard = 1302; // a pack of a day's rewards

    /// <summary>
    /// The wording matters, as the test matches on it: a start of "dropped" expects two sendings,
    /// an end of "never reaching the server" expects nothing changed, and "none" arms no loss. A
    /// label that the test's switch does not list, as "timed out" is not, loses the reply for good.
    /// </summary>
    static readonly string[] Losses =
    [
        "none",
        "dropped before it reached the server",
        "held until the game gave up, never reaching the server",
        "dropped",
        "cut",
        "twice",
        "timed out",
        "late",
        "late, its panel shut meanwhile",
    ];

    /// <summary>
    /// A name added here needs arms in Prepare and Ask, or it silently runs as the gift box, which
    /// is the default of both. It needs them in View and Refresh too if the feature shows anything
    /// beside the record; without them its view is empty and nothing is asked afresh.
    /// </summary>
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
        "carnival task",
        "deeds prize",
        "kite start",
        "kite end",
        "merchant ware",
        "shop box for an advert",
        "mail attachment",
        "online reward",
        "pass rewards at once",
        "chapter box",
        "first rename's reward",
        "top-up tier",
        "growth fund step",
        "growth fund at once",
        "day's pack",
    ];

    /// <summary>
    /// The full product of the two lists: 30 requests by 9 losses make 270 cases, each with a game
    /// and a server of its own.
    /// </summary>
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
        // Ends with the heartbeat's first ping answered and the relay's list of requests emptied.
        LogIn();
        // Behind the feature's panel, as in play.
        MainController.Show();
        Settle();
        // Runs before the loss is armed, so that the purchases, grants and openings that it sends
        // pass the relay unharmed.
        var id = Prepare(request);
        // The game takes the server's bag once more, so that a difference found later comes from
        // the request under test and not from the preparation.
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();
        // Forgets the preparation's batches; the sendings counted below are then the tested
        // request's own.
        Relay.Requests.Clear();
        // The record and the feature's view are joined into one text, to be compared with the same
        // text at the end. Both are needed: an advert's count, for one, may show in the view.
        var before = Server.ReadPlayer(Player.UserId)!.ToString() + View(request);

        // Mistreat acts once: it waits for the first batch that holds this id and goes back to
        // passing all traffic before it spoils that one. A request that is sent again therefore
        // gets through, which is what the dropped and cut cases depend on.
        if (loss != "none")
            Mistreat(
                id,
                loss switch
                {
                    "dropped before it reached the server" => Relay.Drop,
                    "held until the game gave up, never reaching the server" => Relay.Hang,
                    "dropped" => Relay.LoseReply,
                    "cut" => Relay.CutReply,
                    "twice" => Relay.Twice,
                    "late" => Relay.Late(Relay.Forever),
                    "late, its panel shut meanwhile" => Relay.Late(10),
                    _ => Relay.LoseReplyForGood,
                }
            );
        // Only sends. Nothing is settled here, so that the next block can still catch the request
        // on its way.
        Ask(request);
        if (loss == "late, its panel shut meanwhile")
        {
            // Every panel shuts while the reply is on its way; what it brings reaches the record all the same.
            StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
            // Shuts the feature's panel as well, so the reply has to be taken in without the panel
            // that asked for it.
            ShutPanels();
            // Shutting the panels stepped a frame. If the reply had come in it, the case would
            // prove nothing about a late one, so the request must still be out.
            Assert.True(Sender.IsSending());
        }
        // Steps until nothing is being sent or waiting to be, for up to a second more than the
        // sender's time-out; that leaves room for a resend as well as for a reply that is given
        // up.
        Settle();
        // The carnival's chips fill its bar before they are counted in.
        StepSeconds(1);
        // The flight's hub counts it as the flight closes.
        if (IsOpen(UIConst.FlyBirdPanel))
            ((FlyBirdController)GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel)!).CloseBird();
        // Another exchange with the server after the loss. A request that timed out has left a
        // resync owing, and this gives the game its chance to have made it before the checks.
        Ping();
        // The reward panel may have opened on the grant, and the gift box panel was opened by Ask;
        // both are closed before the view is read.
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        GameGlobal.UIController.CloseUI(UIConst.GiftBoxPanel);
        // Lets the closing take effect.
        World.Step();

        // Sent again only under its own batch's id, which the server answers as it did the first time; a reply that
        // timed out is not sent again.
        var sendings = Relay.Requests.Where(batch => batch.MsgAll.Any(entry => entry.MsgId == (int)id)).ToList();
        // Two sendings under one batch id leave one entry after Distinct; a resend under a new id
        // would leave two and fail, as would no sending at all.
        Assert.Single(sendings.Select(batch => batch.Batch).Distinct());
        // "dropped", "dropped before it reached the server" and "cut" give 2: the first sending
        // and its repeat. "twice" gives 1, because there it is the relay that doubles the batch
        // while the game sends it once. The held, late and timed-out ones also give 1, as the game
        // gives up or goes on waiting.
        Assert.Equal(loss.StartsWith("dropped", StringComparison.Ordinal) || loss == "cut" ? 2 : 1, sendings.Count);
        // The flag is kept on disk from a failure until the resync is done, so one still set here
        // would mean that the game has not caught up with the server.
        Assert.False(ResyncIsOwed);
        // Compares the stacks alone, by id, item, count and type, so that a grant lost or doubled
        // fails here before the longer comparison of whole records.
        AssertBagsAgree();
        AssertRecordsAgree();
        // What the feature shows beside the record is what the server says when asked afresh.
        var shown = View(request);
        // The view was read just before, so it holds what the game arrived at by itself. For the
        // gift box, the skill raise, the hero and the advert's stamina this sends nothing, and the
        // views compared are two readings of the same state.
        Refresh(request);
        Settle();
        // Some features' answers open their panels again; the views compared are both with the panels shut.
        if (loss == "late, its panel shut meanwhile")
            ShutPanels();
        // The view after the fresh answer is the expected side, and the one that the game showed
        // unaided is the side under test.
        Assert.Equal(View(request), shown);
        // Done, in the record or in the feature's own counts, unless it never reached the server.
        var after = Server.ReadPlayer(Player.UserId)!.ToString() + shown;
        // Only the held request ends in these words. "dropped before it reached the server" does
        // not: its repeat gets through, so that case must show a change like the others.
        if (loss.EndsWith("never reaching the server", StringComparison.Ordinal))
            Assert.Equal(before, after);
        else
            Assert.NotEqual(before, after);
    }

    /// <summary>Every panel's id.</summary>
    static readonly int[] PanelIds =
    [
        .. typeof(UIConst)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (int)field.GetRawConstantValue()!)
            .Distinct(),
    ];

    /// <summary>Shuts every panel but the main screen.</summary>
    void ShutPanels()
    {
        // IsOpen is also true of a panel that is about to open, so those are closed too. The
        // filter is lazy: each panel is asked about when its turn comes, after the ones before it
        // were closed.
        foreach (var panel in PanelIds.Where(panel => panel != UIConst.MainPanel && IsOpen(panel)))
            GameGlobal.UIController.CloseUI(panel);
        // The closing needs a frame before IsOpen and the views can be relied on to show it.
        World.Step();
    }

    /// <summary>What the feature's panel shows of its own, beside the record.</summary>
    static string View(string request) =>
        request switch
        {
            "coins for an advert" => $"{GameGlobal.GetModule<AddCoinUIModule>().lastAdNum} adverts left",
            "pass levels bought" or "pass reward" or "pass rewards at once" => Passes.limitedFusionData is { } pass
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
            "labour exchange" => string.Join(' ', LabourShop.LaborShopInfoList.Select(position => position.purchaseCur))
                + $", medals on show {Panel<LaborShopController>(UIConst.LaborShopPanel)?.Mediator.fudaiValue.Text}"
                + $", bought on show {string.Join(' ', Texts(UIConst.LaborShopPanel, "limitTitle"))}",
            "spring exchange" => string.Join(' ', SpringShop.Positions.Select(position => position.PurchaseCur)),
            "hero bought" => $"owned {Heroes.IsHasHero(HeroHelper.Hero_YouAi)}",
            "spring free spin" => $"{SpringSlots.counters?.freeTimes} free spins",
            "spring calendar" => SpringCalendar.signInData is { } signed
                ? $"{signed.signDayCount} days signed, today {signed.signined}"
                : "no calendar",
            "carnival task" => Carnival.GetCarnivalDataNet(FirstRunTask) is { } task
                ? $"task {task.currentProgress}/{task.taskProgress}, status {task.status}, to claim {Carnival.HaveGetTask()}, "
                    + $"shown {string.Join(' ', Panel<CarnivalController>(UIConst.CarnivalPanel)?.Mediator.Tasks is { } rows ? Enumerable.Range(0, rows.Count).Select(i => $"{rows[i].data.taskId}:{rows[i].ButtonGet.ActiveSelf}") : [])}"
                : "no task",
            "deeds prize" => Deeds.AchieveData.Info is { } deeds
                ? $"{deeds.Point} points, next prize {deeds.NextPrizePid}, to claim {Deeds.HaveRewardToGet}, "
                    + $"shown {Panel<AchieveMentController>(UIConst.AchieveMentPanel)?.Mediator.getButton.ActiveSelf}"
                : "no deeds",
            "kite start" or "kite end" => Labour.GetFestivalData(ActivitiesAllFunType.LaborSmallGame) is { } kite
                ? $"{kite.curNum}/{kite.maxNum} flights"
                : "no kite",
            "merchant ware" => string.Join(' ', Merchant.Commodities.Select(ware => ware.Soldout))
                + $", for sale {string.Join(' ', Panel<BattleNPCShopController>(UIConst.BattleNPCShopPanel)?.Mediator.items.Select(item => item.goBuy.ActiveSelf) ?? [])}",
            "shop box for an advert" => Shop.GetShopDataById(BrassBox) is ShopBoxData box
                ? $"{box.GetADLeftLookCount()} adverts left, cooling {box.GetAdCdLeft() > 0}"
                : "no box",
            "mail attachment" => string.Join(' ', Mail.GetMailEntryDataList().Select(mail => mail.CanClaim())),
            "chapter box" =>
                $"claimed {Boxes.GetBoxRewardIndex()}, to claim {string.Join(' ', Boxes.GetBoxRewardDataList().Select(box => box.isCanReceive && !box.isHadReceive))}",
            "first rename's reward" =>
                $"renamed {Profile.HaveFirst}, reward claimed {Profile.HaveAward}, red point {Profile.HaveNameRed}",
            "top-up tier" => $"tier {TopUp.GetDataById(1)?.status}, red point {TopUp.NetDataHaveRed()}",
            "growth fund step" or "growth fund at once" => string.Join(
                ' ',
                Shop.shopFoundationUIData.foundationItem.Select(step => step.Status)
            ) + $", to claim on show {Shown(UIConst.ShopFoundationPanel, "claimBtn")}",
            "day's pack" => $"status {Shop.GetProductDataById(MonthCard)?.GetGiftBagStatus()}",
            "online reward" =>
                $"claimed {string.Join(' ', Online.onLineInfoDataList.Select(row => row.isHadGet))}, to claim {Online.IsShowBtn}",
            _ => "",
        };

    /// <summary>How many widgets of the name the panel shows, while it is open.</summary>
    static int Shown(int panel, string name)
    {
        // Looks at every depth below the given node, but not at the node itself. A widget that is
        // active under a hidden parent does not count, since ActiveInHierarchy takes the parents
        // into account.
        static int Count(Transform under, string name) =>
            under.Children.Sum(child =>
                (child.SceneObject.Name == name && child.SceneObject.ActiveInHierarchy ? 1 : 0) + Count(child, name)
            );
        // A closed panel gives -1 and an open one without such widgets gives 0, so the two cannot
        // pass for each other when views are compared.
        return IsOpen(panel)
            ? Count(GameGlobal.UIController.GetUIController(panel)!.ViewMediator.View.ThisTransform, name)
            : -1;
    }

    /// <summary>The texts of the labels of the name that the panel shows, while it is open.</summary>
    static IEnumerable<string> Texts(int panel, string name)
    {
        // Goes depth first in the children's order, a node's own text before those under it, so
        // the texts of an unchanged panel come out in the same order each time. An active widget
        // of this name must carry a Label, or the lookup throws.
        static IEnumerable<string> Under(Transform under, string name) =>
            under.Children.SelectMany(child =>
                (
                    child.SceneObject.Name == name && child.SceneObject.ActiveInHierarchy
                        ? [child.SceneObject.GetComponent<Label>()!.Text]
                        : Array.Empty<string>()
                ).Concat(Under(child, name))
            );
        // Unlike Shown, a closed panel and an open one without such labels look the same here:
        // both give no texts.
        return IsOpen(panel)
            ? Under(GameGlobal.UIController.GetUIController(panel)!.ViewMediator.View.ThisTransform, name)
            : [];
    }

    /// <summary>The panel, while it is open.</summary>
    static T? Panel<T>(int panel)
        where T : class => IsOpen(panel) ? GameGlobal.UIController.GetUIController(panel) as T : null;

    /// <summary>
    /// Asks the server again for what View reads, and leaves the settling to the caller. Where the
    /// call has a flag for showing its panel, that is mostly off, so that the answer changes the
    /// data and not the screen. A name without an arm asks nothing, as there is no default.
    /// </summary>
    void Refresh(string request)
    {
        switch (request)
        {
            case "coins for an advert":
                GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldUIMsg(touch: true);
                break;
            case "pass levels bought" or "pass reward" or "pass rewards at once":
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
                // The calendar has a call of its own for this; the one that Prepare uses is for
                // opening the panel.
                SpringCalendar.RequestQuietRefresh();
                break;
            case "carnival task":
                Carnival.RequestGetCarnivalData(false, false);
                break;
            case "deeds prize":
                AskDeeds(show: false);
                break;
            case "kite start" or "kite end":
                Labour.RequestLaborFunOpenUI(false, false, true);
                break;
            case "merchant ware":
                Merchant.SendNPCShopInfoMsg();
                break;
            case "shop box for an advert":
                Shop.RequestShopOpenUI(false);
                break;
            case "mail attachment":
                Mail.RequestMailOpenUI(false);
                break;
            case "online reward":
                Online.RequestGetOnLineAwardInfo(false);
                break;
            case "chapter box":
                Boxes.RequestChapterBoxInfo();
                break;
            case "first rename's reward":
                Profile.SendGetChangeNameUIPacket(false);
                break;
            case "top-up tier":
                TopUp.SendGetTopUpDataPacket(showUI: false, showWaiting: false);
                break;
            case "day's pack":
                Shop.RequestShopOpenUI(false);
                break;
            case "growth fund step" or "growth fund at once":
                // Opened afresh once its steps have come.
                GameGlobal.UIController.CloseUI(UIConst.ShopFoundationPanel);
                // The step states are asked for with the panel closed. They must have arrived,
                // hence the Settle inside this arm, before the panel is opened and draws its claim
                // buttons from them.
                Shop.RequestMallFoundationOpenUI(Fund);
                Settle();
                GameGlobal.UIController.OpenUI(UIConst.ShopFoundationPanel, EUILayerType.Normal1);
                // View counts the claim buttons on the panel itself, so it needs the frame in
                // which the panel opens.
                World.Step();
                break;
        }
    }

    /// <summary>
    /// The flag travels in the request and decides whether the answer opens the panel: Prepare sets
    /// it and then finds the panel open, while Refresh leaves it off.
    /// </summary>
    static void AskDeeds(bool show)
    {
        var packet = CTS_ACHIEVEINFO_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = show;
        packet.SendPacket();
    }

    /// <summary>Logs a run begun and given up, which the carnival's first task and the first deed count.</summary>
    void BeginRun()
    {
        // The start and the quit carry the same run id, 77, which makes them one run.
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 0, 100, 0));
        ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, 77));
        // Sent and settled at once, because the callers go on to ask for the task's or the deed's
        // state, in which this run must already be counted.
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Settle();
    }

    /// <summary>Gives the player what the request needs, opens the panel that it is asked from, and returns its id.</summary>
    MessageID Prepare(string request)
    {
        // The id returned has to be that of the message which Ask sends for the same name. With
        // another id the loss would never strike, and the test's search for the sendings would
        // come up empty.
        switch (request)
        {
            case "coins for an advert":
                GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldUIMsg(touch: true);
                Settle();
                return MessageID.PACKET_CTS_ADGOLD_MSG;
            case "pass levels bought":
                // Pays for the purchase that Ask makes. Earn goes through the server's debug
                // command, so both sides know of the diamonds.
                Earn(ItemDefine.Diamond, 1000);
                Passes.RequestPassCheckInfo(isShowUI: true, isPassive: false);
                Settle();
                return MessageID.PACKET_CTS_BATTLEPASSBUYEXP_MSG;
            // Both claims need rewards that have been reached, so the purchase which is the
            // request itself in the arm above is only set-up here.
            case "pass reward" or "pass rewards at once":
                Earn(ItemDefine.Diamond, 1000);
                Passes.RequestPassCheckInfo(isShowUI: true, isPassive: false);
                Settle();
                // The same purchase as Ask's for "pass levels bought", settled so that the reward
                // rows are up to date when one is picked.
                Passes.RequestPassCheckBuyExp(LimitedPass, 200, "");
                Settle();
                // The two claims share their set-up and differ only in the message to be lost.
                return request == "pass reward"
                    ? MessageID.PACKET_CTS_BATTLEPASSAWARD_MSG
                    : MessageID.PACKET_CTS_BATTLEPASSAWARDONEKEY_MSG;

            case "skill raise":
                // The level is raised before the book is earned, so what the level brings is
                // already settled.
                GrowTo(2);
                Earn(ThickBook, 1);
                return MessageID.PACKET_CTS_SKILLSTRONG_MSG;
            case "labour calendar":
                GrowTo(10);
                // The labour features, here and in the arms for the spin, the exchange and the
                // kite, have the server's calendar moved by two days. The spring ones get only the
                // level.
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
                // The panel is opened before its data is asked for, so that it is there when the
                // answer comes.
                GameGlobal.UIController.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
                CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket();
                Settle();
                return MessageID.PACKET_CTS_HANGAWARD_MSG;
            case "stamina for an advert":
                // Nothing to set up: the advert's stamina is asked for without a panel, and its
                // effect is looked for in the record alone.
                return MessageID.PACKET_CTS_TILIADD_MSG;
            case "sign-in week":
                // The answer fills the list of days from which Ask takes the first that can be
                // signed.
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
                // Earns as much as the hero's own data asks, so a changed price needs no change
                // here. It must run after login, when the hero module can find the hero.
                Earn(ItemDefine.Diamond, Heroes.GetHeroSkinById(HeroHelper.Hero_YouAi)!.priceValue);
                return MessageID.PACKET_CTS_HEROSKINACTIVE_MSG;
            case "labour exchange":
                GrowTo(10);
                Server.MoveCalendar(TimeSpan.FromDays(2));
                // Earned before the panel opens, as View reads the medals off the panel's own text
                // as well as the purchases from the module.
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
                // The hub is not open here to react to that flag, so the panel is opened by hand,
                // after its data has come.
                GameGlobal.UIController.OpenUI(UIConst.SpringGiftPanel, EUILayerType.Normal2);
                World.Step();
                return MessageID.PACKET_CTS_SPRINGFUN_SHOP_BUY_MSG;
            case "carnival task":
                // Finishes the task that Ask claims; without a run there would be nothing to
                // claim.
                BeginRun();
                Carnival.RequestGetCarnivalData(true, true);
                Settle();
                // View lists the rows of the open panel and falls back to an empty list when it is
                // closed, so a panel that failed to open would quietly weaken the comparison.
                Assert.True(IsOpen(UIConst.CarnivalPanel));
                return MessageID.PACKET_CTS_TASKREWARD_MSG;
            case "deeds prize":
                // The run gives the first deed something to count, and with it a prize to ask for.
                BeginRun();
                AskDeeds(show: true);
                Settle();
                Assert.True(IsOpen(UIConst.AchieveMentPanel));
                return MessageID.PACKET_CTS_ACHIEVEPRIZE_MSG;
            case "kite start" or "kite end":
                GrowTo(10);
                Server.MoveCalendar(TimeSpan.FromDays(2));
                // Fills the festival data from which View reads the flights used and allowed.
                Labour.RequestLaborFunOpenUI(false, false, true);
                Settle();
                GameGlobal.UIController.OpenUI(UIConst.LaborTabPanel, EUILayerType.Normal1);
                World.Step();
                // For the start, the set-up ends before any flight, as the flight is what Ask
                // begins.
                if (request == "kite start")
                    return MessageID.PACKET_CTS_ACTIVITY51_DFTZ_START_MSG;
                // An end needs a flight under way, so the start goes through here undisturbed,
                // before the loss is armed.
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetOpenBirdUIPacket();
                Settle();
                // The panel shows that the start was answered. It stays open, and the test closes
                // it through CloseBird so that the flight is counted.
                Assert.True(IsOpen(UIConst.FlyBirdPanel));
                return MessageID.PACKET_CTS_ACTIVITY51_DFTZ_END_MSG;
            case "merchant ware":
                // Both currencies are earned because Ask buys whichever ware comes first, without
                // looking at its price.
                Earn(ItemDefine.Coin, 5000);
                Earn(ItemDefine.Diamond, 5000);
                // Set before the wares are asked for, and taken from the server's time in
                // milliseconds, not from the machine's clock.
                Merchant.SetCreateTime(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
                Merchant.SendNPCShopInfoMsg();
                Settle();
                Assert.True(IsOpen(UIConst.BattleNPCShopPanel));
                return MessageID.PACKET_CTS_NPCSHOPBUY_MSG;
            case "shop box for an advert":
                // Loads the shop's data without showing the shop; View finds the box and its
                // adverts left in that data.
                Shop.RequestShopOpenUI(false);
                Settle();
                return MessageID.PACKET_CTS_SHOPBUYITEM_MSG;
            case "mail attachment":
                // No mail is sent here. The new player's mailbox must already hold one with
                // something to claim, or the First in Ask throws.
                Mail.RequestMailOpenUI(true);
                Settle();
                Assert.True(IsOpen(UIConst.MailPanel));
                return MessageID.PACKET_CTS_MAIL_PICK_MSG;
            case "chapter box":
                // The first chapter passed reaches its two boxes.
                ActionLog.Add(
                    GameActionFactory.GetBattleChapterEnd(
                        1,
                        1,
                        pass: true,
                        0,
                        9,
                        new DExpChange
                        {
                            OldLevel = 1,
                            NewLevel = 2,
                            AddExp = 100,
                        },
                        []
                    )
                );
                // Sends the logged end now; the boxes can be reached only once the server has
                // heard of it.
                ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
                Settle();
                // The end was logged by hand, with no play behind it that changed the game's own
                // record, so a sync fetches what the server made of it.
                NetHelper.GetSyncBagMsg().SendPacket();
                Settle();
                Boxes.RequestChapterBoxInfo();
                Settle();
                // Fails here, and not in the middle of Ask, if the chapter's end opened no box.
                Assert.True(Boxes.IsHaveCanGetRew());
                return MessageID.PACKET_CTS_CHAPTERBOXAWARD_MSG;
            case "first rename's reward":
                Profile.SendGetChangeNameUIPacket(false);
                Settle();
                // The first rename is what earns the reward, so it is settled before the claim is
                // tried.
                Profile.SendGetChangeNameConfirmPacket("Lamplighter");
                Settle();
                // Renamed and not yet rewarded: the state that the claim starts from.
                Assert.True(Profile is { HaveFirst: true, HaveAward: false });
                return MessageID.PACKET_CTS_CHANGENAMEAWARD_MSG;
            case "top-up tier":
                // Buy returns false when the shop puts no question, in which case nothing was
                // bought and the tier would not be reached.
                Assert.True(Buy(Diamonds60));
                TopUp.SendGetTopUpDataPacket(showUI: false, showWaiting: false);
                Settle();
                GameGlobal.UIController.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
                World.Step();
                // The red point stands for a tier that can be claimed, which Ask relies on when it
                // asks for tier 1.
                Assert.True(TopUp.NetDataHaveRed());
                return MessageID.PACKET_CTS_FIRSTPAYAWARD_MSG;
            case "day's pack":
                // The pack has to be owned first; Ask then claims a day's rewards from it.
                Assert.True(Buy(MonthCard));
                return MessageID.PACKET_CTS_MALL_CONTINUITYPACKAGE_OBTAIN_MSG;
            case "growth fund step" or "growth fund at once":
                Assert.True(Buy(Fund));
                Shop.RequestMallFoundationOpenUI(Fund);
                Settle();
                GameGlobal.UIController.OpenUI(UIConst.ShopFoundationPanel, EUILayerType.Normal1);
                World.Step();
                // Status 1 marks a step that can be claimed. Ask looks for the same value, so its
                // First finds a step whenever this holds.
                Assert.Contains(Shop.shopFoundationUIData.foundationItem, step => step.Status == 1);
                // Both claims start from the same bought fund, and only the message to be lost
                // differs.
                return request == "growth fund step"
                    ? MessageID.PACKET_CTS_MALL_GROWTHFUND_OBTAIN_MSG
                    : MessageID.PACKET_CTS_MALL_GROWTHFUND_ONEKEY_MSG;
            case "online reward":
                GrowTo(10);
                // Ten minutes online, heard every half minute.
                for (var heard = 0; heard < 21; heard++)
                {
                    // 21 rounds of 29 seconds make 609, just past ten minutes; 20 would make 580
                    // and fall short.
                    Clock.Advance(TimeSpan.FromSeconds(29));
                    // Each stretch is followed by a ping, because the server counts the time
                    // online by what it hears and not by one long leap of the clock.
                    Ping();
                }
                Online.RequestGetOnLineAwardInfo(true);
                Settle();
                // Gives the panel time to open after the answer.
                StepSeconds(0.5f);
                // Checks both that a reward is due and that its panel is on show, since Ask sends
                // the claim without looking at either.
                Assert.True(Online.IsShowBtn && IsOpen(UIConst.OnLineRewardPanel));
                return MessageID.PACKET_CTS_ONLINEAWARD_MSG;
            default:
                GrowTo(2);
                // Two boxes, of which Ask opens one. Were the request carried out twice, the
                // second time would find a box to open and show up, instead of failing for want of
                // one.
                Earn(GiftBox, 2);
                return MessageID.PACKET_CTS_GIFTBOX_MSG;
        }
    }

    /// <summary>
    /// These are properties and not fields, so each use asks GameGlobal again; a static field would
    /// hold on to the module that an earlier case got.
    /// </summary>
    static PassCheckUIModule Passes => GameGlobal.GetModule<PassCheckUIModule>();
    static ActivationChipUIModule SignInWeek => GameGlobal.GetModule<ActivationChipUIModule>();
    static LaborShopUIModule LabourShop => GameGlobal.GetModule<LaborShopUIModule>();
    static SpringGiftUIModule SpringShop => GameGlobal.GetModule<SpringGiftUIModule>();
    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();
    static LuckyRouletteUIModule SpringSlots => GameGlobal.GetModule<LuckyRouletteUIModule>();
    static SpringFestivalSignInUIModule SpringCalendar => GameGlobal.GetModule<SpringFestivalSignInUIModule>();
    static CarnivalUIModule Carnival => GameGlobal.GetModule<CarnivalUIModule>();
    static AchieveMentUIModule Deeds => GameGlobal.GetModule<AchieveMentUIModule>();
    static LaborTabUIModule Labour => GameGlobal.GetModule<LaborTabUIModule>();
    static BattleNPCShopUIModule Merchant => GameGlobal.GetModule<BattleNPCShopUIModule>();
    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
    static MailUIModule Mail => GameGlobal.GetModule<MailUIModule>();
    static OnLineRewardUIModule Online => GameGlobal.GetModule<OnLineRewardUIModule>();
    static ChapterModule Boxes => GameGlobal.GetModule<ChapterModule>();
    static LevelInfoUIModule Profile => GameGlobal.GetModule<LevelInfoUIModule>();
    static TopUpUIModule TopUp => GameGlobal.GetModule<TopUpUIModule>();

    /// <summary>
    /// Sends the one request under test, through the feature's own method where that serves and
    /// otherwise as a packet built by hand. It relies on Prepare having run for the same name, as
    /// the targets picked here come from the data loaded there, and it returns without waiting for
    /// the reply.
    /// </summary>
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
                // Claims the first row of the pass, which the purchase in Prepare is meant to have
                // put within reach.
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
                // The message wants the skill's own id, so the group is looked up at the moment of
                // sending.
                packet.GetMessage().SkillId = GameGlobal
                    .GetModule<SkillModule>()
                    .GetSkillDataByGroupId(SkillGroup)!
                    .SkillId;
                // The payment: the one book that Prepare earned.
                packet.GetMessage().Kv.Add(new KeyNum { Key = ThickBook, Num = 1 });
                // Makes a reply that never comes leave a resync owing. A packet built by hand has
                // to set this itself, or after a time-out the game would go on without what the
                // server did.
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
                // First throws when no day can be signed, which exposes a preparation that fell
                // short.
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
                // Takes the first position with purchases left: one bought 0 times of 1 is taken,
                // one at 1 of 1 is passed over.
                SpringGiftUIModule.SendBuy(
                    SpringShop.Positions.First(position => position.PurchaseCur < position.PurchaseLimit).Id
                );
                break;
            case "labour exchange":
                // Chosen in the same way as the spring exchange's, by purchases made against their
                // limit; the medals earned in Prepare pay for it.
                LabourShop.RequestLaborShopBuy(
                    LabourShop.LaborShopInfoList.First(position => position.purchaseCur < position.purchaseLimit).id
                );
                break;
            case "carnival task":
                // Goes through the handler of the panel's own button, for the task that the run in
                // Prepare finished.
                CarnivalController.OnTaskGetClickedSendMessage(FirstRunTask);
                break;
            case "deeds prize":
            {
                var packet = CTS_ACHIEVEPRIZE_MSG_PF.CreatePacket();
                // Names the prize that the game itself holds to be next, read just before sending.
                packet.GetMessage().AwardPid = Deeds.EnsureInfo().NextPrizePid;
                packet.showWaiting = true;
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
            case "kite start":
                // The same call that Prepare makes for "kite end", but here it meets the loss.
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetOpenBirdUIPacket();
                break;
            case "kite end":
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetEndBirdUIPacket(10, doubled: false);
                break;
            case "merchant ware":
                // The index is valid only because Prepare has had the wares sent.
                Merchant.SendNPCShopBuyMsg(Merchant.Commodities[0].Pid);
                break;
            case "shop box for an advert":
                Shop.RequestOperateData(BrassBox, ad: true, times10: false, "box");
                break;
            case "mail attachment":
                Mail.RequestMailPick(Mail.GetMailEntryDataList().First(mail => mail.CanClaim()).GetId());
                break;
            case "pass rewards at once":
                Passes.RequestPassCheckAwardOneKey(LimitedPass, "");
                break;
            case "chapter box":
                Boxes.RequestChapterBoxReward(Boxes.GetNextBoxRewardIndex(), false, "box");
                break;
            case "first rename's reward":
                Profile.SendGetFirstNameAwardPacket();
                break;
            case "top-up tier":
                // Tier 1 is the one that the purchase in Prepare earns and that View reports.
                TopUpUIModule.SendGetTopUpRewardDataPacket(1);
                break;
            case "growth fund at once":
                Shop.RequestMallFoundationOneKey(Fund);
                break;
            case "day's pack":
                Shop.RequestMallGiftBagObtain(MonthCard);
                break;
            case "growth fund step":
                // Asks for the first step with status 1, which Prepare has checked to exist.
                Shop.RequestMallFoundationObtain(
                    Fund,
                    Shop.shopFoundationUIData.foundationItem.First(step => step.Status == 1).Id
                );
                break;

            case "online reward":
            {
                // The message names no reward; which ones are due is left to the server.
                var packet = CTS_ONLINEAWARD_MSG_PF.CreatePacket();
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
            default:
            {
                // Its panel, which is open while it waits for the reply, takes the reply in.
                GameGlobal.UIController.OpenUI(UIConst.GiftBoxPanel, EUILayerType.Normal1);
                // The frame lets the panel open before the request leaves.
                World.Step();
                var packet = CTS_GIFTBOX_MSG_PF.CreatePacket();
                // The request names the stack by its row id and not by the kind of item, so the
                // player's stack of this kind is looked up first.
                packet.GetMessage().Id = GameGlobal.DB.ItemTable.GetAll().First(row => row.PId == GiftBox).Id;
                // One of the two boxes held, so one is left afterwards.
                packet.GetMessage().Num = 1;
                packet.syncBagOnFail = true;
                packet.SendPacket();
                break;
            }
        }
    }

    /// <summary>
    /// Raises the player to the level, one level for each command; a player already there or above
    /// sends none.
    /// </summary>
    void GrowTo(int level)
    {
        // The start is read once. From level 1 to 10 the commands name 2, 3 and so on up to 10,
        // nine in all.
        for (var next = GameGlobal.GetModule<UserModule>().GetUserLevel() + 1; next <= level; next++)
        {
            // The level goes as text, written the same way whatever the machine's culture.
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            // Each level is settled before the next is asked for, so they are reached in order and
            // each reply is taken in by itself.
            Settle();
        }
    }
}
