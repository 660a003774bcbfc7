namespace Corvane.Battle.Abyss;

public sealed class AbyssViewMediator : UIViewMediator
{
    const string DigitSprite = "battle_ui/fight_fhdjs_txt_0";
    const string RateFormat = "{0}%";

    CanvasGroup timeGroup = null!;
    CanvasGroup titleGroup = null!;
    CanvasGroup endGroup = null!;
    Image TimeTxt = null!;
    Image TimeImg = null!;
    Label LeftTimeTxt = null!;
    Label RateTxt = null!;
    Label MyCountTxt = null!;
    Label MaxCountTxt = null!;
    SceneObject textGet = null!;
    SceneObject textExit = null!;
    SceneObject textTip = null!;
    Sequence? atkLeaves;
    Sequence? defLeaves;
    int lastTime = -1;
    int lastNum = (int)SpringAbyss.ShowTime;

    public SceneObject TimePart { get; private set; } = null!;
    public SceneObject TitlePart { get; private set; } = null!;
    public SceneObject EndPart { get; private set; } = null!;
    public SceneObject atk { get; private set; } = null!;
    public SceneObject def { get; private set; } = null!;
    public SceneObject GetBtn { get; private set; } = null!;
    public SceneObject AgainBtn { get; private set; } = null!;

    public void FirstOpen()
    {
        titleGroup.Alpha = 0;
        (lastTime, lastNum) = (-1, (int)SpringAbyss.ShowTime);
        UIHelper.SetAtlasImageSprite(TimeTxt, DigitSprite + lastNum);
    }

    public void ShowTimePart()
    {
        TimePart.SetActive(true);
        timeGroup.Alpha = 0;
        timeGroup.TweenAlpha(1, 0.5f);
    }

    public void HideTimePart() => TimePart.SetActive(false);

    bool titleWanted;

    public void ShowTitlePart()
    {
        titleWanted = true;
        TitlePart.SetActive(true);
        titleGroup.Alpha = 0;
        TimeImg.FillAmount = 1;
        titleGroup.TweenAlpha(1, 0.35f);
    }

    /// <summary>
    /// The title bar fades out, and then goes: the hero and what floats up in the fight keep below it only while it
    /// shows, as when the beast rests and he comes up to strike it.
    /// </summary>
    public void HideTitlePart()
    {
        titleWanted = false;
        titleGroup
            .TweenAlpha(0, 0.35f)
            .OnComplete(() =>
            {
                if (!titleWanted)
                    TitlePart.SetActive(false);
            });
    }

    public void SetFill(float value) => TimeImg.FillAmount = value;

    public void SetLeftTime(float seconds)
    {
        var shown = (int)MathF.Ceiling(seconds);
        if (shown == lastTime)
            return;
        lastTime = shown;
        LeftTimeTxt.Text = StrUtil.GetNumStr(shown);
    }

    public void SetNum(float seconds)
    {
        var shown = (int)MathF.Ceiling(seconds);
        if (shown == lastNum)
            return;
        lastNum = shown;
        UIHelper.SetAtlasImageSprite(TimeTxt, DigitSprite + shown);
    }

    public void ShowEndPart()
    {
        EndPart.SetActive(true);
        endGroup.Alpha = 0;
        endGroup.TweenAlpha(1, 0.5f);
        RateTxt.Text = StrUtil.Format(RateFormat, SpringAbyss.gameRate);
        MyCountTxt.Text = StrUtil.GetNumStr(SpringAbyss.MyCount);
        MaxCountTxt.Text = StrUtil.GetNumStr(SpringAbyss.MaxCount);
        var won = SpringAbyss.WonAnything;
        textGet.SetActive(won);
        textExit.SetActive(!won);
        textTip.SetActive(SpringAbyss.MyCount >= 1);
    }

    const float BannerSeconds = 1.6f;

    /// <summary>Hides a banner and shows it again, which plays it from the start; it leaves again by itself.</summary>
    public void Replay(SceneObject banner)
    {
        banner.SetActive(false);
        banner.SetActive(true);
        var leaving = banner == atk ? atkLeaves : defLeaves;
        leaving?.Kill();
        leaving = Tweens.After(BannerSeconds, () => banner.SetActive(false));
        if (banner == atk)
            atkLeaves = leaving;
        else
            defLeaves = leaving;
    }

    // How far apart the heights tried for a banner are, below its place; the room kept between it and the hero; and the
    // thumbs' controls at the foot, which it stays above, in canvas pixels.
    const float BannerStep = 24;
    const float BannerClearance = 12;
    const float BannerLowest = 312;

    Vector2 bannerHome;

    /// <summary>
    /// A banner stands at its place under the title bar, over the beast, unless the hero stands there with his bar, as he
    /// does when he comes up to strike it: it then stands lower, at the first height clear of them, and keeps to a height
    /// while it stays clear. Where he leaves it none above the thumbs' controls, it stands at its place all the same.
    /// </summary>
    public void KeepBannersOff(Rect hero)
    {
        var keptOff = Inflated(hero, BannerClearance);
        KeepOff(atk, keptOff);
        KeepOff(def, keptOff);
    }

    void KeepOff(SceneObject banner, Rect keptOff)
    {
        var frame = (RectTransform)banner.Transform;
        if (!banner.ActiveSelf)
        {
            frame.AnchoredPosition = bannerHome;
            return;
        }
        if (!Upright(frame).Overlaps(keptOff))
            return;
        frame.AnchoredPosition = bannerHome;
        var home = Upright(frame);
        var drop = 0f;
        while (home.Y - drop >= BannerLowest && (home with { Y = home.Y - drop }).Overlaps(keptOff))
            drop += BannerStep;
        if (home.Y - drop >= BannerLowest)
            frame.AnchoredPosition = bannerHome - new Vector2(0, drop);
    }

    /// <summary>Where a banner stands at its full size, whatever the scale that it pops in with.</summary>
    static Rect Upright(RectTransform frame)
    {
        var (box, size) = (frame.CanvasRect, frame.Size);
        var middle = box.Center;
        return new(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
    }

    static Rect Inflated(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    protected override void OnBind()
    {
        TimePart = Get("TimePart");
        TitlePart = Get("TitlePart");
        // The title bar stands below the bag and the pause button, over the arena's far wall: the hero there keeps his
        // head and his bar below it as below them, and what floats up in the fight keeps below it too.
        HpChangerManager.Instance.KeepClearOf((RectTransform)TitlePart.Transform, overTheHero: true);
        EndPart = Get("EndPart");
        timeGroup = Get<CanvasGroup>("TimePart");
        titleGroup = Get<CanvasGroup>("TitlePart");
        endGroup = Get<CanvasGroup>("EndPart");
        atk = Get("atk");
        def = Get("def");
        bannerHome = ((RectTransform)atk.Transform).AnchoredPosition;
        GetBtn = Get("Get");
        AgainBtn = Get("Again");
        TimeTxt = Get<Image>("TimeTxt");
        TimeImg = Get<Image>("hp");
        LeftTimeTxt = Get<Label>("time");
        RateTxt = Get<Label>("Rate");
        MyCountTxt = Get<Label>("Count1");
        MaxCountTxt = Get<Label>("Count2");
        textGet = Get("Text1");
        textExit = Get("Text2");
        textTip = Get("tip");
    }
}
