namespace Corvane.Meta.Account;

public sealed class LoadingViewMediator : UIViewMediator
{
    const int spacing = 130;
    const int fontLength = 12;
    static readonly int key_over = Animator.Hash("over");

    Animator animator = null!;
    Image imgBg = null!;
    Image txtTipBg = null!;
    Image bossImg = null!;

    public Label txtTip { get; private set; } = null!;
    public SceneObject goEffect { get; private set; } = null!;

    /// <summary>
    /// Closes or lifts the curtain. As it lifts, its tip goes at once: what opens beneath it (a popup that the run
    /// earned) shows through the fading stage, and the tip's words would lie over that popup's.
    /// </summary>
    public void SetOver(bool over)
    {
        animator.SetBool(key_over, over);
        txtTipBg.SceneObject.SetActive(!over);
    }

    public void SetBoss(string sprite) => UIHelper.SetAtlasImageSpriteSync(bossImg, sprite);

    public void SetAlpha(float alpha) => imgBg.Alpha = alpha;

    public void SetTipWidth(string tip)
    {
        var width = txtTip.FontSize * Math.Min(tip.Length, fontLength);
        txtTip.RectTransform.Size = txtTip.RectTransform.Size with { X = width };
        txtTipBg.RectTransform.Size = txtTipBg.RectTransform.Size with { X = width + spacing };
    }

    protected override void OnBind()
    {
        animator = View.GetSelfComponent<Animator>()!;
        imgBg = Get<Image>("bg");
        txtTip = Get<Label>("tip");
        goEffect = Get("effect");
        txtTipBg = Get<Image>("loading_bg02");
        bossImg = Get<Image>("loading_renwu1");
    }
}
