namespace Corvane.UI;

/// <summary>Blocks touches while a request is in flight, and shows itself only when that takes a while.</summary>
public sealed class WaitingController : UIController<WaitingViewMediator>
{
    public const float DELAY_TIME = 0.5f;

    static readonly Color col_1 = Color.FromBytes(0, 0, 0, 1);
    static readonly Color col_2 = Color.FromBytes(0, 0, 0, 96);

    bool bDelay;
    bool bDelayOver;
    float timer;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    /// <summary>Calls are not counted: one <see cref="Close"/> ends any number of them.</summary>
    public static void Open()
    {
        if (
            GameGlobal.UIController.ReopenUI(UIConst.WaitingPanel, EUILayerType.Dialog3)
            is not WaitingController { bDelay: false } panel
        )
            return;
        panel.bDelay = true;
        panel.SetDelayOver(false);
    }

    public static void Close() => GameGlobal.UIController.CloseUI(UIConst.WaitingPanel);

    public override void OnUIUpdate(float deltaTime)
    {
        if (bDelay && !bDelayOver && (timer += deltaTime) > DELAY_TIME)
            SetDelayOver(true);
    }

    public override void OnClose()
    {
        base.OnClose();
        bDelay = false;
    }

    void SetDelayOver(bool over)
    {
        (bDelayOver, timer) = (over, 0);
        Mediator.ActivateLoading(over);
        Mediator.SetColor(over ? col_2 : col_1);
    }
}
