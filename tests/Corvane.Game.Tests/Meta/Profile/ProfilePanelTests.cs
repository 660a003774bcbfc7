using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Profile;

public sealed class ProfilePanelTests : MainScreenTest
{
    static LevelInfoViewMediator View =>
        (LevelInfoViewMediator)Panels.GetUIController(UIConst.LevelInfoPanel)!.ViewMediator;

    void OpenProfile()
    {
        Panels.OpenUIAsync(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        StepUntil(() => IsShown(UIConst.LevelInfoPanel));
    }

    [Fact]
    public void A_switch_that_came_before_the_panel_was_made_holds_when_it_opens()
    {
        new STC_PINGSYNCFUNCTION_MSGHandler().Execute(
            new STC_PingSyncFunction_MSG
            {
                Kv =
                {
                    new DFunction { Key = "ShowGiftCode", Status = false },
                },
            }
        );
        OpenProfile();
        Assert.False(View.giftCodeBtn.ActiveSelf);
    }

    [Fact]
    public void A_language_change_redraws_the_player_id_line()
    {
        OpenProfile();
        var before = Widget(UIConst.LevelInfoPanel, "userId").GetComponent<Label>()!.Text;

        LanguageUtil.ForceChange(
            LanguageUtil.LanguageIndex == LanguageUtil.Lan_En ? LanguageUtil.Lan_Tw : LanguageUtil.Lan_En
        );
        var after = Widget(UIConst.LevelInfoPanel, "userId").GetComponent<Label>()!.Text;
        Assert.NotEqual(before, after);
        Assert.Contains(Player.UserId.ToString(), after);
    }
}
