using System.Globalization;

namespace Corvane.Game.Tests.Meta.Profile;

public sealed class AttributeTests : PlayerTest
{
    static LevelInfoUIModule Profile => GameGlobal.GetModule<LevelInfoUIModule>();

    // The raise whose answer was lost was made on the server: the open page shows the level and price that the
    // resync brings, as it shows a raise's answer, and the next raise goes on from there.
    [Fact]
    public void TheOpenPageShowsTheAttributeThatTheResyncBringsAfterARaiseWhoseAnswerWasLost()
    {
        for (var next = 2; next <= 5; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        Earn(ItemDefine.Coin, 100000);
        Earn(ItemDefine.Diamond, 10000);
        GameGlobal.UIController.OpenUI(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        Settle();
        var view = GameGlobal.UIController.GetUIController(UIConst.LevelInfoPanel)!.ViewMediator.View;
        var level = view.GetUIComponent<Label>("attackAttrLv")!;
        Assert.Equal("0", level.Text);

        LoseReplyForGoodTo(MessageID.PACKET_CTS_UPGRADEATTRIBUTEHUMAN_MSG);
        Profile.RequestUpAttrHuman(1, "");
        StepUntil(() => !ResyncIsOwed);

        Assert.Equal((1, "1", 1), (User.GetUserAttackAttrLv(), level.Text, Profile.levelInfoData.levArr[0]));
    }
}
