namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public NPCShopBtnViewMediator npcShopBtnView => (NPCShopBtnViewMediator)Buttons[FunctionType.NPCShop];

        SideBtnViewMediator? MerchantView(FunctionType type, string key) =>
            type == FunctionType.NPCShop ? CreateMediator<NPCShopBtnViewMediator>(key) : null;
    }

    /// <summary>The merchant's button, with the time for which he will stay.</summary>
    public sealed class NPCShopBtnViewMediator : SideBtnViewMediator
    {
        Label npcShopTime = null!;
        int shownSeconds;

        public void RefreshTime(int seconds)
        {
            if (seconds != shownSeconds)
                npcShopTime.Text = GameUtils.FormatTimeLeftOrDatTip(shownSeconds = seconds);
        }

        protected override void OnBind()
        {
            base.OnBind();
            npcShopTime = Get<Label>("npcShopTime");
        }
    }
}
