/*
 * Asks the player a yes-or-no question and reports the choice through a callback. OpenSelectTip
 * opens the panel, fills its texts and resets the state for the new question. A click goes to
 * Answer, which plays the motion backwards and schedules the close, and UiAniCurveFinish then
 * closes the panel and calls back. The callback, the answering flag and the asked count tie these
 * steps together across the delay.
 */
namespace Corvane.Meta.Shop;

public sealed class ShopTipBoxViewMediator : UIViewMediator
{
    public SceneObject goCancel = null!;
    public SceneObject goSure = null!;
    public Label txtTip1 = null!;
    public Label txtTip2 = null!;
    public Label txtTip3 = null!;
    public UiAniCurveBase? uiAniCurveBase;

    protected override void OnBind()
    {
        goCancel = Get("cancel");
        goSure = Get("sure");
        txtTip1 = Get<Label>("tip1");
        txtTip2 = Get<Label>("tip2");
        txtTip3 = Get<Label>("tip3");
        uiAniCurveBase = View.GetSelfComponent<UiAniCurveBase>();
    }

    public void SetTitleAndContent(string title, string first, string second)
    {
        foreach (var label in (Label[])[txtTip1, txtTip2, txtTip3])
            label.SceneObject.SetActive(true);
        (txtTip1.Text, txtTip2.Text, txtTip3.Text) = (title, first, second);
        PlayAniCurveInOut(true);
    }

    public void PlayAniCurveInOut(bool forward)
    {
        if (uiAniCurveBase != null)
            uiAniCurveBase.Run(forward);
    }

    /// <summary>
    /// Without a curve there is no motion to wait out, hence 0.
    /// </summary>
    public float LeftSeconds() => uiAniCurveBase != null ? uiAniCurveBase.GetLeftCurTime() : 0;
}

/// <summary>
/// The shop's question with a confirm and a cancel. It answers once, after it has closed; a new question replaces an
/// unanswered one, whose callback is then never called.
/// </summary>
public sealed class ShopTipBoxController : UIController<ShopTipBoxViewMediator>
{
    /// <summary>Above every pack panel, which stand on the third dialog layer too.</summary>
    const EUILayerType Layer = EUILayerType.Dialog3;

    public bool beSureButton = true;
    public Action<bool>? callback;
    bool answering;

    /// <summary>Counts the questions asked, so that the close of an answered one leaves a newer one standing.</summary>
    int asked;

    public override EMaskType MaskType => EMaskType.Default;

    public static void OpenSelectTip(string first, string second, Action<bool>? answer)
    {
        var title = GameGlobal.Data.GetLan(ShopPanelTexts.TipTitle) ?? "";
        GameGlobal.UIController.OpenUI(UIConst.ShopTipBoxPanel, Layer);
        if (GameGlobal.UIController.GetUIController(UIConst.ShopTipBoxPanel) is not ShopTipBoxController tip)
            return;
        tip.Mediator.SetTitleAndContent(title, first, second);
        tip.callback = answer;
        // The controller may be the one that took the last answer, so its latch is released for
        // the new question's buttons to work.
        tip.answering = false;
        tip.asked++;
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.goSure, _ => OnSureClicked());
        EventTriggerListener.BindClicked(Mediator.goCancel, _ => OnCancelClicked());
    }

    public void OnSureClicked() => Answer(true);

    public void OnCancelClicked() => Answer(false);

    void Answer(bool sure)
    {
        // The buttons can still be clicked during the closing motion; the first choice stands and
        // later clicks are dropped.
        if (answering)
            return;
        answering = true;
        beSureButton = sure;
        // Runs before LeftSeconds is read below, so that the delay is taken from the curve after
        // it was set going backwards.
        Mediator.PlayAniCurveInOut(false);
        // Question 1 answered keeps 1 here; if question 2 opens before the motion ends, asked is
        // 2, the check fails and the panel stays open for it.
        var question = asked;
        CloseAfterMotion(
            Mediator.LeftSeconds(),
            close: () =>
            {
                if (question == asked)
                    UiAniCurveFinish();
            }
        );
    }

    public void UiAniCurveFinish() => Invoke_Internal(beSureButton);

    public void Invoke_Internal(bool answer)
    {
        // Closing comes before the callback, so a callback that asks another question does not
        // have its panel closed here.
        CloseSelf();
        var call = callback;
        // Cleared before the call, since the callback may open a new question and set this field
        // again; clearing afterwards would lose that answer.
        callback = null;
        call?.Invoke(answer);
    }
}
