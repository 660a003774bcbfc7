/*
 * Drives the main screen's top bar through events, server commands and clicks, then reads back the
 * widgets, the modules and the server's own record. Each test sets up the player's state, acts,
 * and lets the screen run on with the base class's stepping helpers before it reads most results,
 * since labels and panels may follow an action only later.
 */
namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class TopBarTests : MainScreenTest
{
    [Fact]
    public void The_portraits_material_is_given_the_frame_of_each_heros_sprite_that_it_cuts_round()
    {
        var icon = Widget(UIConst.MainTopPanel, "heroIcon").GetComponent<Image>()!;
        List<Vector4> frames = [];
        // Two heroes are shown in turn so that the frames can be compared: a material left with
        // the first hero's frame would fail on the second.
        foreach (var hero in (int[])[HeroHelper.Hero_YouAi, 1])
        {
            Events.Dispatch(UIEvent.UE_HeroSkinChanged, hero);
            var uv = icon.Sprite!.Uv;
            frames.Add(icon.Material!.GetVector(ShaderProperty.UvRect));
            // The vector packs the frame as its low corner, then its high corner, not as a corner
            // and a size.
            Assert.Equal(new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax), frames[^1]);
        }
        Assert.NotEqual(frames[0], frames[1]);
        Assert.Equal(1, icon.Material!.GetFloat(ShaderProperty.Round));
    }

    [Fact]
    public void The_purses_hold_the_most_coins_and_diamonds_that_the_bag_holds_within_their_pills()
    {
        foreach (var money in (int[])[ItemDefine.Coin, ItemDefine.Diamond])
            Earn(money, int.MaxValue - (int)Bag.GetCurrencyCount(money));
        Events.Dispatch(UIEvent.UE_COLLECT_TRY_SHOW, false, false);
        StepSeconds(5);
        Rest();

        foreach (var key in (string[])["jinbi_value", "zuanshi_value"])
        {
            var label = Widget(UIConst.MainTopPanel, key).GetComponent<Label>()!;
            // 2147483647 is cut down to whole thousands, not rounded up to 2147484k.
            Assert.Equal("2147483k", label.Text);
            var (drawn, room) = (label.Fit().Size.X, label.RectTransform.Rect.Width);
            Assert.True(drawn <= room, $"{key} is {drawn} wide in {room}");
        }
    }

    // A level gained on the main screen (the idle reward's experience) raises the maximum over a full stamina: the bar
    // fills it at once, as the server does, where it went on reading the last maximum as full and showed "20/20".
    [Fact]
    public void A_level_gained_over_a_full_stamina_fills_it_to_the_new_maximum_at_once()
    {
        var stamina = GameGlobal.GetModule<StrengthModule>();
        // The level must be gained over a full stamina, or the refill would prove nothing about
        // the old maximum.
        Assert.True(stamina.IsFull());
        var before = stamina.GetTili();

        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "3");
        Settle();
        Events.Dispatch(UIEvent.UE_REFRESH_LEVEL);
        Rest();

        var now = stamina.GetTili();
        Assert.True(now > before, $"stamina stayed at {now}");
        // The client's count is the yardstick for both the server's count and the label, where it
        // must stand as value and maximum alike.
        Assert.Equal((now, $"{now}/{now}"), (OnServer.StrengthCount, Text(UIConst.MainTopPanel, "tili_value")));
        Assert.Equal(StrengthData.ClockStopped, stamina.Data.lastTimestamp);
    }

    [Fact]
    public void The_purses_and_the_stamina_panel_short_of_diamonds_lead_to_the_shops_tabs_and_the_level_to_the_profile()
    {
        // The shop's page opens with a level.
        User.CalcUserExp(5000);
        Reopen();
        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        Rest();
        List<EShopTabJumpId> tabs = [];
        // An event without a tab is recorded as 0, so the list still counts each jump.
        Events.AddListener(UIEvent.UE_Shop_Jump2Tab, arg => tabs.Add(arg.TryGet(out EShopTabJumpId tab) ? tab : 0));

        Click(Widget(UIConst.MainTopPanel, "jinbi"));
        Rest();
        Assert.Equal(MainViewMediator.PART_SHOP, Screen.GetMenuId());
        Click(Widget(UIConst.MainTopPanel, "zuanshi"));
        Rest();

        User.SetTempChapterId(1);
        GameGlobal.GetModule<StrengthModule>().UseStrength();
        Panels.OpenUI(UIConst.BuyStrengthPanel, EUILayerType.Dialog2);
        Click(Widget(UIConst.BuyStrengthPanel, "DiamondBtn"));
        // Checked before Rest, so the click itself must close the panel.
        Assert.False(IsShown(UIConst.BuyStrengthPanel));
        Rest();
        // In click order: the coin purse, the diamond purse, then the stamina panel's button.
        Assert.Equal([EShopTabJumpId.coin, EShopTabJumpId.diamond, EShopTabJumpId.diamond], tabs);

        Click(Widget(UIConst.MainTopPanel, "dengji"));
        Rest();
        Assert.True(IsShown(UIConst.LevelInfoPanel));
    }
}
