namespace Corvane.Battle.Hud;

// Four bars share one place at the top, and fade into each other.
public sealed partial class BattleInfoViewMediator
{
    const float fadeTime_zero = 0;
    const float fadeTime_fast = 0.1f;
    const float fadeTime_half = 0.25f;
    const float fadeTime = 0.5f;

    CanvasGroup cgLevel = null!;
    CanvasGroup cgBoss = null!;
    CanvasGroup cgSurivieHp = null!;
    CanvasGroup cgPower = null!;
    (Bar Kind, CanvasGroup Group)[] bars = [];
    Sequence? fadeSequence;
    Image imgBossHp = null!;
    Label txtBossName = null!;

    /// <summary>Arrows towards monsters out of sight.</summary>
    internal ThreatPointers Threats { get; private set; } = null!;
    SceneObject goBossEntrance = null!;
    SceneObject goBossFall = null!;
    Label txtBossEntranceName = null!;
    Label txtBossFallName = null!;
    SceneObject goLihui = null!;
    SceneObject goSurivie = null!;
    Label txtSurivieime = null!;
    Image imgSurivieHp = null!;
    SceneObject goSurivieLihui = null!;
    Label[] surivieLihuiTimes = [];

    public enum Bar
    {
        None,
        Level,
        Boss,
        Survival,
        Power,
    }

    /// <summary>The bar that shows, or is fading in.</summary>
    public Bar ShownBar { get; private set; }

    /// <summary>The boss's bar is hidden, or on its way out.</summary>
    public bool NotHasBossHp => ShownBar != Bar.Boss;

    public float BossFill
    {
        get => imgBossHp.FillAmount;
        set => imgBossHp.FillAmount = value;
    }

    public string BossName
    {
        set => txtBossName.Text = value;
    }

    public void ShowBossEntrance(string name)
    {
        txtBossEntranceName.Text = name;
        ((RectTransform)goBossEntrance.Transform).AnchoredPosition = entranceHome;
        entranceCrowded = false;
        Replay(goBossEntrance);
    }

    // The room kept between the band of a boss's entrance and a figure, and how far apart the heights tried for it are,
    // in canvas pixels.
    const float EntranceClearance = 16;
    const float EntranceStep = 24;

    Vector2 entranceHome;
    RectTransform entranceBand = null!;

    /// <summary>Whether the band stands where the figures left it no height clear of them all.</summary>
    bool entranceCrowded;

    /// <summary>Whether a boss's entrance plays, from the moment its band starts to open until it has closed.</summary>
    public bool EntranceShows =>
        goBossEntrance.ActiveInHierarchy && goBossEntrance.GetComponent<CanvasGroup>() is { Alpha: > 0 };

    /// <summary>
    /// A boss's entrance sweeps its band across the screen low, between the boss at the far end and the hero, where the
    /// view turned to the boss finds them. Where a figure of the fight is drawn there (the view that follows the hero
    /// does not turn, and he may stand anywhere), the band, with its words, stands at the nearest height, up or down,
    /// where it is clear of every figure, under the bars at the top and above the thumbs' controls; where the figures
    /// leave it none, at the nearest clear of the hero and all that his bar shows, which he reads of himself; where he
    /// leaves it none, at its own place all the same. Where it stands clear of them all, it keeps its place, and so it
    /// does where they left it none while it stays clear of him, or while he leaves it none: the nearest height clear of
    /// him changes with each swing of his weapon, and it leapt across him with them.
    /// </summary>
    /// <param name="hero">The hero's box among the figures, with his bar, if he is there.</param>
    public void KeepEntranceOff(List<Rect> figures, Rect? hero)
    {
        var frame = (RectTransform)goBossEntrance.Transform;
        Span<Vector2> band = stackalloc Vector2[4];
        CornersAtFullHeight(entranceBand, band);
        if (ClearOf(figures, band, 0))
        {
            entranceCrowded = false;
            return;
        }
        var below = frame.AnchoredPosition.Y - entranceHome.Y;
        var home = AtFullHeight(entranceBand);
        home = home with { Y = home.Y - below };
        var (top, clearOfHim) = (Screen.Height - CameraControlM.TopBars, (float?)null);
        for (var step = 0f; home.YMax + step <= top || home.Y - step >= FloorLowest; step += EntranceStep)
        for (var side = 1; side >= (step > 0 ? -1 : 1); side -= 2)
        {
            var lift = side * step;
            if (home.YMax + lift > top || home.Y + lift < FloorLowest)
                continue;
            if (ClearOf(figures, band, lift - below))
            {
                frame.AnchoredPosition = entranceHome + new Vector2(0, lift);
                entranceCrowded = false;
                return;
            }
            if (clearOfHim == null && (hero is not { } him || !Meets(him, band, lift - below)))
                clearOfHim = lift;
        }
        // Where a swing of his leaves it no height clear of him, it lies over him wherever it stands: it stays there,
        // where it leapt to its own place and back with each swing.
        var keep = entranceCrowded && (clearOfHim == null || hero is not { } he || !Meets(he, band, 0));
        if (!keep)
            frame.AnchoredPosition = entranceHome + new Vector2(0, clearOfHim ?? 0);
        entranceCrowded = true;
    }

