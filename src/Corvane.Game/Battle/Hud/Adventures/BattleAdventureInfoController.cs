namespace Corvane.Battle.Hud;

/// <summary>A corner of the HUD that tells what the hero has on loan and for how long, and a notice that hides itself.</summary>
public sealed class BattleAdventureInfoController : UIController<BattleAdventureInfoViewMediator>
{
    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public static BattleAdventureInfoController Open() =>
        (BattleAdventureInfoController)
            GameGlobal.UIController.ReopenUI(UIConst.BattleAdventureInfoPanel, EUILayerType.Normal1)!;

    public override void OnOpen()
    {
        base.OnOpen();
        HideAll();
    }

    public void SetGetState(string? name) => Mediator.ShowLoan(name, count: null, Language.BattleAdcenture02);

    public void SetUseState(int lastTimes) =>
        Mediator.ShowLoan(
            name: null,
            StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleInfo04), lastTimes),
            Language.BattleAdcenture03
        );

    public void SetResetState(string? title, string? desc)
    {
        drawn.Forget();
        Mediator.ShowNotice(title, desc);
        (readFor, readingTime) = (0, GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk));
    }

    /// <summary>
    /// How long the told notice has shown. Its time to be read runs only while it shows: it waits unseen while the hero
    /// stands across every place or a cut-in sweeps across, and time run on meanwhile took it away half read, or unseen.
    /// </summary>
    float readFor;

    /// <summary>The told notice's time to be read, in seconds of the fight.</summary>
    float readingTime;

    public void HideAll() => Mediator.HideAll();

    /// <summary>The hero and each foe alive as they are drawn, whose parts are looked up again for each notice.</summary>
    readonly DrawnFigures drawn = new();

    readonly List<Rect> lessons = [];

    /// <summary>Where the bars over the foes alive show, this frame.</summary>
    readonly List<Rect> bars = [];

    /// <summary>Where the lessons on the floor that show stand on the screen, this frame.</summary>
    List<Rect> LessonsShown()
    {
        lessons.Clear();
        var camera = GameNode.Camera;
        if (camera == null)
            return lessons;
        var view = camera.Transform.Rotation;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        foreach (var lesson in HpChangerManager.Instance.GivingWay)
            if (lesson != null && lesson.SceneObject.ActiveInHierarchy && lesson.Color.A > 0)
                lessons.Add(WordsOnScreen.BoxOf(lesson, right, up));
        return lessons;
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (Mediator.NoticeWanted)
        {
            // The frame just drawn showed it, placed in the last update: that frame's time is time to read it in.
            if (Mediator.NoticeShown && (readFor += Time.Delta) >= readingTime)
            {
                Mediator.HideResetState();
                return;
            }
            // The bars over the foes count with them, as the room's banner counts them: they are what the player reads
            // of the foes in the thick of the fight, and a notice just above a foe covered the top of his bar.
            var figures = drawn.HeroAndFoes();
            bars.Clear();
            drawn.AddTheFoesBars(bars);
            figures.AddRange(bars);
            // A cut-in sweeps its band and its words across the room as the room begins: the notice waits behind it.
            var sweeping =
                GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController hud
                && hud.Mediator.SweepingBand != null;
            // Where the figures leave it no clear place, it stands off the hero as he is drawn, with his bar: the
            // companions that circle him may reach across every place it could take, and would leave it none.
            var hero = GameLogic.Hero;
            Mediator.KeepNoticeOff(
                figures,
                hero != null ? DrawnFigures.WithHisBar(hero, drawn.HeroAlone(hero)) : null,
                sweeping,
                LessonsShown(),
                bars
            );
        }
    }
}

public sealed class BattleAdventureInfoViewMediator : UIViewMediator
{
    // Under the bars at the top of a fight, the room's number and the combo at the right; the thumbs' controls at the
    // foot; and the room kept between a figure and the notice, in canvas pixels.
    const float UnderTheBars = 392;
    const float ThumbControls = 312;
    const float Clearance = 24;

    // The least room kept between the hero and the notice where it stands: less than it takes a place with, so that a
    // sword swung at its edge does not move it to and fro, and enough for a frame's walk, as it moves once he has.
    const float Leeway = 12;

    // How far apart the places tried for the notice are, top to bottom; how long it waits for a clear one; and how long
    // a place must stay clear of the hero before it comes back where he stood across every place.
    const float Step = 24;
    const float MostWait = 1;
    const float Settle = 0.3f;

