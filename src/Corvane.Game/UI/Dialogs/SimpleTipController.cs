namespace Corvane.UI;

/// <summary>The toast: one line that goes away by itself. A later one takes its place, with a time of its own.</summary>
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
        (toast.bAnim, toast.timer) = (true, 0);
        // A later toast's time starts with it: running on from the first, a fight's shorter one asked for late in
        // another went on the next frame, unseen.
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

    /// <summary>Closed by anything, its own timer included, the toast keeps none of its time.</summary>
    public override void OnClose()
    {
        base.OnClose();
        (timer, bAnim) = (0, false);
    }
}