    static bool ClearOf(List<Rect> figures, ReadOnlySpan<Vector2> band, float lift)
    {
        foreach (var figure in figures)
            if (Meets(figure, band, lift))
                return false;
        return true;
    }

    /// <summary>
    /// Whether a figure's box, with the room kept about it, meets the turned band raised by a lift: no axis of either
    /// parts them. The band's box would reach a figure at its side by the rise of its slant across the screen.
    /// </summary>
    static bool Meets(Rect figure, ReadOnlySpan<Vector2> band, float lift)
    {
        var box = Inflated(figure, EntranceClearance);
        Span<Vector2> axes = stackalloc Vector2[4];
        (axes[0], axes[1]) = (Vector2.UnitX, Vector2.UnitY);
        (axes[2], axes[3]) = (Normal(band[0], band[1]), Normal(band[1], band[2]));
        foreach (var axis in axes)
        {
            var (from, to) = (float.MaxValue, float.MinValue);
            foreach (var corner in band)
            {
                var along = Vector2.Dot(corner + new Vector2(0, lift), axis);
                (from, to) = (MathF.Min(from, along), MathF.Max(to, along));
            }
            var (boxFrom, boxTo) = (float.MaxValue, float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                var at = new Vector2((corner & 1) == 0 ? box.X : box.XMax, (corner & 2) == 0 ? box.Y : box.YMax);
                var along = Vector2.Dot(at, axis);
                (boxFrom, boxTo) = (MathF.Min(boxFrom, along), MathF.Max(boxTo, along));
            }
            if (MathF.Min(to, boxTo) <= MathF.Max(from, boxFrom))
                return false;
        }
        return true;

        static Vector2 Normal(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
    }

    public void ShowBossFall(string name)
    {
        txtBossFallName.Text = name;
        ((RectTransform)goBossFall.Transform).AnchoredPosition = fallHome;
        Replay(goBossFall);
    }

    Vector2 fallHome;

    /// <summary>Whether the banner of a boss's fall shows, from the moment it drops in until it has faded.</summary>
    public bool FallShows => goBossFall.ActiveInHierarchy && goBossFall.GetComponent<CanvasGroup>() is { Alpha: > 0 };

    /// <summary>Where the banner of a boss's fall and the boss's name under it stand this frame, while they show.</summary>
    public Rect? FallStands =>
        FallShows
            ? Union(((RectTransform)goBossFall.Transform).CanvasRect, txtBossFallName.RectTransform.CanvasRect)
            : null;

    /// <summary>
    /// The banner of a boss's fall, with the boss's name under it, stands over the middle of the stage, where the hero
    /// who has just struck the boss down often stands too, his hit points under the name. Where it meets him and all that
    /// his bar shows, it stands at the nearest height clear of him below him, where the stage lies open under the boss
    /// who stood over him, and above the thumbs' controls; or else above him, under the bars at the top, where the combo
    /// and the counters stand. Where it stands clear of him, it keeps its place, so that it does not follow him about as
    /// he walks; where he leaves it no height, it stands at its own place.
    /// </summary>
    /// <param name="hero">The hero's box, with his bar.</param>
    public void KeepFallOff(Rect hero)
    {
        PlaceFall(hero);
        // Its ribbon runs across the screen, and the combo at its side stands at its height, or close under the bars
        // above him: the combo waits behind it, as behind a cut-in, where its words read through the ribbon's end.
        var frame = (RectTransform)goBossFall.Transform;
        var fall = Union(frame.CanvasRect, txtBossFallName.RectTransform.CanvasRect);
        if (goBatter.ActiveSelf && fall.Overlaps(DrawnExtent.Of((RectTransform)goBatter.Transform)))
            goBatter.GetComponent<CanvasGroup>()!.Alpha = 0;
    }

    void PlaceFall(Rect hero)
    {
        var frame = (RectTransform)goBossFall.Transform;
        var now = Union(frame.CanvasRect, txtBossFallName.RectTransform.CanvasRect);
        if (!Inflated(now, EntranceClearance).Overlaps(hero))
            return;
        var home = now with { Y = now.Y - (frame.AnchoredPosition.Y - fallHome.Y) };
        var top = Screen.Height - CameraControlM.TopBars;
        for (var side = -1; side <= 1; side += 2)
        for (
            var lift = side * EntranceStep;
            home.Y + lift >= FloorLowest && home.YMax + lift <= top;
            lift += side * EntranceStep
        )
            if (!Inflated(home with { Y = home.Y + lift }, EntranceClearance).Overlaps(hero))
            {
                frame.AnchoredPosition = fallHome + new Vector2(0, lift);
                return;
            }
        frame.AnchoredPosition = fallHome;
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public void FadeInBoss() => SetAllAlpha_Tweener(Bar.Boss, delay: fadeTime_zero, fadeTime_fast);

    public void FadeToBar(Bar bar) => SetAllAlpha_Tweener(bar, fadeTime_half, fadeTime);

    public void ShowBossLihui() => Replay(goLihui);

    public void ShowSurivieLihui() => Replay(goSurivieLihui);

    public void SetSurivieState(bool shown)
    {
        goSurivie.SetActive(shown);
        SwitchBar(Bar.Survival, shown);
    }

    /// <param name="shareLeft">Exactly 1 starts the bar, which then runs down by itself.</param>
    public void SetSurivieTime(int seconds, float shareLeft)
    {
        txtSurivieime.Text = Text(Language.TimeDes05, seconds);
        if (shareLeft != 1)
            return;
        imgSurivieHp.KillTweens();
        imgSurivieHp.FillAmount = 1;
        imgSurivieHp.TweenFill(0, seconds).WithEase(Ease.Linear);
        foreach (var label in surivieLihuiTimes)
            label.Text = Text(Language.BattleInfo03, seconds);
    }

    /// <summary>Shows a bar at once, or lets it give way to the experience bar.</summary>
    void SwitchBar(Bar bar, bool shown)
    {
        if (shown)
            SetAllAlpha_Direct(bar);
        else
            FadeToBar(Bar.Level);
    }

    void SetAllAlpha_Direct(Bar shown)
    {
        fadeSequence?.Kill();
        ShownBar = shown;
        foreach (var (kind, group) in bars)
            group.Alpha = kind == shown ? 1 : 0;
    }

    void SetAllAlpha_Tweener(Bar shown, float delay, float duration)
    {
        fadeSequence?.Kill();
        (ShownBar, fadeSequence) = (shown, new(cgGlobal.Transform));
        foreach (var (kind, group) in bars)
            fadeSequence.Insert(
                kind == Bar.Level ? 2 * delay : delay,
                group.TweenAlpha(kind == shown ? 1 : 0, duration)
            );
    }

    void BindBars()
    {
        (cgLevel, cgBoss) = (Get<CanvasGroup>("level"), Get<CanvasGroup>("boss"));
        (cgSurivieHp, cgPower) = (Get<CanvasGroup>("surivieHp"), Get<CanvasGroup>("power"));
        bars = [(Bar.Level, cgLevel), (Bar.Boss, cgBoss), (Bar.Survival, cgSurivieHp), (Bar.Power, cgPower)];
        (imgBossHp, goLihui) = (Get<Image>("boss_hp"), Get("lihui"));
        txtBossName = Get<Label>("bossText");
        Threats = new(Get("threat"));
        (goBossEntrance, goBossFall) = (Get("bossEntrance"), Get("bossFall"));
        (txtBossEntranceName, txtBossFallName) = (Get<Label>("bossEntranceName"), Get<Label>("bossFallName"));
        entranceHome = ((RectTransform)goBossEntrance.Transform).AnchoredPosition;
        fallHome = ((RectTransform)goBossFall.Transform).AnchoredPosition;
        entranceBand = (RectTransform)goBossEntrance.Transform.Find("cloth")!;
        (goSurivie, txtSurivieime) = (Get("surivie"), Get<Label>("surivie_time"));
        (imgSurivieHp, goSurivieLihui) = (Get<Image>("surivie_hp"), Get("lihui_surivie"));
        surivieLihuiTimes = [Get<Label>("lihui_surivie_time"), Get<Label>("lihui_surivie_time_noline")];
    }
}
