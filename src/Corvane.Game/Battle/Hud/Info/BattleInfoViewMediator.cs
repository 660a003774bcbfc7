namespace Corvane.Battle.Hud;

/// <summary>The HUD's widgets. A banner plays its animation each time that it is switched on, and ends invisible.</summary>
public sealed partial class BattleInfoViewMediator : UIViewMediator
{
    /// <summary>Where the pause button stands in the abyss.</summary>
    const float NewX = -120;
    const string DigitSprite = "battle_ui/fight_txt_0";
    const int ComboBonusText = 3154;

    static readonly int LianJi = Animator.Hash("lianji");

    RectTransform PauseRect = null!;
    SceneObject goLevel = null!;
    Image[] imgLvNums = [];
    Label levelText = null!;
    Image imgExp = null!;
    SceneObject goExpEffect = null!;
    Label txtGoldValue = null!;
    SceneObject iconJinbi = null!;
    SceneObject iconFuDai = null!;
    Label cengshuText = null!;
    SceneObject cengshuObj = null!;
    SceneObject goBatter = null!;
    Vector2 comboHome;

    // How far the hero must go from the combo's place before it comes back.
    const float ComboLeeway = 48;

    // Where the combo's left edge stands when it has crossed: past the target's button at the left.
    const float ComboAcross = 128;
    Animator amBatter = null!;
    Label comboValue = null!;
    Label batterDamageRate = null!;
    SceneObject goWave = null!;
    Label txtWaveId = null!;
    Label txtWaveTime = null!;
    SceneObject goFloor = null!;
    Label txtFloor = null!;
    SceneObject goAuto = null!;

    /// <summary>The combo's bonus as last written.</summary>
    int lastValue;

    public CanvasGroup cgGlobal { get; private set; } = null!;
    public SceneObject goPause => PauseRect.SceneObject;

    public float ExpFill
    {
        get => imgExp.FillAmount;
        set => imgExp.FillAmount = value;
    }

    /// <param name="gold">Null where the mode has none.</param>
    public void SetGold(int? gold)
    {
        txtGoldValue.Transform.Parent!.SceneObject.SetActive(gold != null);
        txtGoldValue.Text = StrUtil.GetNumStr(gold ?? 0);
    }

    public void SetLevel(int level, bool isMax)
    {
        UIHelper.SetAtlasImageSpriteByCount(imgLvNums, DigitSprite, level);
        levelText.Text = Text(isMax ? Language.BattleInfo01 : Language.LevelInfo01, level);
    }

    /// <summary>The abyss has neither levels nor rooms, and counts lucky bags in place of gold.</summary>
    public void EnableLevel(bool enabled)
    {
        goLevel.SetActive(enabled);
        iconJinbi.SetActive(enabled);
        iconFuDai.SetActive(!enabled);
        cengshuObj.SetActive(enabled);
        PauseRect.AnchoredPosition = new(enabled ? 0 : NewX, 0);
    }

    /// <summary>"Level up!" takes the bar's place of the level's own text, which comes back when the effect ends.</summary>
    public void ShowExpEffect()
    {
        levelText.SceneObject.SetActive(false);
        Replay(goExpEffect);
    }

    public void EndExpEffect()
    {
        goExpEffect.SetActive(false);
        levelText.SceneObject.SetActive(true);
    }

    public void SetRoomCounter(string text) => cengshuText.Text = text;

    public void ShowFloor(int room)
    {
        txtFloor.Text = Text(Language.BattleInfo05, room);
        (floorDrop, RoomBannerCrowded, RoomBannerWaits, floorStands) = (0, false, false, false);
        floorFade.Alpha = 1;
        Replay(goFloor);
    }

    // How far the room's banner drops below its place as it lands, and how far above it it can still be read as it drops
    // in and as it rises away; the room kept between it and a figure; how far apart the heights tried for it are; and
    // the thumbs' controls at the foot, which it stays above, in canvas pixels.
    const float FloorOvershoot = 8;
    const float FloorRise = 40;
    const float FloorClearance = 8;
    const float FloorStep = 24;
    const float FloorLowest = 312;

