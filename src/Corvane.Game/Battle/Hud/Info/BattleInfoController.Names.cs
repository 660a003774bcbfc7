namespace Corvane.Battle.Hud;

// What floats above the hero: the names of the skills that he gains, and his talents at the start.
public sealed partial class BattleInfoController
{
    /// <summary>The least time between two names.</summary>
    const float time_P_Internal = 0.1f;

    /// <summary>The time after the last name at which the rows start again from the lowest.</summary>
    const float time1_PSkillName = 2.5f;
    const float TalentTipHeight = 100;

    // The bars at the top of a fight, and the gap between the hero's feet and names hung below them, in canvas pixels.
    const float TopBars = 200;
    const float BelowFeet = 8;

    // The strip at the screen's foot where the loan's corner (at the left) and the skills' energy (at the right)
    // stand, in canvas pixels, and the steps in which a clear height for the names is looked for. The stick and the
    // skill buttons stand higher, and are kept clear of where they stand.
    const float FootPieces = 100;
    const float HeightStep = 24;

    // How far the rows of names keep from the screen's sides, and the corner below the bars at the left where a
    // feature's button may stand (the carnival's target), which they keep clear of too.
    const float Side = 16;
    static readonly Vector2 LeftButtons = new(128, 320);

    // A name, whether a completed group earned it, and whether it has a background.
    readonly Queue<string?> nameQue = [];
    readonly Queue<bool> bGroupQue = [];
    readonly Queue<bool> bShowBGQue = [];
    float timer_P_Internal;
    float timer_PSkillName;
    int pSkillIndex;
    bool bPSkillName;
    bool bTSkillName;
    float addTipPosY;

    /// <summary>Names of skills gained wait in line to rise above the hero, as one just taken from an offer does.</summary>
    public bool NamesToCome => nameQue.Count > 0;

    void RegistNameEvents()
    {
        On<string?, bool, bool>(
            UIEvent.UE_SELECT_PSKILL,
            (name, isGroup, hasBackground) =>
            {
                nameQue.Enqueue(name);
                bGroupQue.Enqueue(isGroup);
                bShowBGQue.Enqueue(hasBackground);
            }
        );
        On<bool>(UIEvent.UE_SHOW_TALENTSKILLTIP, OnTalentTip);
    }

    void OnTalentTip(bool shown)
    {
        if (!shown)
        {
            StopTSkillName();
            return;
        }
        (bTSkillName, addTipPosY) = (true, TalentTipHeight);
        Mediator.tSkillNames.InitData(Mediator.goTNameEffect);
    }

    void PSkillNameUpdate(float deltaTime)
    {
        // Names that wait for room neither come nor go: the next stays queued, and those shown keep their time.
        if (Mediator.NamesWaiting)
            return;
        if (Time.Now - timer_P_Internal > time_P_Internal && nameQue.TryDequeue(out var name))
        {
            Mediator.pSkillNames[pSkillIndex].Show(pSkillIndex, name ?? "", bGroupQue.Dequeue(), bShowBGQue.Dequeue());
            pSkillIndex = (pSkillIndex + 1) % Mediator.pSkillNames.Length;
            (bPSkillName, timer_P_Internal, timer_PSkillName) = (true, Time.Now, 0);
        }
        if (!bPSkillName || (timer_PSkillName += deltaTime) < time1_PSkillName)
            return;
        (bPSkillName, pSkillIndex, timer_PSkillName) = (false, 0, 0);
        if (nameQue.Count == 0)
            addTipPosY = 0;
    }