    SceneObject loan = null!;
    SceneObject notice = null!;
    Label loanName = null!;
    Label loanCount = null!;
    Label loanTip = null!;
    Label noticeTitle = null!;
    Label noticeText = null!;

    public void ShowLoan(string? name, string? count, int tip)
    {
        loan.SetActive(true);
        loanName.SceneObject.SetActive(name != null);
        loanCount.SceneObject.SetActive(count != null);
        (loanName.Text, loanCount.Text, loanTip.Text) = (name ?? "", count ?? "", GameGlobal.Data.GetLan(tip) ?? "");
    }

    /// <summary>
    /// The notice is told, and shows from the next update on, once it has been placed: shown at once, it would stand for a
    /// frame where the last one stood, over what has taken its place since.
    /// </summary>
    public void ShowNotice(string? title, string? text)
    {
        NoticeWanted = true;
        (wantedFrom, NoticeCrowded, heroAcrossAt) = (Time.Now, false, float.NegativeInfinity);
        (noticeTitle.Text, noticeText.Text) = (title ?? "", text ?? "");
    }

    public void HideResetState() => notice.SetActive(NoticeWanted = false);

    public bool NoticeShown => notice.ActiveSelf;

    /// <summary>A notice is told, though it may stand aside for a while where it would cover the fight.</summary>
    public bool NoticeWanted { get; private set; }

    /// <summary>
    /// Whether it may stand where figures are: they left it no clear place in time, or came into it once it stood.
    /// </summary>
    public bool NoticeCrowded { get; private set; }

    float wantedFrom;

    /// <summary>When the hero last stood across every place that the notice may take.</summary>
    float heroAcrossAt = float.NegativeInfinity;

    /// <summary>The notice's card.</summary>
    public RectTransform Notice => (RectTransform)notice.Transform;

    /// <summary>Where the notice's card and the ribbon across its top stand on the screen, while it shows.</summary>
    public Rect? NoticeArea =>
        notice.ActiveInHierarchy ? new Card(Notice).At(Notice.AnchoredPosition.Y + Screen.Height) : null;

    /// <summary>
    /// The notice stands as high as it can below what lies under the bars at the top (the room's number, the combo) and
    /// above the thumbs' controls, clear of every figure of the fight, the hero and his foes with the bars over them, with
    /// some room about them:
    /// its card and the ribbon across its top; and clear of the lessons on the floor that show, where the figures leave it
    /// a place clear of those too, as a lesson under it waits unseen.
    /// Where the figures leave it no such place, it waits unseen for a moment, as the fight is what the player watches,
    /// then stands all the same, as high as it can clear of the hero and his bar, whose hit points he reads of himself
    /// in the thick of the fight, and of the bars over the foes where that leaves it a place; where he stands across every
    /// place, it waits unseen until he has left one for a moment.
    /// Once it shows it keeps its place, to be read where it stands: it moves only once the hero comes into it, and then
    /// to the first place that the rules above give it. A foe who comes into it passes beneath it.
    /// While a cut-in sweeps across the screen it waits unseen behind it, as the combo does, and its moment of waiting for
    /// the figures begins once the band has gone.
    /// </summary>
    /// <param name="hero">The hero as he is drawn, with his bar, not the companions about him, if he is there.</param>
    /// <param name="behindACutIn">A cut-in's band sweeps across the screen.</param>
    /// <param name="lessons">
    /// The lessons on the floor that show: it stands clear of them too where it can, and else over them, which wait unseen
    /// beneath it.
    /// </param>
    /// <param name="foesBars">The bars over the foes, which are among the figures too.</param>
    public void KeepNoticeOff(
        List<Rect> figures,
        Rect? hero,
        bool behindACutIn = false,
        List<Rect>? lessons = null,
        List<Rect>? foesBars = null
    )
    {
        if (behindACutIn)
        {
            notice.SetActive(false);
            wantedFrom = Time.Now;
            return;
        }
        var frame = (RectTransform)notice.Transform;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = new(0.5f, 1);
        var card = new Card(frame);
        // Once it shows it keeps its place while the hero keeps out of it: a foe who comes into it passes beneath it, as
        // beneath the HUD's other pieces, where following each would have it slide and hop about as it is read.
        var shown = notice.ActiveSelf;
        if (shown)
        {
            var standing = card.At(frame.AnchoredPosition.Y + Screen.Height);
            if (hero is not { } him || !Inflated(him, Leeway).Overlaps(standing))
            {
                NoticeCrowded |= AnyIn(figures, standing, Leeway);
                return;
            }
        }
        // Where he stood across every place, it comes back once he has left one for a moment: the sword that he swings
        // would have it blink in and out with each stroke.
        var settled = Time.Now - heroAcrossAt >= Settle;
        if (settled && (ClearOfLessonsToo(card, figures, lessons) ?? Highest(card, figures, Clearance)) is { } clear)
        {
            StandAt(clear, crowded: false);
            return;
        }
        // None clear: it waits a moment for the figures to move, then stands all the same, as it is told, off the hero.
        if (!shown && Time.Now - wantedFrom < MostWait)
            return;
        offHim.Clear();
        if (hero is { } he)
            offHim.Add(he);
        float? offTheBars = null;
        if (foesBars is { Count: > 0 })
        {
            offHimAndTheBars.Clear();
            offHimAndTheBars.AddRange(offHim);
            offHimAndTheBars.AddRange(foesBars);
            offTheBars = Highest(card, offHimAndTheBars, Clearance);
        }
        var clearOfHim = offTheBars ?? Highest(card, offHim, Clearance) ?? Highest(card, offHim, Leeway);
        if (clearOfHim != null && settled)
        {
            StandAt(clearOfHim.Value, crowded: true);
            return;
        }
        if (clearOfHim == null)
            heroAcrossAt = Time.Now;
        notice.SetActive(false);

        void StandAt(float top, bool crowded)
        {
            frame.AnchoredPosition = new(0, top - Screen.Height);
            notice.SetActive(true);
            NoticeCrowded = crowded;
        }
    }

