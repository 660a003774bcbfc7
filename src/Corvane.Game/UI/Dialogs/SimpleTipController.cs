namespace Corvane.UI;

/// <summary>The toast: one line that goes away by itself. A later one takes over the time left of the first.</summary>
public sealed class SimpleTipController : UIController<SimpleTipViewMediator>
{
    const float Seconds = 1;
    const float SecondsInBattle = 0.8f;

    bool bAnim;
    float timer;
    float maxTime = Seconds;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public static void OpenTip(int languageId, bool inBattle = false) =>
        OpenTip(GameGlobal.Data.GetLan(languageId), inBattle);

    public static void OpenTip(string? content, bool inBattle = false)
    {
        if (
            GameGlobal.UIController.ReopenUI(UIConst.SimpleTipPanel, EUILayerType.Dialog3)
            is not SimpleTipController toast
        )
            return;
        toast.Mediator.SetTip(content, inBattle);
        toast.bAnim = true;
        toast.maxTime = inBattle ? SecondsInBattle : Seconds;
    }

    public override void OnUIUpdate(float deltaTime)
    {
        if (!bAnim || (timer += deltaTime) <= maxTime)
            return;
        (timer, bAnim) = (0, false);
        CloseSelf();
    }

    public override void OnUIPauseUpdate(float unscaledDeltaTime) => OnUIUpdate(unscaledDeltaTime);

    /// <summary>
    /// Closed by anything, its own timer included, the toast keeps none of its time: only one that still shows hands
    /// its time on, and a toast closed early with the panels around it would otherwise cut the next one short.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        (timer, bAnim) = (0, false);
    }
}