    void OnBattleInfo_LateUpdate(float deltaTime)
    {
        Mediator.Threats.Update();
        var hero = GameLogic.Hero;
        // The entrance's band is placed first: the names over the hero keep clear of it where it stands.
        if (Mediator.EntranceShows)
        {
            var figures = drawn.HeroAndFoes();
            Mediator.KeepEntranceOff(figures, hero != null ? figures[0] : null);
        }
        // What a dialog dims waits unseen until it closes: the combo and a name, bright over the dimming, read through it.
        var dimmed = GameGlobal.UILayer.Dims(this);
        var him = hero != null ? DrawnFigures.WithHisBar(hero, drawn.HeroAlone(hero)) : (Rect?)null;
        if (him is { } drawnWithHisBar)
        {
            Mediator.KeepComboOff(drawnWithHisBar, dimmed);
            if (Mediator.FallShows)
                Mediator.KeepFallOff(drawnWithHisBar);
        }
        Mediator.KeepCountersOff(him);
        if (Mediator.RoomBanner != null)
            Mediator.KeepFloorOff(FiguresAndTheirWords(), lessons, him, foesBars);
        if (!bPSkillName && !bTSkillName)
        {
            Mediator.WaitNames(false);
            Mediator.HideTalents(false);
            lowestReach = 0;
            (namesSide, talentsSide) = (Hang.Either, Hang.Either);
            return;
        }
        if (hero == null)
        {
            StopPSkillName();
            StopTSkillName();
            return;
        }
        var feet = GameUtils.World2Screen(hero.Position).AsVector2();
        // What hangs below him hangs below all that is drawn of him, the weapon that he swings low as well as his feet,
        // as low as it has reached while they show, so that they do not bob with each swing.
        lowestReach = MathF.Max(lowestReach, feet.Y - drawn.HeroAlone(hero).Y);
        var under = feet.Y - lowestReach;
        shownRows.Clear();
        foreach (var row in Mediator.pSkillNames)
            if (row.Shown)
                shownRows.Add(row.AtItsLargest);
        var names = Mediator.rtPNameParent;
        keptOff.Clear();
        if (Mediator.RoomBannerStands is { } banner)
            keptOff.Add(banner);
        if (Mediator.SweepingBand is { } band)
            keptOff.Add(AndBeyond(band, feet));
        ThumbControls.Gather(keptOff);
        var talents = Mediator.rtTNameParent;
        talentParts.Clear();
        foreach (var part in talents.Children)
            if (part is RectTransform frame)
                talentParts.Add(frame.CanvasRect);
        var talentsAt = ClearOfTheBars(
            ExtentOf(talents, talentParts, withFrame: true),
            feet,
            under,
            0,
            keptOff,
            talentsSide,
            out var talentsFound
        );
        var talentsUp = bTSkillName && Mediator.goTNameEffect.ActiveInHierarchy;
        talentsSide =
            !talentsUp ? Hang.Either
            : talentsAt != null ? talentsFound
            : talentsSide;
        if (talentsAt is { } clearOfAll)
        {
            // The names keep off the talents' title and icons where they now stand, as they would off a notice.
            if (bTSkillName && !dimmed && Mediator.goTNameEffect.ActiveInHierarchy)
                foreach (var words in Mediator.talentsShown)
                {
                    var now = words.CanvasRect;
                    var at = now.Min + clearOfAll - talents.AnchoredPosition - new Vector2(PromptMargin);
                    keptOff.Add(new Rect(at, now.Size + new Vector2(2 * PromptMargin)));
                }
            talents.AnchoredPosition = clearOfAll;
        }
        Mediator.HideTalents(dimmed || talentsAt == null);
        var place = ClearOfTheBars(
            ExtentOf(names, shownRows, withFrame: false),
            feet,
            under,
            addTipPosY,
            keptOff,
            namesSide,
            out var namesFound
        );
        if (place is { } clear)
            names.AnchoredPosition = clear;
        namesSide =
            shownRows.Count == 0 ? Hang.Either
            : place != null ? namesFound
            : namesSide;
        // With none showing there is nothing to hide: the next name is placed by its own size as it comes.
        Mediator.WaitNames(dimmed || place == null && shownRows.Count > 0);
    }

    /// <summary>
    /// A cut-in's band as it sweeps across, with all of the screen beyond it from the hero's feet: a name over him that
    /// leapt the band would stand far from him, on the boss whose entrance it announces, and read as that boss's.
    /// </summary>
    static Rect AndBeyond(Rect band, Vector2 feet) =>
        band.Center.Y >= feet.Y
            ? Rect.FromMinMax(new Vector2(0, band.Y), new Vector2(Screen.Width, MathF.Max(band.YMax, Screen.Height)))
            : Rect.FromMinMax(new Vector2(0, MathF.Min(band.Y, 0)), new Vector2(Screen.Width, band.YMax));

    // Where the rows of names that show this frame stand at their largest, and the talents' parts, gathered again each
    // frame, and what they keep clear of where it stands this frame: the room's banner where it drops in, a cut-in's
    // band as it sweeps across, and the thumbs' controls; the names keep clear of the talents too, placed first.
    readonly List<Rect> shownRows = [];
    readonly List<Rect> talentParts = [];
    readonly List<Rect> keptOff = [];

    /// <summary>Which side of the hero a text over him stands on, or either while it has not yet begun to show.</summary>
    enum Hang
    {
        Either,
        Above,
        Below,
    }

    // The sides that the names and the talents took as they began to show, kept until they have gone: placed afresh
    // each frame, names that had to hang below while the talents stood above him leapt over him as the talents went.
    Hang namesSide;
    Hang talentsSide;

    /// <summary>How far below his feet the hero has been drawn since the names began to show, in canvas pixels.</summary>
    float lowestReach;

    /// <summary>The hero and each foe alive as they are drawn, let go of at each room.</summary>
    readonly DrawnFigures drawn = new();