    // How far the hero and the HUD's pieces must keep from the banner, once it has waited unseen over one of them, and
    // for how long, before it shows again (a swing at its edge would have it blink in and out with each stroke), and how
    // long it takes to fade in then.
    const float FloorLeeway = 32;
    const float FloorSettle = 0.3f;
    const float FloorFadeIn = 0.15f;

    Vector2 floorHome;

    /// <summary>How far below its place the banner stands in this showing: it never climbs back over a figure that sways.</summary>
    float floorDrop;

    Animator floorDrops = null!;

    /// <summary>The fade of the banner's ribbon, over the fade that its drop plays.</summary>
    CanvasGroup floorFade = null!;

    /// <summary>The fade that the banner's drop plays.</summary>
    CanvasGroup floorDropsIn = null!;

    /// <summary>Whether the banner has come to be read in this showing, and so keeps its height.</summary>
    bool floorStands;

    // How far the banner's drop has faded it in where it can be read.
    const float Readable = 0.5f;

    /// <summary>When the banner's place was last over the hero or a piece of the HUD, while it waits unseen.</summary>
    float floorMetAt;

    /// <summary>The room's banner, while it drops in, shows and rises away.</summary>
    public RectTransform? RoomBanner =>
        goFloor.ActiveSelf && floorDrops.NormalizedTime < 1 ? (RectTransform)goFloor.Transform : null;

    /// <summary>
    /// Whether the banner stands over a figure, since they left it no clear height or came into it once it stood.
    /// </summary>
    public bool RoomBannerCrowded { get; private set; }

    /// <summary>
    /// Whether the banner waits unseen where it stands, since the hero, with his bar, or a piece of the HUD came under it.
    /// </summary>
    public bool RoomBannerWaits { get; private set; }

    /// <summary>
    /// Where the banner drops in, shows and rises away, at a clear height or, crowded, where it stands over the figures:
    /// the names over the hero keep off it wherever it stands, as it would hide them.
    /// </summary>
    public Rect? RoomBannerStands => RoomBanner != null ? floorArea : null;

    /// <summary>
    /// Where the banner drops in, shows and rises away, wherever it stands, while it does not wait unseen: the words in
    /// the room wait unseen under it, as its ribbon would hide them.
    /// </summary>
    public Rect? RoomBannerShows => RoomBanner != null && !RoomBannerWaits ? floorArea : null;

    Rect floorArea;