    readonly List<Rect> offHim = [];
    readonly List<Rect> offHimAndTheBars = [];
    readonly List<Rect> figuresAndLessons = [];

    float? ClearOfLessonsToo(Card card, List<Rect> figures, List<Rect>? lessons)
    {
        if (lessons is not { Count: > 0 })
            return null;
        figuresAndLessons.Clear();
        figuresAndLessons.AddRange(figures);
        figuresAndLessons.AddRange(lessons);
        return Highest(card, figuresAndLessons, Clearance);
    }

    /// <summary>The highest of the places tried for the card that is clear of every one of these, with room about them.</summary>
    static float? Highest(Card card, List<Rect> clearOf, float by)
    {
        for (var top = Screen.Height - UnderTheBars; top - card.Height >= ThumbControls; top -= Step)
            if (!AnyIn(clearOf, card.At(top), by))
                return top;
        return null;
    }

    static bool AnyIn(List<Rect> boxes, Rect card, float by)
    {
        foreach (var box in boxes)
            if (Inflated(box, by).Overlaps(card))
                return true;
        return false;
    }

    /// <summary>What the notice draws, its card with the ribbon across its top, centred across the screen.</summary>
    readonly struct Card(RectTransform frame)
    {
        readonly Vector2 size = frame.Size;
        readonly (Vector2 Min, Vector2 Max) reach = ReachPastTheCard(frame);

        public float Height => size.Y;

        /// <summary>Where it draws with the top of its card at this height.</summary>
        public Rect At(float top)
        {
            var left = (Screen.Width - size.X) / 2;
            return Rect.FromMinMax(
                new Vector2(left, top - size.Y) - reach.Min,
                new Vector2(left + size.X, top) + reach.Max
            );
        }
    }

    /// <summary>
    /// How far what the card draws reaches past its frame at its full size, below and to the left (<c>Min</c>) and above
    /// and to the right (<c>Max</c>): its ribbon stands across its top edge, over what it is kept clear of as much as the
    /// card, and it pops in from under half its size.
    /// </summary>
    static (Vector2 Min, Vector2 Max) ReachPastTheCard(RectTransform frame)
    {
        var (box, drawn) = (frame.CanvasRect, DrawnExtent.Of(frame));
        var scale = frame.LocalScale.X;
        var grow = scale > 0.01f ? 1 / scale : 1;
        return (
            Vector2.Max(box.Min - drawn.Min, Vector2.Zero) * grow,
            Vector2.Max(drawn.Max - box.Max, Vector2.Zero) * grow
        );
    }

    static Rect Inflated(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    public void HideAll()
    {
        loan.SetActive(false);
        HideResetState();
    }

    protected override void OnBind()
    {
        loan = Get("bg");
        loanName = Get<Label>("name");
        loanCount = Get<Label>("num");
        loanTip = Get<Label>("tip");
        notice = Get("bg2");
        HpChangerManager.Instance.KeepClearOf((RectTransform)notice.Transform);
        noticeTitle = Get<Label>("bg2_name");
        noticeText = Get<Label>("bg2_desc");
    }
}