    /// <summary>
    /// The words that stand in the room, a lesson on the floor or the caption that a tower writes over itself, which give
    /// way to the banner where it finds no height clear of them and of the figures, this frame.
    /// </summary>
    readonly List<Rect> lessons = [];

    /// <summary>The bars over the foes alive, where they show, this frame.</summary>
    readonly List<Rect> foesBars = [];

    readonly XList<EntityBase> foes = new();

    /// <summary>
    /// The figures as they are drawn, those whom the hero meets in the room among them, and the bars over the foes, which
    /// are gathered in <see cref="foesBars"/> too; the words that stand in the room, which wait unseen under the banner
    /// where nothing else leaves it room, are gathered in <see cref="lessons"/>. The names over the hero give way to the
    /// banner, as they move with him.
    /// </summary>
    List<Rect> FiguresAndTheirWords()
    {
        var boxes = drawn.HeroAndFoes();
        drawn.AddThePeopleOfTheRoom(boxes);
        foesBars.Clear();
        foes.Clear();
        if (GameLogic.InGame)
            GameLogic.Entity.FillAliveEnemyList(foes);
        for (var i = 0; i < foes.Count; i++)
        {
            var bar = foes[i].hpSlider;
            if (bar != null && bar.SceneObject.ActiveInHierarchy)
                foesBars.Add(bar.DrawnOnCanvas);
        }
        boxes.AddRange(foesBars);
        lessons.Clear();
        var camera = GameNode.Camera;
        if (camera == null)
            return boxes;
        var view = camera.Transform.Rotation;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        var words = HpChangerManager.Instance;
        foreach (var prompt in words.Prompts)
            if (PromptOnScreen(prompt, right, up) is { } box)
                lessons.Add(box);
        return boxes;
    }

    /// <summary>
    /// Where names that rise from the hero's feet stand: above him, unless they would reach under the bars at the top
    /// and over the level and the room counter, or over a piece of the HUD that floating texts keep clear of (the combo,
    /// the run's notice, the room's banner where it drops in, a cut-in's band as it sweeps across); then they hang below
    /// him, under his feet and the weapon that he swings, where the far end of the room leaves room above the pieces at
    /// the screen's foot and clear of the stick and the skill buttons. Where neither is clear (a notice stands just above
    /// him as he stands low in the room, the banner as he stands over the stick), they take the nearest clear height
    /// above him, or else below. Rows wider than the hero keep inside the screen when he stands at a side, and clear of
    /// the buttons below the bars. Where no height is clear (the banner drops in between him and the tower's words),
    /// there is none: they wait unseen for room, as a lesson on the floor waits under the banner. Rows that have begun to
    /// show on one side (<paramref name="kept"/>) take the nearest clear height on that side, however the place on the
    /// other frees, and cross over only where their own side has none left, as he walks up under the bars.
    /// </summary>
    static Vector2? ClearOfTheBars(
        Rect rows,
        Vector2 feet,
        float under,
        float lift,
        List<Rect> keptOff,
        Hang kept,
        out Hang found
    )
    {
        var above = feet + new Vector2(0, lift);
        var below = new Vector2(feet.X, under - rows.YMax - BelowFeet);
        if (kept != Hang.Either)
        {
            var other = kept == Hang.Above ? Hang.Below : Hang.Above;
            Vector2? On(Hang side) =>
                side == Hang.Above ? NearestClear(rows, above, 1, keptOff) : NearestClear(rows, below, -1, keptOff);
            var same = On(kept);
            found = same != null ? kept : other;
            return same ?? On(other);
        }
        found = Hang.Above;
        if (ClearAt(rows, above, keptOff) is { } high)
            return high;
        found = Hang.Below;
        if (ClearAt(rows, below, keptOff) is { } low)
            return low;
        for (var step = HeightStep; ; step += HeightStep)
        {
            var (up, down) = (above + new Vector2(0, step), below - new Vector2(0, step));
            var (upOnScreen, downOnScreen) = (UnderTheBars(rows, up), AboveTheFoot(rows, down));
            if (!upOnScreen && !downOnScreen)
                break;
            found = Hang.Above;
            if (upOnScreen && ClearAt(rows, up, keptOff) is { } higher)
                return higher;
            found = Hang.Below;
            if (downOnScreen && ClearAt(rows, down, keptOff) is { } lower)
                return lower;
        }
        found = Hang.Either;
        return null;
    }

    /// <summary>The first clear height from a place, stepping up (1) or down (-1), while the rows stay on the screen.</summary>
    static Vector2? NearestClear(Rect rows, Vector2 from, float toward, List<Rect> keptOff)
    {
        for (var step = 0f; ; step += HeightStep)
        {
            var at = from + new Vector2(0, toward * step);
            if (toward > 0 ? !UnderTheBars(rows, at) : !AboveTheFoot(rows, at))
                return null;
            if (ClearAt(rows, at, keptOff) is { } clear)
                return clear;
        }
    }