    /// <summary>
    /// The room's banner drops in under the bars, over the far end of the room; where a figure of the fight is drawn there
    /// (a boss waits at the top of his room), or words stand in the room (the energy tower's caption, a lesson on the
    /// floor), it stands lower, at the first height clear of every one of them and of the notices that the HUD keeps
    /// clear. Where the words leave it none, it stands at the first height clear of the rest, over them, and they wait
    /// unseen under it, as they do where the figures leave it no clear height. The bars over the foes count with them;
    /// where the figures leave it no clear height, it stands over them at the height clear of their bars, if any, that
    /// covers the least of them, where it covered the bars of foes who stand just under its own place. It takes its
    /// height as it drops in, and once it can be read it keeps it: a figure that comes into it passes beneath it, as
    /// beneath a run's notice, where it dropped a height with each foe who came into it; and where the figures leave it no
    /// clear height, it keeps the one that it stands at, over them, though a clear one open below: it climbed back to its
    /// own place and dropped again as a swing closed the height below and opened it.
    /// It never lies over the hero and all that his bar shows, nor over a piece of the HUD (a run's notice that the same
    /// figures crowd out stands as high as it may have dropped): while one is under it, it waits unseen, its drop's time
    /// running on, and takes the first height from its own place that keeps a little way from them, clear of the figures
    /// too where one is, else over them; it fades in there once they have kept that way from it for a moment, as a title
    /// card would. Unseen, it leaps before no one's eyes, and a swing at its edge does not have it blink with each stroke.
    /// </summary>
    /// <param name="figures">The figures as they are drawn, with the bars over the foes.</param>
    /// <param name="hero">The hero as he is drawn, with his bar, if he is there.</param>
    /// <param name="foesBars">The bars over the foes, which are among the figures too.</param>
    public void KeepFloorOff(List<Rect> figures, List<Rect> givingWay, Rect? hero, List<Rect>? foesBars = null)
    {
        var frame = RoomBanner;
        if (frame == null)
            return;
        frame.AnchoredPosition = floorHome;
        var home = frame.CanvasRect;
        // The pieces of the HUD that what the room shows keeps clear of, as far as they draw at their full size, and
        // whether they still pop in: a run's notice placed as high as the figures let it stand is at the very height
        // that they leave the banner, its ribbon stands across the top of its card, and it grows from under half its
        // size down towards the banner, which stepped away from it with each frame of its growth.
        hudPieces.Clear();
        foreach (var area in HpChangerManager.Instance.ClearAreas)
            if (area.SceneObject.ActiveInHierarchy)
                hudPieces.Add((DrawnExtent.AtFullSize(area), DrawnExtent.PopsIn(area)));
        if (!RoomBannerCrowded && !floorStands)
        {
            var placed = ClearDrop(home, figures, givingWay, floorDrop) ?? ClearDrop(home, figures, NoWords, floorDrop);
            var offTheBars =
                placed ?? (foesBars is { Count: > 0 } ? LeastCrowded(home, figures, foesBars, floorDrop, hero) : null);
            (floorDrop, RoomBannerCrowded) = (offTheBars?.Drop ?? floorDrop, placed == null);
        }
        else if (!RoomBannerCrowded)
            RoomBannerCrowded = AnyIn(figures, Card(home, floorDrop));
        floorStands |= floorDropsIn.Alpha >= Readable;
        if (Meets(Card(home, floorDrop), hero, RoomBannerWaits ? FloorLeeway : FloorClearance))
            (RoomBannerWaits, floorMetAt) = (true, Time.Now);
        if (RoomBannerWaits)
        {
            var away =
                ClearDrop(home, figures, givingWay, 0, hero, FloorLeeway)
                ?? ClearDrop(home, figures, NoWords, 0, hero, FloorLeeway);
            var offTheBars =
                away
                ?? LeastCrowded(home, figures, foesBars ?? NoFigures, 0, hero, FloorLeeway)
                ?? ClearDrop(home, NoFigures, NoWords, 0, hero, FloorLeeway);
            if (offTheBars is { } to)
                (floorDrop, RoomBannerCrowded) = (to.Drop, away == null);
            if (Meets(Card(home, floorDrop), hero, FloorLeeway))
                floorMetAt = Time.Now;
            else if (Time.Now - floorMetAt >= FloorSettle)
                RoomBannerWaits = false;
        }
        floorArea = Card(home, floorDrop);
        frame.AnchoredPosition = floorHome - new Vector2(0, floorDrop);
        // It goes at once, as what comes under it would show through, and fades in again.
        floorFade.Alpha = RoomBannerWaits ? 0 : MathF.Min(1, floorFade.Alpha + Time.Delta / FloorFadeIn);
    }

    static readonly List<Rect> NoWords = [];
    static readonly List<Rect> NoFigures = [];

    /// <summary>
    /// The first drop from this one down, if any, where the banner stands clear of all of these, of the hero and of the
    /// pieces of the HUD, by this much.
    /// </summary>
    (float Drop, Rect Card)? ClearDrop(
        Rect home,
        List<Rect> figures,
        List<Rect> words,
        float from,
        Rect? hero = null,
        float by = FloorClearance
    )
    {
        for (var drop = from; home.Y - drop - FloorOvershoot >= FloorLowest; drop += FloorStep)
        {
            var card = Card(home, drop);
            var clear = !Meets(card, hero, by);
            foreach (var figure in figures)
                clear &= !Inflated(figure, FloorClearance).Overlaps(card);
            foreach (var box in words)
                clear &= !Inflated(box, FloorClearance).Overlaps(card);
            if (clear)
                return (drop, card);
        }
        return null;
    }

