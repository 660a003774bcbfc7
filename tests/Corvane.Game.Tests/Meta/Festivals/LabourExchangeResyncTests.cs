/*
 * Checks that an exchange panel left open catches up after the reply to a purchase is lost. The
 * test raises the player's level, moves the calendar, earns medals and opens the hub and then the
 * exchange, before it loses one reply and waits for the resync. Each request is followed by
 * Settle, since the next step builds on its answer.
 */
using System.Globalization;

namespace Corvane.Game.Tests.Meta.Festivals;

public sealed class LabourExchangeResyncTests : PlayerTest
{
    static LaborShopUIModule Exchange => GameGlobal.GetModule<LaborShopUIModule>();

    /// <summary>
    /// Walks the tree depth first, parents before children, and yields the labels of that name that
    /// are visible, so the first result belongs to the topmost row in tree order.
    /// </summary>
    static IEnumerable<string> Texts(LaborShopViewMediator view, string name)
    {
        static IEnumerable<string> Under(Transform under, string name) =>
            under.Children.SelectMany(child =>
                (
                    child.SceneObject.Name == name && child.SceneObject.ActiveInHierarchy
                        ? [child.SceneObject.GetComponent<Label>()!.Text]
                        : Array.Empty<string>()
                ).Concat(Under(child, name))
            );
        return Under(view.View.ThisTransform, name);
    }

    // The purchase whose answer was lost was made on the server: the open exchange shows the medals and the purchases
    // that come after it, not the position's count before it.
    [Fact]
    public void TheOpenExchangeShowsWhatTheResyncBringsAfterAPurchaseWhoseAnswerWasLost()
    {
        for (var next = 2; next <= 10; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        MainController.Show();
        Settle();
        Server.MoveCalendar(TimeSpan.FromDays(2));
        Earn(ItemDefine.XunZhang, 5000);
        GameGlobal.GetModule<LaborTabUIModule>().RequestLaborFunOpenUI(true, false, true);
        Settle();
        GameGlobal.UIController.OpenUI(UIConst.LaborTabPanel, EUILayerType.Normal1);
        Settle();
        // Over the festival's hub, as in play.
        Assert.True(IsOpen(UIConst.LaborTabPanel));
        Exchange.RequestLaborShopOpenUI(isshowui: true, isredpoint: false);
        Settle();
        StepSeconds(2);
        Settle();
        // Taken once and read again after the resync, so the same open panel must refresh itself.
        var view = (LaborShopViewMediator)GameGlobal.UIController.GetUIController(UIConst.LaborShopPanel)!.ViewMediator;
        Assert.Equal("5000", view.fudaiValue.Text);

        // Set before the purchase is sent, so that its reply is the one lost.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_ACTIVITY51_SHOP_BUY_MSG);
        Exchange.RequestLaborShopBuy(Exchange.LaborShopInfoList[0].id);
        StepUntil(() => !ResyncIsOwed);
        Settle();

        var limit = Exchange.LaborShopInfoList[0].purchaseLimit;
        // One purchase at 20 medals takes 5000 to 4980, and the count goes from 0 to 1.
        Assert.Equal(
            ("4980", 1, $"Exchanged 1/{limit}"),
            (view.fudaiValue.Text, Exchange.LaborShopInfoList[0].purchaseCur, Texts(view, "limitTitle").First())
        );
    }
}
