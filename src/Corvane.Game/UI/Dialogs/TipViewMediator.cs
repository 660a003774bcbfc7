/*
 * Fills the message dialog's widgets and runs its motion. OnBind looks the widgets up, so it must
 * run before any text or button is set. Either text setter ends in Present, which shows one
 * layout, hides the other and starts the motion in; SetBtnCount then picks the buttons.
 */
namespace Corvane.UI;

public sealed class TipViewMediator : UIViewMediator
{
    Label title = null!;
    Label content = null!;
    Label middleContent = null!;
    UiAniCurveBase? motion;

    public SceneObject Sure { get; private set; } = null!;
    public SceneObject Cancel { get; private set; } = null!;

    /// <summary>The single button.</summary>
    public SceneObject Mid { get; private set; } = null!;

    /// <summary>
    /// TipController reads this just after starting the motion out, to know how long to wait before
    /// closing; without a motion it is 0.
    /// </summary>
    public float OutMotionSeconds => motion != null ? motion.GetLeftCurTime() : 0;

    public void SetTitleAndContent(string? title, string? content)
    {
        (this.title.Text, this.content.Text) = (title, content);
        Present(titled: true);
    }

    /// <summary>One centred text, without a title.</summary>
    public void SetMiddleContent(string? content)
    {
        middleContent.Text = content;
        Present(titled: false);
    }

    public void SetBtnCount(int count)
    {
        // Any other count leaves the buttons as the last call set them.
        if (count is not (1 or 2))
            return;
        Mid.SetActiveGracefully(count == 1);
        Sure.SetActiveGracefully(count == 2);
        Cancel.SetActiveGracefully(count == 2);
    }

    /// <param name="inOut">True for the motion in.</param>
    public void PlayAniCurveInOut(bool inOut)
    {
        if (motion != null)
            motion.Run(inOut);
    }

    protected override void OnBind()
    {
        Sure = Get("sure");
        Cancel = Get("cancel");
        Mid = Get("mid");
        title = Get<Label>("tip1");
        content = Get<Label>("tip2");
        middleContent = Get<Label>("tip3");
        motion = View.GetSelfComponent<UiAniCurveBase>();
    }

    void Present(bool titled)
    {
        title.SetActiveGracefully(titled);
        content.SetActiveGracefully(titled);
        middleContent.SetActiveGracefully(!titled);
        PlayAniCurveInOut(true);
    }
}