    /// <summary>
    /// Where the figures leave the banner no clear height: the one from this drop down, if any, that keeps clear of the
    /// bars over the foes, of the hero and of the pieces of the HUD, by this much, and covers the least of the figures.
    /// </summary>
    (float Drop, Rect Card)? LeastCrowded(
        Rect home,
        List<Rect> figures,
        List<Rect> bars,
        float from,
        Rect? hero = null,
        float by = FloorClearance
    )
    {
        (float Drop, Rect Card)? least = null;
        var leastCovered = float.MaxValue;
        for (var drop = from; home.Y - drop - FloorOvershoot >= FloorLowest; drop += FloorStep)
        {
            var card = Card(home, drop);
            if (Meets(card, hero, by) || AnyIn(bars, card))
                continue;
            var covered = 0f;
            foreach (var figure in figures)
                if (Inflated(figure, FloorClearance).Intersect(card) is { IsEmpty: false } under)
                    covered += under.Width * under.Height;
            if (covered < leastCovered)
                (least, leastCovered) = ((drop, card), covered);
        }
        return least;
    }

    static bool AnyIn(List<Rect> figures, Rect card)
    {
        foreach (var figure in figures)
            if (Inflated(figure, FloorClearance).Overlaps(card))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the banner's card lies over the hero or a piece of the HUD, or comes within this of one; of a piece that
    /// still pops in, within the room kept from a figure of it as it stands at its largest, past its full size.
    /// </summary>
    bool Meets(Rect card, Rect? hero, float by)
    {
        if (hero is { } him && Inflated(him, by).Overlaps(card))
            return true;
        foreach (var (piece, popping) in hudPieces)
            if (Inflated(piece, popping ? MathF.Max(by, FloorClearance + DrawnExtent.PopMargin) : by).Overlaps(card))
                return true;
        return false;
    }

    readonly List<(Rect FullSize, bool Popping)> hudPieces = [];

    /// <summary>Where the banner reaches at a drop below its place, from its overshoot as it lands to its rise away.</summary>
    static Rect Card(Rect home, float drop) =>
        new(home.X, home.Y - drop - FloorOvershoot, home.Width, home.Height + FloorOvershoot + FloorRise);

    static Rect Inflated(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    public void SetBatter(int count, int bonusPercent)
    {
        goBatter.SetActive(count > 1);
        amBatter.SetTrigger(LianJi);
        comboValue.Text = StrUtil.GetNumStr(count);
        batterDamageRate.SceneObject.SetActive(bonusPercent > 0);
        if (bonusPercent > 0 && bonusPercent != lastValue)
            batterDamageRate.Text = "+" + Text(ComboBonusText, bonusPercent);
        lastValue = bonusPercent;
    }

    public void HideBatter() => goBatter.SetActive(false);

    /// <summary>Hides what comes and goes over the fight, which would read through a dialog's dimming.</summary>
    public void UnderADialog()
    {
        goBatter.GetComponent<CanvasGroup>()!.Alpha = 0;
        WaitNames(true);
        HideTalents(true);
    }

    /// <summary>
    /// The combo stands at the right, under the bars, unless the hero stands there, as he is drawn, with the weapon that
    /// he swings and all that his bar shows: then it crosses to the left, and comes back once he has gone a little way
    /// from its place. It waits unseen behind a dialog that dims the fight.
    /// </summary>
    public void KeepComboOff(Rect hero, bool dimmed)
    {
        if (!goBatter.ActiveSelf)
            return;
        // A cut-in sweeps across the combo's height: the combo waits behind it. Bright and large, it would read through
        // a dialog's dimming as well.
        goBatter.GetComponent<CanvasGroup>()!.Alpha = SweepingCutIn() != null || dimmed ? 0 : 1;
        var frame = (RectTransform)goBatter.Transform;
        var now = frame.CanvasRect;
        var home = now with { X = now.X + comboHome.X - frame.AnchoredPosition.X };
        var crossed = frame.AnchoredPosition.X != comboHome.X;
        var keepOff = crossed
            ? new Rect(
                home.X - ComboLeeway,
                home.Y - ComboLeeway,
                home.Width + 2 * ComboLeeway,
                home.Height + 2 * ComboLeeway
            )
            : home;
        var across = comboHome with { X = comboHome.X - (home.X - ComboAcross) };
        frame.AnchoredPosition = keepOff.Overlaps(hero) ? across : comboHome;
    }

    /// <summary>
    /// The fight's cut-ins, a boss's entrance among them, each with the band of cloth that it sweeps across the screen.
    /// </summary>
    (SceneObject CutIn, RectTransform Band)[] cutIns = [];

    // How far past its height the band opens before it settles, in canvas pixels about it.
    const float BandOvershoot = 12;

    /// <summary>The band of the cut-in that sweeps across the screen now, if one does.</summary>
    public RectTransform? SweepingCutIn()
    {
        foreach (var (cutIn, band) in cutIns)
            if (
                cutIn.ActiveInHierarchy
                && cutIn.GetComponent<CanvasGroup>() is var fade
                && fade != null
                && fade.Alpha > 0
            )
                return band;
        return null;
    }

    /// <summary>
    /// Where the band of a sweeping cut-in lies on the canvas at its full height, from the moment it starts to open
    /// until it has closed: what the names over the hero keep clear of, as it would hide them.
    /// </summary>
    public Rect? SweepingBand
    {
        get
        {
            var band = SweepingCutIn();
            return band != null ? AtFullHeight(band) : null;
        }
    }

    /// <summary>
    /// The band, tilted as it is but at the height that it opens to (it opens from a line and closes to one), with its
    /// overshoot: its corners are turned and placed in its cut-in's frame without its scale.
    /// </summary>
    static Rect AtFullHeight(RectTransform band)
    {
        var rect = band.Rect;
        var (a, b) = (OnCanvas(band, rect.Min), OnCanvas(band, rect.Max));
        var (c, d) = (OnCanvas(band, new(rect.XMax, rect.Y)), OnCanvas(band, new(rect.X, rect.YMax)));
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        return Rect.FromMinMax(min - new Vector2(BandOvershoot), max + new Vector2(BandOvershoot));
    }

    /// <summary>
    /// The corners of the band as it is drawn, turned, but at the height that it opens to, with its overshoot all about
    /// it, in order about its edge.
    /// </summary>
    static void CornersAtFullHeight(RectTransform band, Span<Vector2> corners)
    {
        var rect = band.Rect;
        var (min, max) = (rect.Min - new Vector2(BandOvershoot), rect.Max + new Vector2(BandOvershoot));
        (corners[0], corners[1]) = (OnCanvas(band, min), OnCanvas(band, new(max.X, min.Y)));
        (corners[2], corners[3]) = (OnCanvas(band, max), OnCanvas(band, new(min.X, max.Y)));
    }

    /// <summary>A corner of the band in its cut-in's frame, turned and placed there without its scale.</summary>
    static Vector2 OnCanvas(RectTransform band, Vector2 corner)
    {
        var local = Maths.Rotate(new Vector3(corner, 0), band.LocalRotation) + band.LocalPosition;
        return ((RectTransform)band.Parent!).LocalToCanvas(new(local.X, local.Y));
    }

    public void SetWaveState(bool shown) => goWave.SetActive(shown);

    /// <summary>
    /// The counters at the middle of the bars, the wave's and the time left to survive, each with whether it waits unseen.
    /// </summary>
    (SceneObject Counter, CanvasGroup Fade, bool Off)[] counters = [];

    // The soft edge of a counter's streak, over which the top of the hero's bar may stand by the far wall, and how far he
    // must go from a counter before it comes back, in canvas pixels.
    const float CounterEdge = 8;
    const float CounterLeeway = 32;

    /// <summary>
    /// The counters at the middle of the bars stand low in them. By the far wall the hero's head and his bar keep under
    /// the bars, but his figure as he is drawn, a sword swung over his head, reaches up into them: while it does, with
    /// all that his bar shows, a counter waits unseen, and it shows again once he has gone a little way from it, as the
    /// combo comes back.
    /// </summary>
    /// <param name="hero">Where he is drawn with his bar, if he is there.</param>
    public void KeepCountersOff(Rect? hero)
    {
        for (var i = 0; i < counters.Length; i++)
        {
            var (counter, fade, off) = counters[i];
            if (!counter.ActiveSelf)
                off = false;
            else if (hero is { } him)
            {
                var box = ((RectTransform)counter.Transform).CanvasRect;
                off = Inflated(box, off ? CounterLeeway : -CounterEdge).Overlaps(him);
            }
            fade.Alpha = off ? 0 : 1;
            counters[i] = (counter, fade, off);
        }
    }

    public void SetWaveId(int wave, int total) =>
        txtWaveId.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleInfo02), wave, total);

