/*
 * Buys a talent by clicking its add button on the main screen's talent page, then checks that the
 * mask is up and vertical scrolling is off until the flight has had time to end.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Heroes;

public sealed class TalentPageTests : MainScreenTest
{
    static MainViewMediator.TalentViewMediator Page => Screen.Main.talent;

    [Fact]
    public void The_page_holds_still_under_the_mask_while_a_new_talents_icon_flies_to_its_slot()
    {
        Corvane.DevConsole.GMAction.RequestGMCommond(Corvane.DevConsole.GMAction.GMDefine.ADD_USER_LEVEL, "5");
        Settle();
        User.SetUserLevel(5);
        Reopen();
        Screen.Main.bottom.parts[MainViewMediator.PART_TALENT].button.Click();
        StepSeconds(3);
        var cell = Page.talentInfoViewDic.Values.First().GetAddTalentTipItem()!;

        // No frame passes before the check, so the click itself must raise the level, show the
        // mask and stop the scrolling.
        Click(cell.View.GetUIGameObject("addBtn")!);
        Assert.Equal(
            (1, true, false),
            (cell.talent!.curItemLv, MainViewMediator.panelMask.ActiveSelf, Page.talentScrollView.Vertical)
        );

        StepSeconds(1.5f);
        Assert.Equal((false, true), (MainViewMediator.panelMask.ActiveSelf, Page.talentScrollView.Vertical));
    }
}
