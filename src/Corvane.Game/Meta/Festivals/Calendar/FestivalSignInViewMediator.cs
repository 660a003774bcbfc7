namespace Corvane.Meta.Festivals;

/// <summary>
/// A festival's calendar: a cell for each day, the sign-in button, the two make-up buttons and the time line. The cells
/// are the panel's own, copied from the template and hidden again at every build, so a build shows exactly the
/// calendar's days whatever was shown before.
/// </summary>
public abstract class FestivalSignInViewMediator : UIViewMediator
{
    // How far today's sign-in and the make-ups stand to either side of the row's middle when both show.
    const float BesideMakeUps = 150;

    readonly List<FestivalSignInInfoViewMediator> signInInfoViewList = [];
    SceneObject template = null!;
    SceneObject signInRoot = null!;
    RectTransform rewardGroup = null!;

    /// <summary>The child that is copied for each day.</summary>
    protected abstract string TemplateKey { get; }

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject signInBtn { get; private set; } = null!;
    public SceneObject allSignInBtn { get; private set; } = null!;
    public SceneObject signInBtnEffect { get; private set; } = null!;
    public SceneObject superSignBtnRoot { get; private set; } = null!;
    public SceneObject supSignInBtn { get; private set; } = null!;
    public SceneObject supMoneySignInBtn { get; private set; } = null!;
    public SceneObject maskBg { get; private set; } = null!;
    public Label timeDes { get; private set; } = null!;
    public Label supSignInBtnCount { get; private set; } = null!;
    public Label supMoneySignInBtnCount { get; private set; } = null!;
    public Label supSignInBtnDes { get; private set; } = null!;
    public Label signInBtnDes { get; private set; } = null!;
    Image signInImage = null!;
    Image supSignInImage = null!;
    Image supMoneySignInImage = null!;
    Image supMoneySignInIcon = null!;

    public UiAniCurveBase Motion => View.GetSelfComponent<UiAniCurveBase>()!;

    /// <summary>The cells now shown, in day order.</summary>
    public int CellCount { get; private set; }

    public FestivalSignInInfoViewMediator Cell(int index) => signInInfoViewList[index];

    public FestivalSignInInfoViewMediator AllocateSignInInfoView()
    {
        if (CellCount == signInInfoViewList.Count)
            signInInfoViewList.Add(NewInfoView(template, rewardGroup));
        var cell = signInInfoViewList[CellCount++];
        cell.ActivateView(true);
        cell.View.ThisTransform.SetAsLastSibling();
        cell.View.ThisTransform.LocalScale = Vector3.One;
        return cell;
    }

    /// <summary>A day cell of the festival's kind, bound to a copy of the template.</summary>
    protected abstract FestivalSignInInfoViewMediator NewInfoView(SceneObject template, RectTransform parent);

    public void RecycleView()
    {
        foreach (var cell in signInInfoViewList)
            cell.ActivateView(false);
        CellCount = 0;
    }

    public void RefreshSignBtn(string sprite) => UIHelper.SetAtlasImageSprite(signInImage, sprite, nativeSize: true);

    public void RefresahAdSupBtn(string label, string sprite)
    {
        supSignInBtn.SetActive(true);
        supMoneySignInBtn.SetActive(false);
        supSignInBtnCount.Text = label;
        UIHelper.SetAtlasImageSprite(supSignInImage, sprite, nativeSize: true);
    }

    public void RefreshMoneySupBtnData(string icon, long price, string label, string sprite)
    {
        supSignInBtn.SetActive(false);
        supMoneySignInBtn.SetActive(true);
        supMoneySignInBtnCount.Text = StrUtil.GetLongNumStr(price);
        UIHelper.SetAtlasImageSprite(supMoneySignInIcon, icon, nativeSize: true);
        supSignInBtnCount.Text = label;
        UIHelper.SetAtlasImageSprite(supMoneySignInImage, sprite, nativeSize: true);
    }

    public void RefreshTime(string text) => timeDes.Text = text;

    /// <summary>Today's sign-in stands in the middle of its row, or to the left of the make-ups while they show.</summary>
    public void PlaceSignIn(bool besideMakeUps)
    {
        var frame = (RectTransform)signInRoot.Transform;
        frame.AnchoredPosition = frame.AnchoredPosition with { X = besideMakeUps ? -BesideMakeUps : 0 };
    }

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        signInRoot = Get("signInRoot");
        rewardGroup = Get<RectTransform>("rewardGroup");
        template = Get(TemplateKey);
        template.SetActive(false);
        signInBtn = Get("signInBtn");
        signInImage = Get<Image>("signInBtn");
        allSignInBtn = Get("allSignInBtn");
        signInBtnEffect = Get("signInBtnEffect");
        superSignBtnRoot = Get("superSignBtnRoot");
        supSignInBtn = Get("supSignInBtn");
        supSignInImage = Get<Image>("supSignInBtn");
        supMoneySignInBtn = Get("supMoneySignInBtn");
        supMoneySignInImage = Get<Image>("supMoneySignInBtn");
        maskBg = Get("maskBg");
        timeDes = Get<Label>("timeDes");
        supSignInBtnCount = Get<Label>("supSignInBtnCount");
        supMoneySignInBtnCount = Get<Label>("supMoneySignInBtnCount");
        supMoneySignInIcon = Get<Image>("supMoneySignInIcon");
        supSignInBtnDes = Get<Label>("supSignInBtnDes");
        signInBtnDes = Get<Label>("signInBtnDes");
    }
}

