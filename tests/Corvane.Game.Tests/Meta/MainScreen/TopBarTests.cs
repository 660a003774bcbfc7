namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class TopBarTests : MainScreenTest
{
    [Fact]
    public void The_portraits_material_is_given_the_frame_of_each_heros_sprite_that_it_cuts_round()
    {
        var icon = Widget(UIConst.MainTopPanel, "heroIcon").GetComponent<Image>()!;
        List<Vector4> frames = [];
        foreach (var hero in (int[])[HeroHelper.Hero_YouAi, 1])
        {
            Events.Dispatch(UIEvent.UE_HeroSkinChanged, hero);
            var uv = icon.Sprite!.Uv;
            frames.Add(icon.Material!.GetVector(ShaderProperty.UvRect));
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
            Assert.Equal("2147483k", label.Text);
            var (drawn, room) = (label.Fit().Size.X, label.RectTransform.Rect.Width);
            Assert.True(drawn <= room, $"{key} is {drawn} wide in {room}");
        }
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
        Assert.False(IsShown(UIConst.BuyStrengthPanel));
        Rest();
        Assert.Equal([EShopTabJumpId.coin, EShopTabJumpId.diamond, EShopTabJumpId.diamond], tabs);

        Click(Widget(UIConst.MainTopPanel, "dengji"));
        Rest();
        Assert.True(IsShown(UIConst.LevelInfoPanel));
    }
}
