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
        // A button that comes and goes may stand folded away in its group: what counts is whether the screen has it.
        bool Shown() => GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.NPCShop)?.isShow == true;
        Assert.False(Shown());

        merchant.OnMeet();
        Reopen();
        Assert.Equal(merchant.createTime, merchant.firstTime);
        Assert.StartsWith("00:29:5", view.GetUIComponent<Label>("npcShopTime")!.Text);

        merchant.SetCreateTime(merchant.createTime - (merchant.GetLeftTime() - SecondsLeft) * 1000);
        Reopen();
        Assert.True(Shown());

        StepSeconds(SecondsLeft);
        merchant.SetRate(500);
        Assert.Equal((false, 0, 500), (Shown(), merchant.leftCount, merchant.rate));
    }
}
