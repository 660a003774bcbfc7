using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>The gift packs' panels: a pack's details from the shop page, and the packs of the main screen's buttons.</summary>
public sealed class GiftBagPanelTests : MainScreenTest
{
    const int Week = 1301;
    const int Keys = 1201;
    const int Scholars = 1203;
    const int Weekly = 701;
    const int Deals = 702;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    [Fact]
    public void The_details_list_what_comes_at_once_then_what_comes_daily_and_place_the_time_only_when_there_is_one()
    {
        var details = OpenDetails(Week);
        // The caption of what comes at once, the week pack's diamonds, then the daily caption and its two daily items.
        var list = Widget(UIConst.ShopGiftBagPanel, "Content").Transform;
        var caption = Widget(UIConst.ShopGiftBagPanel, "timeSendDes");
        Assert.True(caption.ActiveSelf);
        Assert.Equal(2, caption.Transform.SiblingIndex);
        Assert.Equal(5, list.Children.Count(child => child.SceneObject.ActiveSelf));
        Assert.False(Widget(UIConst.ShopGiftBagPanel, "offShelfDes").ActiveSelf);

        details.Refresh(Shop.GetProductDataById(Scholars)!);
        Assert.False(caption.ActiveSelf);
        Assert.True(Widget(UIConst.ShopGiftBagPanel, "offShelfDes").ActiveSelf);
        Assert.Equal(
            new Vector3(-160, 339, 0),
            Widget(UIConst.ShopGiftBagPanel, "buyLimitedDes").Transform.LocalPosition
        );
        Assert.NotEqual("", Text(UIConst.ShopGiftBagPanel, "offShelfDes"));

        details.Refresh(Shop.GetProductDataById(Keys)!);
        Assert.False(Widget(UIConst.ShopGiftBagPanel, "offShelfDes").ActiveSelf);
        Assert.Equal(
            new Vector3(-160, 375, 0),
            Widget(UIConst.ShopGiftBagPanel, "buyLimitedDes").Transform.LocalPosition
        );
        Assert.Equal(4, list.Children.Count(child => child.SceneObject.ActiveSelf));

        // Any purchase delivered closes the details.
        Events.Dispatch(UIEvent.UE_Shop_ProductBuySucess, Keys);
        Rest();
        Assert.False(IsOpen(UIConst.ShopGiftBagPanel));
    }

    [Fact]
    public void A_row_that_showed_a_product_without_an_end_shows_the_time_of_the_next_it_shows()
    {
        var now = Now();
        Show(Deals, Product(1, end: 0, group: 2), Product(2, end: now + 3_600_000, group: 2));
        Assert.True(IsShown(UIConst.ShopMainGiftBagMutiPanel));
        Assert.Equal([false, true], Countdowns());

        // The list changes: the rows swap products, and their times follow.
        Shop.activeFounctionNodeDic[Deals] = Pack(
            Deals,
            Product(2, end: now + 3_600_000, group: 2),
            Product(1, end: 0, group: 2)
        );
        Events.Dispatch(UIEvent.UE_Shop_MainIconNodeList_Refresh);
        StepSeconds(1.5f);
        Assert.Equal([true, false], Countdowns());

        // The pack leaves the list: the panel closes.
        Shop.activeFounctionNodeDic.Remove(Deals);
        Events.Dispatch(UIEvent.UE_Shop_MainIconNodeList_Refresh);
        Rest();
        Assert.False(IsOpen(UIConst.ShopMainGiftBagMutiPanel));
    }

    [Fact]
    public void A_single_pack_whose_time_runs_out_leaves_the_main_screen_once_and_stays_open()
    {
        Show(Weekly, Product(1, end: 0));
        Assert.True(IsShown(UIConst.ShopMainGiftBagSinglePanel));
        Assert.False(Widget(UIConst.ShopMainGiftBagSinglePanel, "offShelfDes").GetComponent<Label>()!.Enabled);
        Panels.CloseUI(UIConst.ShopMainGiftBagSinglePanel);
        Rest();

        var removed = 0;
        CustomEventHandler count = _ => removed++;
        Events.AddListener(UIEvent.UE_Shop_MainIconUnActiveNode, count);
        Show(Weekly, Product(1, end: Now() + 3_000));
        Assert.True(Widget(UIConst.ShopMainGiftBagSinglePanel, "offShelfDes").GetComponent<Label>()!.Enabled);
        Clock.Advance(TimeSpan.FromSeconds(5));
        StepSeconds(3);
        Events.RemoveListener(UIEvent.UE_Shop_MainIconUnActiveNode, count);
        Assert.Equal(1, removed);
        Assert.False(HoldsEnded(Weekly));
        Assert.True(IsShown(UIConst.ShopMainGiftBagSinglePanel));
        Assert.Equal(
            GameGlobal.Data.GetLan(Language.shopHadOffShelf),
            Text(UIConst.ShopMainGiftBagSinglePanel, "offShelfDes")
        );
    }

    [Fact]
    public void A_single_pack_opened_after_its_time_leaves_the_main_screen_once()
    {
        var removed = 0;
        CustomEventHandler count = _ => removed++;
        Events.AddListener(UIEvent.UE_Shop_MainIconUnActiveNode, count);
        Show(Weekly, Product(1, end: Now() - 1_000));
        StepSeconds(3);
        Events.RemoveListener(UIEvent.UE_Shop_MainIconUnActiveNode, count);
        Assert.Equal(1, removed);
        Assert.False(HoldsEnded(Weekly));
        Assert.True(IsShown(UIConst.ShopMainGiftBagSinglePanel));
    }