    public void SetWaveTime(int seconds) => txtWaveTime.Text = Text(Language.TimeDes05, seconds);

    public void SetAuto(bool shown) => goAuto.SetActive(shown);

    /// <summary>Hides all that comes and goes, which would otherwise play again when the next battle opens.</summary>
    public void HidePassing()
    {
        EndExpEffect();
        SceneObject[] notices = [goWave, goFloor, goAuto, goSurivie];
        foreach (var node in notices.Concat(cutIns.Select(cutIn => cutIn.CutIn)))
            node.SetActive(false);
        HideAllPSkillName();
    }

    protected override void OnBind()
    {
        cgGlobal = View.GetSelfComponent<CanvasGroup>()!;
        PauseRect = Get<RectTransform>("pause");
        goLevel = Get("level");
        imgLvNums = [.. Get("lv").Transform.Children.Select(digit => digit.GetComponent<Image>()!)];
        levelText = Get<Label>("levelText");
        imgExp = Get<Image>("exp");
        goExpEffect = Get("expEffect");
        txtGoldValue = Get<Label>("gold_value");
        (iconJinbi, iconFuDai) = (Get("icon"), Get("icon2"));
        cengshuText = Get<Label>("cengshuText");
        cengshuObj = cengshuText.Transform.Parent!.SceneObject;
        (goBatter, amBatter) = (Get("batter"), Get<Animator>("batter"));
        comboHome = ((RectTransform)goBatter.Transform).AnchoredPosition;
        HpChangerManager.Instance.KeepClearOf((RectTransform)goBatter.Transform);
        (comboValue, batterDamageRate) = (Get<Label>("comboValue"), Get<Label>("damageRate"));
        (goWave, txtWaveId, txtWaveTime) = (Get("wave"), Get<Label>("wave_id"), Get<Label>("wave_time"));
        (goFloor, txtFloor) = (Get("floor"), Get<Label>("floor_value"));
        floorHome = ((RectTransform)goFloor.Transform).AnchoredPosition;
        floorDrops = Get<Animator>("floor");
        floorFade = goFloor.Transform.Find("banner")!.GetComponent<CanvasGroup>()!;
        floorDropsIn = goFloor.GetComponent<CanvasGroup>()!;
        goAuto = Get("auto");
        BindBars();
        counters =
        [
            (goWave, goWave.GetComponent<CanvasGroup>()!, false),
            (goSurivie, goSurivie.GetComponent<CanvasGroup>()!, false),
        ];
        BindPower();
        BindNames();
        cutIns =
        [
            .. (
                (SceneObject[])[goLihui, goSurivieLihui, goDifficultLihui, goDifficultLihuiBoss, goBossEntrance]
            ).Select(cutIn => (cutIn, (RectTransform)cutIn.Transform.Find("cloth")!)),
        ];
    }

    static string Text(int id, long value) => StrUtil.Format(GameGlobal.Data.GetLan(id), value);

    static void Replay(SceneObject animated)
    {
        animated.SetActive(false);
        animated.SetActive(true);
    }
}
