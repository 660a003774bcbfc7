namespace Corvane.Meta.Merchant;

/// <summary>The merchant's word in passing: he will be waiting after the run.</summary>
public sealed class BattleNPCShopTipController : UIController<BattleNPCShopTipViewMediator>
{
    const float Seconds = 2;

    public override void OnOpen()
    {
        base.OnOpen();
        GameGlobal.TimeTask.CreateTimeTask(CloseSelf, Seconds);
    }
}

public sealed class BattleNPCShopTipViewMediator : UIViewMediator;