public sealed class LaborSignInViewMediator : FestivalSignInViewMediator
{
    protected override string TemplateKey => "laborSignInfo";

    protected override FestivalSignInInfoViewMediator NewInfoView(SceneObject template, RectTransform parent) =>
        CreateMediator<LaborSignInInfoViewMediator>(template, parent);
}

public sealed class SpringFestivalSignInViewMediator : FestivalSignInViewMediator
{
    protected override string TemplateKey => "springSignInfo";

    protected override FestivalSignInInfoViewMediator NewInfoView(SceneObject template, RectTransform parent) =>
        CreateMediator<SpringFestivalSignInInfoViewMediator>(template, parent);
}

/// <summary>A labour day: its glow goes out as it flips.</summary>
public sealed class LaborSignInInfoViewMediator : FestivalSignInInfoViewMediator
{
    public override void HideForFlip()
    {
        canSignInEffect.SetActive(false);
        base.HideForFlip();
    }
}

/// <summary>A spring day: its glow stays through the flip, which covers it.</summary>
public sealed class SpringFestivalSignInInfoViewMediator : FestivalSignInInfoViewMediator { }

/// <summary>One day: its reward in a frame of its grade, its label, and a cover while it is not claimed.</summary>
public abstract class FestivalSignInInfoViewMediator : UIViewMediator
{
    const string Frame = "case/case_frame_0";
    const int TopGrade = 7;

    Image cover = null!;
    Image infoBg = null!;
    Image rewBgImage = null!;
    Image rewIcon = null!;
    Label dayDes = null!;
    Label rewCount = null!;
    SceneObject dayBg = null!;
    SceneObject? specialDayBg;

    public SceneObject unLockRoot { get; private set; } = null!;
    public SceneObject specialBg { get; private set; } = null!;
    public SceneObject canSignInEffect { get; private set; } = null!;
    public SceneObject flipEffect { get; private set; } = null!;
    public SceneObject rewBg { get; private set; } = null!;
    public Animator Flip { get; private set; } = null!;

    public void RefreshRewInfo(SignInDayData day)
    {
        Flip.Enabled = false;
        dayDes.Text = day.dayDes;
        UIHelper.SetAtlasImageSprite(infoBg, day.lockBg);
        UIHelper.SetAtlasImageSprite(cover, day.openBg);
        var special = day.specialBg.Length > 0;
        specialBg.SetActive(special);
        // The day's tab gives way on a special day only to a tab of gold; a calendar without one keeps its own tab.
        var goldTab = special && specialDayBg != null;
        dayBg.SetActive(!goldTab);
        if (specialDayBg != null)
            specialDayBg.SetActive(goldTab);
        unLockRoot.SetActive(!day.isSignIned);
        RefreshRewItem(day.rewId, day.rewNum);
    }

    public void RefreshRewItem(int id, long count)
    {
        rewCount.Text = StrUtil.GetLongNumStr(count);
        // No frame is drawn for a grade below the first.
        var grade = ItemHelper.GetGrade(id);
        rewBgImage.Enabled = grade >= 1;
        if (grade >= 1)
            UIHelper.SetAtlasImageSprite(rewBgImage, Frame + Math.Min(grade, TopGrade), nativeSize: true);
        UIHelper.SetAtlasImageSprite(rewIcon, StrUtil.Format("item/{0}", ItemHelper.GetIconName(id)), nativeSize: true);
    }

    /// <summary>What the flip hides on the claimed day's cell as it starts.</summary>
    public virtual void HideForFlip() => specialBg.SetActive(false);

    /// <summary>Plays the flip from its start.</summary>
    public void PlayFlip()
    {
        Flip.Play("flip", 0);
        Flip.Enabled = true;
    }

    protected override void OnBind()
    {
        unLockRoot = Get("unLockRoot");
        cover = Get<Image>("unLockRoot");
        infoBg = Get<Image>("infoBg");
        specialBg = Get("specialBg");
        dayBg = Get("dayBg");
        // Only a calendar with a tab of gold for its special days has one.
        specialDayBg = View.HasKey("specialDayBg") ? View.GetUIGameObject("specialDayBg") : null;
        canSignInEffect = Get("canSignInEffect");
        flipEffect = Get("ui_news_fanpai_springSignInfo");
        rewBg = Get("rewBg");
        rewBgImage = Get<Image>("rewBg");
        rewIcon = Get<Image>("rewIcon");
        dayDes = Get<Label>("dayDes");
        rewCount = Get<Label>("rewCount");
        Flip = View.GetSelfComponent<Animator>()!;
    }
}
