namespace Corvane.Meta.Merchant;

/// <summary>The merchant's button, with the time for which he will stay.</summary>
public class NPCShopBtnViewMediator : MainViewMediator.SideBtnViewMediator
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
