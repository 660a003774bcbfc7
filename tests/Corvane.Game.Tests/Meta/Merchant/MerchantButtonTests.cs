using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Merchant;

public sealed class MerchantButtonTests : MainScreenTest
{
    [Fact]
    public void The_stall_counts_down_across_openings_and_then_makes_way_for_the_next_merchant()
    {
        const long SecondsLeft = 20;
        var merchant = GameGlobal.GetModule<BattleNPCShopUIModule>();
        var view = Screen.Main.chapter.mainBtnView.npcShopBtnView.View;
        Assert.False(view.ThisGameObject.ActiveInHierarchy);

        merchant.OnMeet();
        Reopen();
        Assert.Equal(merchant.createTime, merchant.firstTime);
        Assert.StartsWith("00:29:5", view.GetUIComponent<Label>("npcShopTime")!.Text);

        merchant.SetCreateTime(merchant.createTime - (merchant.GetLeftTime() - SecondsLeft) * 1000);
        Reopen();
        Assert.True(view.ThisGameObject.ActiveInHierarchy);

        StepSeconds(SecondsLeft);
        merchant.SetRate(500);
        Assert.Equal((false, 0, 500), (view.ThisGameObject.ActiveInHierarchy, merchant.leftCount, merchant.rate));
    }
}