    /// <summary>The place moved in from the sides, if the rows there stand clear of the bars, the foot and the HUD.</summary>
    static Vector2? ClearAt(Rect rows, Vector2 at, List<Rect> keptOff)
    {
        var place = Inside(rows, at);
        var box = new Rect(place + rows.Min, rows.Size);
        return
            UnderTheBars(rows, place)
            && !Meets(keptOff, box)
            && AboveTheFoot(rows, place)
            && !MeetsTheHud(rows, place)
            && !MeetsAPrompt(rows, place)
            ? place
            : null;
    }

    static bool Meets(List<Rect> areas, Rect box)
    {
        foreach (var area in areas)
            if (area.Overlaps(box))
                return true;
        return false;
    }

    static bool UnderTheBars(Rect rows, Vector2 at) => at.Y + rows.YMax <= Screen.Height - TopBars;

    static bool AboveTheFoot(Rect rows, Vector2 at) => at.Y + rows.Y >= FootPieces;

    /// <summary>The place moved in from the screen's sides, and from the buttons below the bars at the left.</summary>
    static Vector2 Inside(Rect rows, Vector2 at)
    {
        var left = at.Y + rows.YMax > Screen.Height - LeftButtons.Y ? LeftButtons.X : Side;
        return at with { X = Maths.Clamp(at.X, left - rows.X, Screen.Width - Side - rows.XMax) };
    }

    /// <summary>Whether the rows, with their frame here, would lie over a piece of the HUD that is kept clear.</summary>
    static bool MeetsTheHud(Rect rows, Vector2 at)
    {
        var box = new Rect(at + rows.Min, rows.Size);
        foreach (var area in HpChangerManager.Instance.ClearAreas)
            if (area.SceneObject.ActiveInHierarchy && DrawnExtent.AtItsLargest(area).Overlaps(box))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the rows here would lie over the words that a figure of the room writes over itself. A lesson on the floor
    /// waits unseen while they rise, and is not kept clear of.
    /// </summary>
    static bool MeetsAPrompt(Rect rows, Vector2 at)
    {
        var camera = GameNode.Camera;
        if (camera == null)
            return false;
        var box = new Rect(at + rows.Min, rows.Size);
        var view = camera.Transform.Rotation;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        var prompts = HpChangerManager.Instance;
        foreach (var prompt in prompts.Prompts)
            if (
                !prompts.GivesWay(prompt)
                && PromptOnScreen(prompt, right, up) is { } words
                && Rect.FromMinMax(words.Min - new Vector2(PromptMargin), words.Max + new Vector2(PromptMargin))
                    .Overlaps(box)
            )
                return true;
        return false;
    }

    /// <summary>Where the words that a figure writes over itself stand on the screen, while they are shown.</summary>
    static Rect? PromptOnScreen(WorldText? prompt, Vector3 right, Vector3 up)
    {
        if (
            prompt == null
            || !prompt.SceneObject.ActiveInHierarchy
            || prompt.SceneObject.Layer == LayerManager.Hide
            || prompt.Color.A <= 0
        )
            return null;
        return WordsOnScreen.BoxOf(prompt, right, up);
    }

    // How far the names keep from a figure's words, in canvas pixels, so that the two never read as one line.
    const float PromptMargin = 8;

    /// <summary>
    /// How far the parts that show reach from the frame's own place: up, as rows stack past it, and to either side, as
    /// they are wider. Only the rows that show count, so that one name is placed by its own size and not by the five
    /// rows that a throng of names would take; with none showing, the frame itself.
    /// </summary>
    static Rect ExtentOf(RectTransform frame, List<Rect> parts, bool withFrame)
    {
        var extent = withFrame || parts.Count == 0 ? frame.CanvasRect : parts[0];
        foreach (var part in parts)
            extent = Rect.FromMinMax(Vector2.Min(extent.Min, part.Min), Vector2.Max(extent.Max, part.Max));
        // The frame hangs from the screen's foot by its pivot, so its anchored place is its pivot's place.
        return Rect.FromMinMax(extent.Min - frame.AnchoredPosition, extent.Max - frame.AnchoredPosition);
    }

    void StopPSkillName()
    {
        Mediator.WaitNames(false);
        nameQue.Clear();
        bGroupQue.Clear();
        bShowBGQue.Clear();
        (bPSkillName, pSkillIndex, addTipPosY) = (false, 0, 0);
    }

    void StopTSkillName()
    {
        bTSkillName = false;
        Mediator.tSkillNames.StopTask();
        Mediator.goTNameEffect.SetActive(false);
    }
}
