/*
 * Checks that the popup after an add-item command is filled from the server's reply: the test
 * makes the request through the console page's own entry point, passes a hand-built reply to the
 * handler, then reads the popup's cells.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.DevConsole;

public sealed class AddItemsTests : MainScreenTest
{
    [Fact]
    public void The_reward_popup_shows_what_the_server_granted_not_what_was_asked_for()
    {
        var coins = Bag.GetCurrencyCount(ItemDefine.Coin);
        // Num carries the whole amount held, not the gain, so a change grants NewItem less
        // OldItem, and the second change has to start where the first one ended.
        DItem Coins(long count) =>
            new()
            {
                Id = ItemDefine.Coin,
                Pid = ItemDefine.Coin,
                Num = (int)count,
                Type = ItemHelper.TYPE_CURRENCY,
            };
        // Asked for coins, diamonds and an id that no table has; the server grants more coins, in two steps, and
        // nothing else.
        var reply = new STC_GM_MSG
        {
            Type = GMAction.GMDefine.ADD_ITEM,
            Change = new()
            {
                Items =
                {
                    new DItemChange
                    {
                        Type = (int)BagModule.EItemChange.Update,
                        OldItem = Coins(coins),
                        NewItem = Coins(coins + 5),
                    },
                    new DItemChange
                    {
                        Type = (int)BagModule.EItemChange.Update,
                        OldItem = Coins(coins + 5),
                        NewItem = Coins(coins + 12),
                    },
                },
            },
        };

        GMConsolePageCSTool.OnAddItem($"{ItemDefine.Coin},5;{ItemDefine.Diamond},3;999999,3");
        GMAction.OnGMCommondRespond(reply);
        Rest();

        var cells = ((BattleRewardController)Panels.GetUIController(UIConst.BattleRewardPanel)!).Mediator.Cells;
        Assert.Equal([ItemDefine.Coin], Enumerable.Range(0, cells.Count).Select(slot => cells[slot].itemId));
        // Both steps add up in one cell: 5 from the first and 12 - 5 = 7 from the second make 12,
        // where the request named 5.
        Assert.Equal("12", cells[0].View.GetUIComponent<Label>("count")!.Text);
    }
}
