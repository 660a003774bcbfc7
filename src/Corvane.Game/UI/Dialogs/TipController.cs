namespace Corvane.UI;

/// <summary>
/// The message dialog, with one button or two. The callback hears true for confirm and for the single button. A new
/// dialog replaces the one on screen, whose callback is then never called unless it had been answered.
/// </summary>
public sealed class TipController : UIController<TipViewMediator>
{
    const EUILayerType TopLayer = EUILayerType.Dialog3;

    Question question = new(null, beAutoClose: true);

    public override EMaskType MaskType => EMaskType.Default;

    static string? DefaultTitle => GameGlobal.Data.GetLan(Language.ShowTip01);

    public static void OpenSelectTip(
        string? title,
        string? content,
        Action<bool>? callback,
        EUILayerType layerType = TopLayer
    ) => Show(title, content, buttons: 2, new(callback, beAutoClose: true), layerType);

    public static void OpenSelectTip(string? content, Action<bool>? callback, EUILayerType layerType = TopLayer) =>
        OpenSelectTip(DefaultTitle, content, callback, layerType);

    public static void OpenOnlyTip(
        string? title,
        string? content,
        Action<bool>? callback,
        EUILayerType layerType = TopLayer
    ) => Show(title, content, buttons: 1, new(callback, beAutoClose: true), layerType);

    public static void OpenOnlyTip(
        int titleId,
        int contentId,
        Action<bool>? callback,
        EUILayerType layerType = TopLayer
    ) => OpenOnlyTip(GameGlobal.Data.GetLan(titleId), GameGlobal.Data.GetLan(contentId), callback, layerType);

    public static void OpenOnlyTip(string? content, Action<bool>? callback, EUILayerType layerType = TopLayer) =>
        OpenOnlyTip(DefaultTitle, content, callback, layerType);

    public static void OpenOnlyTip(int contentId, Action<bool>? callback, EUILayerType layerType = TopLayer) =>
        OpenOnlyTip(Language.ShowTip01, contentId, callback, layerType);

    /// <summary>
    /// A message of what the start itself did, which stays while the curtain falls and rises on the first scene, until
    /// the player has read it. Any other dialog goes with the curtain.
    /// </summary>
    public static void OpenNotice(string? content) =>
        Show(DefaultTitle, content, buttons: 1, new(null, beAutoClose: true) { OutlivesCurtain = true }, TopLayer);

    /// <summary>Whether the dialog on screen is a notice that the player has not answered yet.</summary>
    public static bool ShowsNotice =>
        GameGlobal.UIController.GetUIController(UIConst.TipPanel) is TipController dialog
        && dialog.question is { OutlivesCurtain: true, IsDismissed: false };

    /// <summary>Calls back at every click, and stays until <see cref="OpenTip_ManualClose"/>.</summary>
    public static void OpenSignleTip_ManualClose(
        string? content,
        Action<bool>? callback,
        EUILayerType layerType = TopLayer
    ) => Show(DefaultTitle, content, buttons: 1, new(callback, beAutoClose: false), layerType);

    /// <inheritdoc cref="OpenSignleTip_ManualClose"/>
    public static void OpenSelectTip_ManualClose(
        string? title,
        string? content,
        Action<bool>? callback,
        EUILayerType layerType = TopLayer
    ) => Show(title, content, buttons: 2, new(callback, beAutoClose: false), layerType);

    /// <summary>Closes the dialog with its motion, without calling back.</summary>
    public static void OpenTip_ManualClose() =>
        (GameGlobal.UIController.GetUIController(UIConst.TipPanel) as TipController)?.Dismiss(then: null);

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.Sure, _ => Answer(true));
        EventTriggerListener.BindClicked(Mediator.Mid, _ => Answer(true));
        EventTriggerListener.BindClicked(Mediator.Cancel, _ => Answer(false));
    }

    static void Show(string? title, string? content, int buttons, Question question, EUILayerType layerType)
    {
        // An answer's callback often asks the next question, in the very frame in which the dialog has closed.
        if (GameGlobal.UIController.ReopenUI(UIConst.TipPanel, layerType) is not TipController dialog)
            return;
        dialog.Mediator.SetTitleAndContent(title, content);
        dialog.Mediator.SetBtnCount(buttons);
        dialog.question = question;
    }

    void Answer(bool beSureButton)
    {
        var callback = question.Callback;
        if (!question.BeAutoClose)
            callback?.Invoke(beSureButton);
        else if (!question.IsDismissed)
            Dismiss(then: () => callback?.Invoke(beSureButton));
    }

    void Dismiss(Action? then)
    {
        question.IsDismissed = true;
        Mediator.PlayAniCurveInOut(false);
        var dismissed = question;
        CloseAfterMotion(
            Mediator.OutMotionSeconds,
            close: () =>
            {
                if (question == dismissed)
                    CloseSelf();
                then?.Invoke();
            }
        );
    }

    sealed class Question(Action<bool>? callback, bool beAutoClose)
    {
        public Action<bool>? Callback => callback;
        public bool BeAutoClose => beAutoClose;
        public bool IsDismissed { get; set; }
        public bool OutlivesCurtain { get; init; }
    }
}