    // The day's deals end at the server's turn while the main screen stays open: their button leaves with them, and
    // the next day's deals, which only the server names, take its place without a restart; so they do where the network
    // was away as they ended, and the ask that their end made could not leave.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deals_that_end_with_the_main_screen_open_give_way_to_the_next_days(bool networkAway)
    {
        static long Ends() => Shop.GetDataByNodeId(Deals)?.Products.Max(product => product.OffShelfTimestamp) ?? 0;
        static bool Shown() => GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.ShopGiftBag2)!.isShow;
        var today = Ends();
        Assert.True(today > Now());
        Assert.True(Shown());
        // The deals' button lies in the fold of the pack buttons, whose times run while it is open.
        Click(Screen.Main.chapter.mainBtnView.payDir);
        var button = Screen.SideButtons.Buttons[FunctionType.ShopGiftBag2].View.ThisGameObject;
        Assert.True(button.ActiveInHierarchy);

        World.Network.IsReachable = !networkAway;
        Clock.Advance(TimeSpan.FromMilliseconds(today - Now() + 1_000));
        StepSeconds(3);
        // The asks that could not leave meanwhile are not the player's, and tell nothing.
        Assert.False(IsShown(UIConst.SimpleTipPanel));
        World.Network.IsReachable = true;
        StepSeconds(3);
        Rest();

        Assert.True(Ends() > Now());
        Assert.True(Shown() && button.ActiveInHierarchy);
    }

    // The day's deals end while the main screen is away, as in a run: the screen's opening asks for the packs as its
    // first entry, whose answer may pop the new player's offers, and nothing asks again before that answer comes, where
    // the ask of the deals' end went out behind it and took the first entry's mark from its answer.
    [Fact]
    public void A_screen_opened_after_the_deals_ended_asks_for_the_packs_once_as_its_first_entry()
    {
        var today = Shop.GetDataByNodeId(Deals)!.Products.Max(product => product.OffShelfTimestamp);
        Panels.CloseAllUI(-1);
        World.Step();
        Clock.Advance(TimeSpan.FromMilliseconds(today - Now() + 1_000));
        StepSeconds(1);
        var asks = 0;
        Relay.Habit = passage =>
        {
            asks += passage.Request.MsgAll.Count(entry =>
                entry.MsgId == (int)MessageID.PACKET_CTS_MALL_MAINICONLIST_MSG
            );
            return Relay.Pass(passage);
        };

        MainController.Show();
        Rest();

        Assert.Equal(1, asks);
        Assert.True(Shop.isFirstEnter);
        Assert.True(Shop.GetDataByNodeId(Deals)!.Products.Max(product => product.OffShelfTimestamp) > Now());
    }

    [Theory]
    [InlineData(4, false, 0.68f)]
    [InlineData(5, true, 0.61f)]
    public void More_rewards_than_fit_scroll_sideways_at_a_smaller_scale(int rewards, bool scrolls, float scale)
    {
        var product = Product(1, end: 0);
        product.Items.Clear();
        product.Items.Add(Enumerable.Range(0, rewards).Select(i => new KeyNum { Key = 1007 + i, Num = 1 }));
        Show(Weekly, product);
        Assert.Equal(
            scrolls,
            Widget(UIConst.ShopMainGiftBagSinglePanel, "Scroll View").GetComponent<ScrollView>()!.Horizontal
        );
        var icons = Widget(UIConst.ShopMainGiftBagSinglePanel, "Content").Transform.Children;
        Assert.Equal(rewards, icons.Count(icon => icon.SceneObject.ActiveSelf));
        Assert.All(icons, icon => Assert.Equal(scale, icon.LocalScale.X, 3));
    }

    ShopGiftBagController OpenDetails(int mallId)
    {
        var details = (ShopGiftBagController)Panels.OpenUI(UIConst.ShopGiftBagPanel, EUILayerType.Normal1)!;
        details.Refresh(Shop.GetProductDataById(mallId)!);
        Rest();
        return details;
    }

    void Show(int node, params DMallProduct[] products)
    {
        Shop.activeFounctionNodeDic[node] = Pack(node, products);
        Shop.RequestMallOpenMainIcon(node);
        StepSeconds(1.5f);
    }

    bool[] Countdowns() =>
        [
            .. Widget(UIConst.ShopMainGiftBagMutiPanel, "Content")
                .Transform.Children.Where(row => row.SceneObject.ActiveSelf)
                .Select(row => row.FindDeep("offShelfDes")!.GetComponent<Label>()!.Enabled),
        ];

    static long Now() => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    // The pack that ended is gone from the node, which then holds what the server lists there, if anything.
    static bool HoldsEnded(int node) =>
        Shop.GetDataByNodeId(node)
            ?.Products.Any(product => product.OffShelfTimestamp is > 0 and var end && end <= Now())
        ?? false;

    static DMallMainIcon Pack(int node, params DMallProduct[] products) =>
        new() { FunctionNodeId = node, Products = { products } };

    static DMallProduct Product(int id, long end, int group = 0) =>
        new()
        {
            MallId = 1600 + id,
            Title = "0",
            Desc = "0",
            Price = 100,
            OldPrice = 300,
            GroupId = group,
            OffShelfTimestamp = end,
            Items =
            {
                new KeyNum { Key = 1007, Num = 1 },
            },
        };
}
