namespace Corvane.Battle.Hud;

/// <summary>A corner of the HUD that tells what the hero has on loan and for how long, and a notice that hides itself.</summary>
public sealed class BattleAdventureInfoController : UIController<BattleAdventureInfoViewMediator>
{
    /// <summary>Counts the notices, so that an earlier one's timer does not hide a later one.</summary>
    int notices;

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
        ++notices;
        timed = false;
    }

    /// <summary>Whether the told notice's time to be read has begun: it begins once the notice first shows.</summary>
    bool timed;

    void TimeTheNotice()
    {
        timed = true;
        var notice = notices;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (notice == notices)
                    Mediator.HideResetState();
            },
            GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk)
        );
    }

    public void HideAll() => Mediator.HideAll();

    /// <summary>The hero and each foe alive as they are drawn, let go of at each notice.</summary>
    readonly DrawnFigures drawn = new();

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (Mediator.NoticeWanted)
        {
            var figures = drawn.HeroAndFoes();
            // A cut-in sweeps its band and its words across the room as the room begins: the notice waits behind it.
            var sweeping =
                GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController hud
                && hud.Mediator.SweepingBand != null;
            // Where the figures leave it no clear place, it stands off the hero as he is drawn, with his bar: the
            // companions that circle him may reach across every place it could take, and would leave it none. Where he
            // stands tall across them all, it stands off his bar, whose hit points he reads of himself.
            var hero = GameLogic.Hero;
            Mediator.KeepNoticeOff(
                figures,
                hero != null ? DrawnFigures.WithHisBar(hero, drawn.HeroAlone(hero)) : null,
                hero != null && hero.hpSlider != null && hero.hpSlider.SceneObject.ActiveInHierarchy
                    ? hero.hpSlider.DrawnOnCanvas
                    : null,
                sweeping
            );
            if (!timed && Mediator.NoticeShown)
                TimeTheNotice();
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

    // How far apart the places tried for the notice are, top to bottom; and how long it waits for a clear one.
    const float Step = 24;
    const float MostWait = 1;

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
        (wantedFrom, NoticeCrowded) = (Time.Now, false);
        (noticeTitle.Text, noticeText.Text) = (title ?? "", text ?? "");
    }

    public void HideResetState() => notice.SetActive(NoticeWanted = false);

    public bool NoticeShown => notice.ActiveSelf;

    /// <summary>A notice is told, though it may stand aside for a while where it would cover the fight.</summary>
    public bool NoticeWanted { get; private set; }

    /// <summary>Whether it stands where figures are, since they left it no clear place in time.</summary>
    public bool NoticeCrowded { get; private set; }

    float wantedFrom;

    /// <summary>The notice's card.</summary>
    public RectTransform Notice => (RectTransform)notice.Transform;

    /// <summary>
    /// The notice stands as high as it can below what lies under the bars at the top (the room's number, the combo) and
    /// above the thumbs' controls, clear of every figure of the fight, the hero and his foes, with some room about them:
    /// its card and the ribbon across its top.
    /// Once it shows, it keeps its place while that stays clear of them, as the weapon that the hero swings and the
    /// companions that circle him pass in and out of the places above it.
    /// Where the figures leave it no such place, it waits unseen for a moment, as the fight is what the player watches,
    /// then stands all the same, as high as it can clear of the hero and his bar, whose hit points he reads of himself
    /// in the thick of the fight, with the room about him, or else without it; where he stands across every place, as
    /// high as it can clear of his bar; or else at the top; and so placed, it keeps its place while that stays as clear
    /// of him. While a cut-in sweeps across the screen it waits unseen behind it, as the combo does, and its moment of
    /// waiting for the figures begins once the band has gone.
    /// </summary>
    /// <param name="hero">The hero as he is drawn, with his bar, not the companions about him, if he is there.</param>
    /// <param name="hisBar">All that the hero's bar shows, with his hit points, where it shows.</param>
    /// <param name="behindACutIn">A cut-in's band sweeps across the screen.</param>
    public void KeepNoticeOff(List<Rect> figures, Rect? hero, Rect? hisBar = null, bool behindACutIn = false)
    {
        if (behindACutIn)
        {
            notice.SetActive(false);
            wantedFrom = Time.Now;
            return;
        }
        var frame = (RectTransform)notice.Transform;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = new(0.5f, 1);
        var size = frame.Size;
        var left = (Screen.Width - size.X) / 2;
        var reach = ReachPastTheCard(frame);
        // Where it shows, it keeps its place while that stays as clear as it was taken: a weapon swung or a companion
        // circling the hero that passes a place above it would have it hop up and down with each swing and turn.
        var keptTop = frame.AnchoredPosition.Y + Screen.Height;
        var kept =
            notice.ActiveSelf && keptTop <= Screen.Height - UnderTheBars && keptTop - size.Y >= ThumbControls
                ? CardAt(keptTop)
                : (Rect?)null;
        if (kept is { } here && !NoticeCrowded && ClearOfAll(here))
            return;
        var (clearOfHim, justClearOfHim, clearOfHisBar) = ((float?)null, (float?)null, (float?)null);
        for (var top = Screen.Height - UnderTheBars; top - size.Y >= ThumbControls; top -= Step)
        {
            var card = CardAt(top);
            if (clearOfHim == null && ClearOf(hero, card))
                clearOfHim = top - Screen.Height;
            if (justClearOfHim == null && ClearOf(hero, card, by: 0))
                justClearOfHim = top - Screen.Height;
            if (clearOfHisBar == null && ClearOf(hisBar, card))
                clearOfHisBar = top - Screen.Height;
            if (!ClearOfAll(card))
                continue;
            frame.AnchoredPosition = new(0, top - Screen.Height);
            notice.SetActive(true);
            NoticeCrowded = false;
            return;
        }
        // None clear: it waits a moment for the figures to move, then stands all the same, as it is told, off the hero.
        if (Time.Now - wantedFrom < MostWait)
        {
            notice.SetActive(false);
            return;
        }
        // Where no place leaves room about him, one that leaves him clear all the same does, before one over him but off
        // his bar; and placed so, it keeps its place while that stays as clear of him: with the room about him it took
        // the top place, and leapt down over him as he came within that room of it.
        var crowdedAt =
            kept is { } there
            && NoticeCrowded
            && (
                justClearOfHim != null ? ClearOf(hero, there, by: 0)
                : clearOfHisBar != null ? ClearOf(hisBar, there)
                : true
            )
                ? keptTop - Screen.Height
                : clearOfHim ?? justClearOfHim ?? clearOfHisBar ?? -UnderTheBars;
        frame.AnchoredPosition = new(0, crowdedAt);
        notice.SetActive(NoticeCrowded = true);

        Rect CardAt(float top) =>
            Rect.FromMinMax(new Vector2(left, top - size.Y) - reach.Min, new Vector2(left + size.X, top) + reach.Max);

        bool ClearOfAll(Rect card)
        {
            foreach (var figure in figures)
                if (!ClearOf(figure, card))
                    return false;
            return true;
        }
    }

    static bool ClearOf(Rect? figure, Rect card, float by = Clearance) =>
        figure is not { } box || !Inflated(box, by).Overlaps(card);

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
