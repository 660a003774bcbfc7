namespace Corvane.Meta.Events;

/// <summary>The sign-in event: its three days side by side.</summary>
public sealed class ActivationChipViewMediator : UIViewMediator
{
    public const int Days = 3;

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject maskBg { get; private set; } = null!;
    public Label timeTxt { get; private set; } = null!;

    /// <summary>What signing gives, which names the days that the week offers.</summary>
    public Label noteTxt { get; private set; } = null!;

    /// <summary>The cell of day 1 to 3; null for any other day.</summary>
    public ActivationChipItemViewMediator? Cell(int day) => day is >= 1 and <= Days ? cells[day - 1] : null;

    readonly ActivationChipItemViewMediator[] cells = new ActivationChipItemViewMediator[Days];

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        maskBg = Get("maskBg");
        timeTxt = Get<Label>("timeTxt");
        noteTxt = Get<Label>("noteTxt");
        for (var day = 1; day <= Days; day++)
            cells[day - 1] = CreateMediator<ActivationChipItemViewMediator>($"rewardItem0{day}");
    }
}

/// <summary>One day: its reward, its button, and the glow of a day to sign or a special one.</summary>
public sealed class ActivationChipItemViewMediator : UIViewMediator
{
    const float IconScale = 0.8f;

    Label btnTxt = null!;
    Image btnImage = null!;
    ButtonScaler? btnScaler;
    SceneObject btnEffect = null!;
    SceneObject barNormalEffect = null!;
    SceneObject barSpecialEffect = null!;
    SceneObject signed = null!;
    CommonIconViewMediator rewIcon = null!;

    public SceneObject bg { get; private set; } = null!;
    public SceneObject activationBtn { get; private set; } = null!;

    public void RefreshInfo(ActivationChipUIModule.ActivationItemData day)
    {
        btnTxt.Text = day.GetBtnTxtDes();
        btnTxt.Color = Color.Parse(day.GetBtnTxtColor());
        UIHelper.SetAtlasImageSprite(btnImage, day.GetBtnImgStr());
        // Only a day that may be signed gives under the finger.
        if (btnScaler != null)
            btnScaler.Enabled = day.CanSign;
        btnEffect.SetActive(day.CanSign);
        var done = day.signInStatus == ActivationChipUIModule.ActivationChipSignInStatus.HadSignIn;
        barNormalEffect.SetActive(!done && !day.isSpecial);
        barSpecialEffect.SetActive(!done && day.isSpecial);
        signed.SetActive(done);
        var count = (int)Math.Min(day.rewCount, int.MaxValue);
        rewIcon.Refresh(false, day.rewId, count);
        rewIcon.RefreshShow(IconScale, showName: false, showGainFlag: false, showNum: count >= 2);
    }

    protected override void OnBind()
    {
        bg = Get("bg");
        activationBtn = Get("activationBtn");
        btnImage = Get<Image>("activationBtn");
        btnScaler = activationBtn.GetComponent<ButtonScaler>();
        btnTxt = Get<Label>("btnTxt");
        btnEffect = Get("btnEffect");
        barNormalEffect = Get("barNormalEffect");
        barSpecialEffect = Get("barSpecialEffect");
        signed = Get("signed");
        rewIcon = CreateMediator<CommonIconViewMediator>("rewIcon");
        rewIcon.EnableClicked(false);
    }
}
