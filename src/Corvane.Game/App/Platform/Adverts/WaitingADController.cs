/*
 * Shows a panel while an advert is pending: Show stores the wanted state in a static flag first,
 * then opens or closes the panel.
 */
namespace Corvane.App;

/// <summary>Covers the screen from the request for an advert until it ends.</summary>
public sealed class WaitingADController : UIController<WaitingADViewMediator>
{
    static bool isOpen;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public static void Show(bool open)
    {
        isOpen = open;
        if (open)
            GameGlobal.UIController.OpenUI(UIConst.WaitingADPanel, EUILayerType.Dialog3);
        else
            GameGlobal.UIController.CloseUI(UIConst.WaitingADPanel);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // A panel that opens after Show(false) was called finds the flag cleared and closes
        // itself.
        if (!isOpen)
            CloseSelf();
    }
}

public sealed class WaitingADViewMediator : UIViewMediator;
