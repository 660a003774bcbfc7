namespace Corvane.UI;

/// <summary>The toast: one line that goes away by itself. A later one takes its place, with a time of its own.</summary>
public sealed class SimpleTipController : UIController<SimpleTipViewMediator>
{
    // It stays for as long as its line takes to read. It stood a second, whatever it said, and a refusal such as a
    // closed door's was gone before the eye came up from the button to the top of the screen: the tap seemed to do
    // nothing. A fight's toasts go sooner, as they stand over the HUD. A later toast is read afresh: one that took over
    // the time left of the first went at once when that time was longer than its own.
    const float LeadSeconds = 1;
    const float SecondsPerLetter = 0.05f;
    const float MinSeconds = 2;
    const float MinSecondsInBattle = 1.5f;
    const float MaxSeconds = 4;

    /// <summary>A wide letter, as in Chinese, is read as a short word.</summary>
    const int LettersPerWideLetter = 3;

    /// <summary>The first of the East Asian scripts' blocks, from the radicals on.</summary>
    const char WideLetters = '\u2E80';

    bool bAnim;
    float timer;
    float maxTime = MinSeconds;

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
        toast.maxTime = SecondsToRead(content, inBattle);
    }

    static float SecondsToRead(string? text, bool inBattle)
    {
        var letters = 0;
        foreach (var letter in text ?? "")
            letters += letter >= WideLetters ? LettersPerWideLetter : 1;
        return Math.Clamp(
            LeadSeconds + SecondsPerLetter * letters,
            inBattle ? MinSecondsInBattle : MinSeconds,
            MaxSeconds
        );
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
