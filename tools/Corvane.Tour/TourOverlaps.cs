using System.Numerics;
using Corvane.App;
using Corvane.Battle.Entities;
using Corvane.Battle.Hud;
using Corvane.Battle.Presentation;
using Corvane.Battle.Rooms;
using Corvane.DevConsole;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Corvane.Framework;
using Corvane.UI;

namespace Corvane.Tour;

/// <summary>
/// Finds what a player would see as one thing lying over another: a text over a button that a pointer could reach, over
/// another text, or over the hero in a fight, a room's notice over the room's foes, their bars and words, and the room's
/// words over its other figures. The words that stand in a room (on its floor, over its drops) count as texts too. The numbers and words that float
/// up from a figure count against the panels' texts, against each other, against the room's words and against the hero's
/// hit points, but not against the buttons or the figure they rise from; the bars that follow a figure are left out,
/// since they are meant to stand over it, but for the hero's hit points. The names over the hero count against the
/// stick and the skill buttons, which he moves and casts with, and against a cut-in's band sweeping across. A dialog's
/// dimming backdrop does not hide what lies behind it while it can still be read: such a text counts against the texts
/// and buttons drawn over the backdrop. A text drawn in about the shade of its outline is found too, as one blot, and
/// so are the numbers and words of a fight that the screen's edge cuts: what floats up, the words in the room, the hero's
/// bar and the names over him. The audience's shouts are not among them, since they race across the whole screen.
/// </summary>
public sealed class TourOverlaps
{
    // Outlines spill and edges touch: what overlaps by less than this, either way, does not count.
    const float Slack = 6;

    // Text fading in or out is on its way, and anything fainter than this is not seen to cover.
    const float Faint = 0.5f;

    // What is this large both ways is a backdrop; one this opaque dims the scene behind a dialog.
    const float BackdropSize = 500;
    const float Dimmed = 0.3f;

    // How far from the part of a sprite known to be opaque it still hides what lies under it.
    const float EdgeOfOpaque = 12;

    // Behind backdrops that let less than this share of it through, a text is no longer read: on a dark screen, a
    // player still reads one that shows a twelfth of itself through a dialog's dimming and the mask beneath it.
    const float Legible = 0.05f;

    // Below this ratio of lightness between a text's letters and their outline, the two read as one shape.
    const float Blotted = 2;

    // A capital's height above the baseline, and the part of a descender below it that counts, in ems.
    const float CapInEms = 0.75f;
    const float DescentInEms = 0.1f;

    readonly List<ShownGraphic> shown = [];

    /// <summary>The words that stand in the room where they are drawn, whether or not a panel hides them.</summary>
    readonly List<(WorldText Words, Rect Ink)> roomWords = [];

    /// <summary>Where a text is drawn: on a panel, floating up from a figure, or standing in the room.</summary>
    enum Kind
    {
        Panel,
        Floating,
        InTheRoom,
        HerosNumber,
    }

    /// <param name="Owner">What it belongs to: the label, the floating text's whole, or the words in the room.</param>
    /// <param name="DimmedUnder">The order of the last backdrop that dims it, or -2 when none does: it then counts only
    /// against what is drawn over that backdrop.</param>
    /// <param name="Cut">Whether the edge of a list that scrolls cuts it: it passes beneath that edge.</param>
    readonly record struct Text(
        string Words,
        Transform Owner,
        Transform Node,
        Rect Ink,
        int Order,
        Kind Kind,
        int DimmedUnder = NotDimmed,
        bool Cut = false
    );

    const int NotDimmed = -2;

    readonly record struct Target(SceneObject Button, Rect Box, int Order);

    /// <summary>Each overlap found, in words; an empty list when the screen is clear.</summary>
    public List<string> Find()
    {
        World.Current.GetSystem<CanvasSystem>().CollectShown(shown);

        var found = new List<string>();
        var texts = new List<Text>();
        (Label Number, Graphic Over)? herosNumberUnder = null;
        var pointers = World.Current.GetSystem<PointerDispatcher>();
        // A button is what it shows, picture by picture, where a pointer may tap it: not its hit area, which may reach
        // further unseen, nor a glow that it spreads beyond that area.
        var buttons = new List<Target>();
        var reachable = new Dictionary<SceneObject, bool>();
        var tapped = new Dictionary<SceneObject, Rect>();
        for (var i = 0; i < shown.Count; i++)
        {
            var (graphic, clip, alpha, blocks) = shown[i];
            if (blocks && graphic.RaycastTarget && !graphic.Culled && graphic is not Label)
                if (ButtonOf(graphic.Transform) is var tappable && tappable != null)
                {
                    var area = graphic.RectTransform.CanvasRect.Intersect(clip);
                    tapped[tappable] = tapped.TryGetValue(tappable, out var more) ? Union(more, area) : area;
                }
            if (alpha < Faint || graphic.Culled)
                continue;
            if (FollowsAFigure(graphic.Transform))
            {
                if (graphic is Label number && IsTheHerosNumber(number))
                {
                    var ink = InkOf(number).Intersect(clip);
                    if (!ink.IsEmpty && Seen(ink.Center, i) is { } dimmed)
                        texts.Add(
                            new(number.Text, number.Transform, number.Transform, ink, i, Kind.HerosNumber, dimmed)
                        );
                    else if (
                        !ink.IsEmpty
                        && CoveredBy(ink.Center, i) is var over
                        && over != null
                        && !FollowsAFigure(over.Transform)
                        && !IsBehindABackdrop(ink.Center)
                    )
                        herosNumberUnder = (number, over);
                }
                continue;
            }
            if (graphic is Label label)
            {
                var whole = string.IsNullOrWhiteSpace(label.Text) ? default : InkOf(label);
                var ink = whole.Intersect(clip);
                if (!ink.IsEmpty && Seen(ink.Center, i) is { } dimmed)
                {
                    var floating = FloatsFrom(label.Transform);
                    var cut = ink.Width < whole.Width - Slack || ink.Height < whole.Height - Slack;
                    if (floating != null && PastTheScreen(whole))
                        found.Add($"the text \"{label.Text}\" of {label.Transform.Path} runs off the screen");
                    texts.Add(
                        floating == null
                            ? new(label.Text, label.Transform, label.Transform, ink, i, Kind.Panel, dimmed, cut)
                            : new(label.Text, floating, label.Transform, ink, i, Kind.Floating, dimmed, cut)
                    );
                }
            }
            else if (graphic is not HitArea && ButtonOf(graphic.Transform) is var button && button != null)
            {
                if (!reachable.TryGetValue(button, out var canReach))
                    reachable[button] = canReach = pointers.WouldReach(button);
                var box = graphic.RectTransform.CanvasRect.Intersect(clip);
                // A backdrop that closes its dialog at a tap lies under all of it, by design.
                if (canReach && !box.IsEmpty && !IsBackdrop(box))
                    buttons.Add(new(button, box, i));
            }
        }
        AddTheRoomsWords(texts, found);
        for (var i = 0; i < buttons.Count; i++)
            buttons[i] = buttons[i] with
            {
                Box = tapped.TryGetValue(buttons[i].Button, out var area)
                    ? buttons[i].Box.Intersect(area)
                    : buttons[i].Box,
            };

        for (var i = 0; i < texts.Count; i++)
        {
            SceneObject? last = null;
            // What floats up from a figure passes over the controls on its way; what it must keep clear of is words.
            if (texts[i].Kind is not (Kind.Floating or Kind.HerosNumber))
                foreach (var button in buttons)
                    if (
                        button.Button != last
                        && button.Order > texts[i].DimmedUnder
                        && Overlap(texts[i].Ink, button.Box)
                        && !texts[i].Node.IsChildOf(button.Button.Transform)
                        && !IsOnABacking(texts[i], button)
                        && (
                            !IsCovered(texts[i].Ink.Intersect(button.Box).Center, texts[i].Order)
                            || texts[i].DimmedUnder != NotDimmed
                                && PanelOf(button.Button.Transform) != PanelOf(texts[i].Node)
                                && ShowsBeside(texts[i], button.Box)
                        )
                    )
                    {
                        found.Add($"{Describe(texts[i])} and the button {button.Button.Transform.Path}");
                        last = button.Button;
                    }
            for (var j = i + 1; j < texts.Count; j++)
                if (
                    Overlap(texts[i].Ink, texts[j].Ink)
                    && OverTheDimming(texts[i], texts[j])
                    && !Related(texts[i], texts[j])
                    && Meet(texts[i], texts[j])
                    && !IsHiddenWhereTheyMeet(texts[i], texts[j])
                )
                    found.Add($"{Describe(texts[i])} and {Describe(texts[j])}");
            if (PartlyUnder(texts[i]) is var cover && cover != null)
                found.Add($"{Describe(texts[i])} partly under {cover.Transform.Path}");
        }
        // A page over the scene, such as the result screen at a run's end, or a dialog's dimming backdrop hides him.
        // What floats up from him is his own. The stick and the skill buttons stand over the room at the screen's foot,
        // and he walks and swings beneath them, as beneath any button: the words on them are theirs, not over him. Any
        // other words that come there, the stick's panel's scrolling words among them, lie over him as anywhere.
        if (HeroBox() is { } hero && !IsCovered(hero.Center, -1) && !IsBehindABackdrop(hero.Center))
        {
            var controls = ThumbControlNodes();
            foreach (var text in texts)
                if (text.Kind is not (Kind.Floating or Kind.HerosNumber) && Overlap(text.Ink, hero))
                    if (!controls.Exists(control => text.Node.IsChildOf(control)))
                        found.Add($"{Describe(text)} and the hero");
        }
        // His hit points are what he reads of himself in the thick of the fight: a piece of the HUD that hides them, as a
        // banner over him does, hides them as it would his figure.
        if (herosNumberUnder is var (heros, under) && HeroBox() != null)
            found.Add($"the hero's hit points \"{heros.Text}\" of {heros.Transform.Path} under {under.Transform.Path}");
        // The names over the hero move with him and keep clear of the thumbs' controls, which the numbers pass over.
        if (NamesOverTheHero() is var (skills, talents))
        {
            thumbs.Clear();
            ThumbControls.Gather(thumbs);
            foreach (var text in texts)
                if (text.Node.IsChildOf(skills) || text.Node.IsChildOf(talents))
                    if (thumbs.Exists(control => Overlap(text.Ink, control)))
                        found.Add($"{Describe(text)} and the stick or a skill button");
            // A cut-in's band, sweeping across, would hide them wholly or in part: they keep clear of it as it is drawn. It
            // is named without its path, which the patterns that let a cut-in lie over the fight's texts would match.
            if (BandOfACutIn() is var (band, corners))
                foreach (var (name, box) in NamesAsDrawn(skills, talents))
                    if (LiesOver(box, corners))
                        found.Add($"the name {name.Path} and the band of the cut-in \"{band.Parent!.Name}\"");
        }
        // The hero's bar, with his number and states, and the names over him keep whole on the screen: a wall beside
        // him would carry them past its side.
        for (var i = 0; i < shown.Count; i++)
            if (ThatFollowsTheHero(shown[i]) is var (graphic, what) && what != null && RunsOffTheScreen(graphic))
                found.Add($"{what} runs off the screen at {graphic.Transform.Path}");
        // What comes and goes over the fight, bright and large, reads through a dialog's dimming, however deep, and
        // through the lights that the dialog spreads beyond it: it waits unseen until the dialog closes. A curtain that
        // falls over the whole screen between rooms is no dialog, and takes it down with the rest.
        if (PassingWordsOfTheFight() is { } passing)
            for (var i = 0; i < shown.Count; i++)
                if (
                    shown[i].Graphic is Label { Text: var words } label
                    && !string.IsNullOrWhiteSpace(words)
                    && shown[i].Alpha >= Faint
                    && !label.Culled
                    && Array.Exists(passing, node => label.Transform.IsChildOf(node))
                    && InkOf(label).Intersect(shown[i].Clip) is { IsEmpty: false } ink
                    && !IsCovered(ink.Center, i)
                    && DimmingAfter(ink.Center, i) is var dimming
                    && dimming != null
                )
                    found.Add($"the text \"{words}\" of {label.Transform.Path} and the dimming {dimming.Path} over it");
        // Letters drawn in about the shade of their outline run together into one blot, however large: a dark word
        // on a light button needs no dark edge, and a light one on a dark ground no light edge. A part of the text in
        // a colour of its own, as a count's "/5", is drawn with the outline unless that leaves it out.
        for (var i = 0; i < shown.Count; i++)
            if (
                shown[i].Graphic is Label { Text: var words, OutlineWidth: > 0 } label
                && !string.IsNullOrWhiteSpace(words)
                && shown[i].Alpha >= Faint
                && !label.Culled
                && BlotsWithItsOutline(label)
                && InkOf(label).Intersect(shown[i].Clip) is { IsEmpty: false } ink
                && Seen(ink.Center, i) != null
            )
                found.Add($"the text \"{words}\" of {label.Transform.Path} in the shade of its outline");
        // A room's notice tells of the hero, not of the fight, and its banner of the room: they keep clear of the foes
        // the player must watch, as the foes are drawn, for a boss's sails, hat or crest rise above his height for hits.
        // A notice that stands to be read lets a foe who comes into it pass beneath it, and is then crowded.
        // The bars over the foes count with them: they are what the player reads of the foes.
        var notice = NoticeOfTheRoom();
        var banner = BannerOfTheRoom();
        foreach (var foe in GameLogic.Entity.GetAliveEnemies())
        {
            if (foe == null)
                continue;
            var drawn = DrawnFigure.OnScreen(foe);
            var bar = foe.hpSlider != null && foe.hpSlider.SceneObject.ActiveInHierarchy ? foe.hpSlider : null;
            if (notice != null && !IsBehindABackdrop(notice.CanvasRect.Center))
            {
                if (Overlap(notice.CanvasRect, drawn))
                    found.Add($"the notice {notice.Path} and the foe {foe.SceneObject.Name}");
                else if (bar != null && Overlap(notice.CanvasRect, bar.DrawnOnCanvas))
                    found.Add($"the notice {notice.Path} and the bar over the foe {foe.SceneObject.Name}");
            }
            if (banner != null && !IsBehindABackdrop(banner.CanvasRect.Center))
            {
                if (Overlap(banner.CanvasRect, drawn))
                    found.Add($"the room's banner {banner.Path} and the foe {foe.SceneObject.Name}");
                else if (bar != null && Overlap(banner.CanvasRect, bar.DrawnOnCanvas))
                    found.Add($"the room's banner {banner.Path} and the bar over the foe {foe.SceneObject.Name}");
            }
        }
        // The banner and the notice are both cards over the room: one dropped onto the other hides a part of it, the
        // notice's ribbon, which stands across the top of its card, as much as the card.
        if (
            banner != null
            && notice != null
            && Overlap(banner.CanvasRect, DrawnExtent.Of(notice))
            && !IsBehindABackdrop(banner.CanvasRect.Center)
        )
            found.Add($"the room's banner {banner.Path} and the notice {notice.Path}");
        // It keeps clear of those whom the hero meets there, as of his foes.
        if (banner != null && !IsBehindABackdrop(banner.CanvasRect.Center))
        {
            var people = new List<Rect>();
            new DrawnFigures().AddThePeopleOfTheRoom(people);
            if (people.Exists(person => Overlap(banner.CanvasRect, person)))
                found.Add($"the room's banner {banner.Path} and one whom the hero meets in the room");
        }
        // The names over the hero keep clear of it where it drops in: one that passes behind its ribbon is as lost as
        // one over its words.
        if (banner != null && !IsBehindABackdrop(banner.CanvasRect.Center))
            foreach (var name in NamesShownOverTheHero())
                if (Overlap(banner.CanvasRect, InkOf(name)))
                    found.Add($"the room's banner {banner.Path} and the name \"{name.Text}\" of {name.Transform.Path}");
        // It hides the words in the room that it lies over, whether or not their middle still shows, crowded or not: a
        // tower's caption under the ribbon's tail loses the tops of its letters.
        var ribbon = BannerStanding();
        if (ribbon != null && !IsBehindABackdrop(ribbon.CanvasRect.Center))
            foreach (var (words, ink) in roomWords)
                if (Overlap(ribbon.CanvasRect, ink))
                    found.Add(
                        $"the room's banner {ribbon.Path} and the words \"{words.Text}\" of {words.Transform.Path}"
                    );
        // So does the run's notice, crowded or not, with the ribbon across its top: a lesson whose first line its card
        // hides and whose second it cuts reads as a line of its own.
        var card = NoticeStanding();
        if (card != null && !IsBehindABackdrop(card.CanvasRect.Center))
            foreach (var (words, ink) in roomWords)
                if (Overlap(DrawnExtent.Of(card), ink))
                    found.Add($"the notice {card.Path} and the words \"{words.Text}\" of {words.Transform.Path}");
        // The words in the room keep clear of its other figures as of the hero: the foes, and those whom the hero meets
        // there but the one who writes them. A tower's caption run onto a stranger at the gate reads as his.
        foreach (var (words, ink) in roomWords)
        {
            if (words.Color.A < Faint || IsCovered(ink.Center, -1) || IsBehindABackdrop(ink.Center))
                continue;
            var writer = words.SceneObject.GetComponentInParent<GoodsBase>();
            var people = new List<Rect>();
            new DrawnFigures().AddThePeopleOfTheRoom(people, but: writer != null ? writer.SceneObject : null);
            if (people.Exists(person => Overlap(ink, person)))
                found.Add(
                    $"the words \"{words.Text}\" of {words.Transform.Path} and one whom the hero meets in the room"
                );
            foreach (var foe in GameLogic.Entity.GetAliveEnemies())
                if (foe != null && Overlap(ink, DrawnFigure.OnScreen(foe)))
                    found.Add(
                        $"the words \"{words.Text}\" of {words.Transform.Path} and the foe {foe.SceneObject.Name}"
                    );
        }
        return found;
    }

    readonly List<Rect> thumbs = [];

    /// <summary>The stick's ring and the faces of the skill buttons, with what each shows on it, where they show.</summary>
    static List<Transform> ThumbControlNodes()
    {
        var nodes = new List<Transform>();
        var panels = GameGlobal.UIController;
        if (panels.GetUIController(UIConst.BattleJoyPanel) is BattleJoyController { ViewMediator: not null } joy)
        {
            var ring = joy.Mediator.View.GetUIGameObject("bg");
            if (ring != null)
                nodes.Add(ring.Transform);
        }
        if (panels.GetUIController(UIConst.BattleSkillPanel) is BattleSkillController { ViewMediator: not null } skills)
            foreach (var face in skills.Mediator.icons)
                nodes.Add(face.View.ThisTransform);
        return nodes;
    }

    static bool BlotsWithItsOutline(Label label)
    {
        var layout = label.Fit();
        foreach (var line in layout.Lines)
        foreach (var letter in layout.Chars[line.Start..line.End])
            if (
                !char.IsWhiteSpace((char)letter.CodePoint)
                && !TextMesher.LeavesOutTheEdge(letter, label.OutlineColor)
                && Color.Contrast(letter.Color ?? label.Color, label.OutlineColor) < Blotted
            )
                return true;
        return false;
    }

    /// <summary>
    /// A picture or words, at least half seen, of the hero's bar or of the names over him while he fights, and which of
    /// them it is; else no name.
    /// </summary>
    static (Graphic Graphic, string? What) ThatFollowsTheHero(ShownGraphic item)
    {
        var (graphic, _, alpha, _) = item;
        if (
            alpha < Faint
            || graphic.Culled
            || graphic is HitArea
            || graphic is Label { Text: var words } && string.IsNullOrWhiteSpace(words)
        )
            return (graphic, null);
        var bar =
            GameLogic.InGame && GameLogic.Hero is var hero && hero != null && hero.hpSlider != null
                ? hero.hpSlider.Transform
                : null;
        if (bar != null && graphic.Transform.IsChildOf(bar))
            return (graphic, "the hero's bar");
        if (
            NamesOverTheHero() is var (skills, talents)
            && (graphic.Transform.IsChildOf(skills) || graphic.Transform.IsChildOf(talents))
        )
            return (graphic, "the name over the hero");
        return (graphic, null);
    }

    /// <summary>Whether a picture's frame or the letters of words reach past a side of the screen.</summary>
    static bool RunsOffTheScreen(Graphic graphic) =>
        PastTheScreen(graphic is Label label ? InkOf(label) : graphic.RectTransform.CanvasRect);

    static bool PastTheScreen(Rect box) =>
        !box.IsEmpty
        && (box.X < -Slack || box.Y < -Slack || box.XMax > Screen.Width + Slack || box.YMax > Screen.Height + Slack);

    /// <summary>The band of the cut-in that sweeps across the screen, and its corners as it is drawn, while it is seen.</summary>
    static (RectTransform Band, Vector2[] Corners)? BandOfACutIn()
    {
        if (GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is not BattleInfoController info)
            return null;
        var band = info.Mediator.SweepingCutIn();
        if (band == null || band.Parent!.GetComponent<CanvasGroup>() is var fade && fade != null && fade.Alpha < Faint)
            return null;
        var rect = band.Rect;
        Vector2[] corners = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = band.LocalToCanvas(corners[i]);
        return (band, corners);
    }

    /// <summary>The names of skills gained that are seen over the hero, as they pop in, and his talents' row.</summary>
    static IEnumerable<(Transform Name, Rect Box)> NamesAsDrawn(Transform skills, Transform talents)
    {
        // Names that wait unseen for room are faded out together, by their holder.
        foreach (var row in skills.Children)
            if (
                !FadedOut(skills)
                && row.SceneObject.ActiveInHierarchy
                && row.Find("body") is RectTransform body
                && body.GetComponent<CanvasGroup>() is var fade
                && fade != null
                && fade.Alpha >= Faint
            )
                yield return (row, body.CanvasRect);
        if (talents.SceneObject.ActiveInHierarchy && !FadedOut(talents) && talents is RectTransform frame)
            yield return (talents, frame.CanvasRect);
    }

    static bool FadedOut(Transform node) =>
        node.GetComponent<CanvasGroup>() is var fade && fade != null && fade.Alpha < Faint;

    /// <summary>Whether a box on the canvas and a turned one meet by more than the slack: no axis of either parts them.</summary>
    static bool LiesOver(Rect box, Vector2[] turned)
    {
        Span<Vector2> upright = [box.Min, new(box.XMax, box.Y), box.Max, new(box.X, box.YMax)];
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Normal(turned[0], turned[1]), Normal(turned[1], turned[2])];
        foreach (var axis in axes)
        {
            var (a, b) = (Along(upright, axis), Along(turned, axis));
            if (MathF.Min(a.Max, b.Max) - MathF.Max(a.Min, b.Min) <= Slack)
                return false;
        }
        return true;

        static Vector2 Normal(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));

        static (float Min, float Max) Along(ReadOnlySpan<Vector2> corners, Vector2 axis)
        {
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
                (min, max) = (MathF.Min(min, Vector2.Dot(corner, axis)), MathF.Max(max, Vector2.Dot(corner, axis)));
            return (min, max);
        }
    }

    /// <summary>Where the names of the skills that the hero gains and of his talents hang, while he fights.</summary>
    static (Transform Skills, Transform Talents)? NamesOverTheHero() =>
        GameLogic.InGame
        && GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
        && info.ViewMediator != null
            ? (info.Mediator.rtPNameParent, info.Mediator.rtTNameParent)
            : null;

    /// <summary>The names over the hero and the combo, while he fights.</summary>
    static Transform[]? PassingWordsOfTheFight() =>
        NamesOverTheHero() is var (skills, talents)
        && GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
        && info.Mediator.View.ThisTransform.Find("batter") is var combo
        && combo != null
            ? [skills, talents, combo]
            : null;

    /// <summary>The names of the skills gained that are drawn over the hero, at least half seen, while he fights.</summary>
    IEnumerable<Label> NamesShownOverTheHero()
    {
        if (NamesOverTheHero() is not var (skills, _))
            yield break;
        foreach (var (graphic, _, alpha, _) in shown)
            if (
                graphic is Label name
                && alpha >= Faint
                && !name.Culled
                && !string.IsNullOrWhiteSpace(name.Text)
                && name.Transform.IsChildOf(skills)
            )
                yield return name;
    }

    /// <summary>
    /// The ribbon of the room's banner, where it stands as it drops in at a clear height, while it can be read.
    /// </summary>
    static RectTransform? BannerOfTheRoom() =>
        BannerStanding() is var ribbon
        && ribbon != null
        && GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
        && !info.Mediator.RoomBannerCrowded
            ? ribbon
            : null;

    /// <summary>
    /// The ribbon of the room's banner, where it stands as it drops in, while it can be read, whether or not the figures
    /// have crowded it.
    /// </summary>
    static RectTransform? BannerStanding() =>
        GameLogic.InGame
        && GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
        && info.ViewMediator != null
        && info.Mediator.RoomBanner is var banner
        && banner != null
        && banner.SceneObject.ActiveInHierarchy
        && banner.GetComponent<CanvasGroup>() is var fade
        && fade != null
        && banner.Find("banner") is RectTransform ribbon
        && ribbon.GetComponent<CanvasGroup>() is var own
        && fade.Alpha * (own != null ? own.Alpha : 1) >= Faint
            ? ribbon
            : null;

    static RectTransform? NoticeOfTheRoom() =>
        NoticeStanding() != null
        && GameGlobal.UIController.GetUIController(UIConst.BattleAdventureInfoPanel)
            is BattleAdventureInfoController info
        && !info.Mediator.NoticeCrowded
            ? info.Mediator.Notice
            : null;

    /// <summary>The run's notice, where it shows, whether or not the figures have crowded it.</summary>
    static RectTransform? NoticeStanding() =>
        GameLogic.InGame
        && GameGlobal.UIController.GetUIController(UIConst.BattleAdventureInfoPanel)
            is BattleAdventureInfoController info
        && info.ViewMediator != null
        && info.Mediator.Notice.SceneObject.ActiveInHierarchy
            ? info.Mediator.Notice
            : null;

    /// <summary>
    /// The words that stand in the room, on its floor or over what lies there, where the battle's camera shows them on the
    /// canvas. A panel drawn over them hides them, as it hides a text beneath it. Words that the screen's edge cuts are
    /// found, as what floats up is: both keep whole on the screen.
    /// </summary>
    void AddTheRoomsWords(List<Text> texts, List<string> found)
    {
        roomWords.Clear();
        var camera = GameNode.Camera;
        if (!GameLogic.InGame || camera == null)
            return;
        var view = camera.Transform;
        var (right, up) = (
            Vector3.Transform(Vector3.UnitX, view.Rotation),
            Vector3.Transform(Vector3.UnitY, view.Rotation)
        );
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var words in SceneObject.FindAll<WorldText>())
        {
            var node = words.SceneObject;
            if (
                !words.Enabled
                || !node.ActiveInHierarchy
                || (camera.CullingMask & (1 << node.Layer)) == 0
                || words.Color.A < Faint
                || string.IsNullOrWhiteSpace(words.Text)
            )
                continue;
            words.GetCorners(corners, right, up);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in corners)
            {
                var at = GameUtils.World2Screen(corner).AsVector2();
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
            var whole = Rect.FromMinMax(min, max);
            var ink = whole.Intersect(Rect.FromMinMax(Vector2.Zero, Screen.Size));
            if (!ink.IsEmpty)
                roomWords.Add((words, ink));
            if (!ink.IsEmpty && Seen(ink.Center, -1) is { } dimmed)
            {
                texts.Add(new(words.Text, words.Transform, words.Transform, ink, -1, Kind.InTheRoom, dimmed));
                if (PastTheScreen(whole))
                    found.Add($"the words \"{words.Text}\" of {words.Transform.Path} run off the screen");
            }
        }
    }

    /// <summary>
    /// The hero himself on the canvas while he fights, as he is drawn: his model and the weapon that he swings, which a
    /// text must not hide any more than his head. The companions that circle him, and the marks on the floor about his
    /// feet, are not he.
    /// </summary>
    static Rect? HeroBox()
    {
        var hero = GameLogic.InGame ? GameLogic.Hero : null;
        if (!EntityHelper.IsTargetAlive(hero))
            return null;
        return DrawnFigure.ModelOnScreen(hero, DrawnFigure.PartsOfItsModel(hero));
    }

    /// <summary>
    /// The rectangle that a label's letters fill, on the canvas, where it is aligned in its frame: from the height of a
    /// capital on its first line to a little below the last line's baseline, not the whole line boxes with their leading.
    /// </summary>
    static Rect InkOf(Label label)
    {
        var frame = label.RectTransform;
        var box = frame.Rect;
        var layout = label.Fit();
        var lines = layout.Lines;
        if (lines.IsEmpty)
            return default;
        var em = layout.FontSize;
        var shares = label.Alignment.Shares();
        var left = box.X + (box.Width - layout.Size.X) * shares.X;
        var top = box.YMax - (box.Height - layout.Size.Y) * shares.Y;
        var a = frame.LocalToCanvas(new(left, top - lines[^1].Baseline - DescentInEms * em));
        var b = frame.LocalToCanvas(new(left + layout.Size.X, top - lines[0].Baseline + CapInEms * em));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Something opaque drawn after the text and over its middle hides it: a dialog over a page, or a tray over a title.
    // What stops pointers there counts as opaque, as does what paints itself so. A dialog's backdrop is no such thing: it
    // dims, and what it dims may still be read.
    bool IsCovered(Vector2 point, int textOrder) => CoveredBy(point, textOrder) != null;

    /// <summary>The last opaque thing drawn after the text over this point, if any.</summary>
    Graphic? CoveredBy(Vector2 point, int textOrder)
    {
        for (var i = shown.Count - 1; i > textOrder; i--)
        {
            var (graphic, clip, alpha, blocks) = shown[i];
            if (alpha < Faint || graphic is HitArea or Label || !clip.Contains(point))
                continue;
            var box = graphic.RectTransform.CanvasRect;
            if (
                box.Contains(point)
                && !IsBackdrop(box.Intersect(clip))
                && (PaintsOpaque(graphic, point) || blocks && graphic.Raycast(point))
            )
                return graphic;
        }
        return null;
    }

    // Where the graphic paints solid, if it stands upright, and a little around it: that part of a sprite is found
    // within its edges, which are as opaque to the eye. It stands upright when its foot lies level and its side plumb:
    // the solid part of a thin trail is a hair wide, whose foot lies about level however far it is turned, and it
    // would otherwise pass for a box across the ends of its length.
    static bool PaintsOpaque(Graphic graphic, Vector2 point)
    {
        var (opaque, frame) = (graphic.SolidArea, graphic.RectTransform);
        if (opaque.IsEmpty)
            return false;
        var (from, across, up, to) = (
            frame.LocalToCanvas(opaque.Min),
            frame.LocalToCanvas(new(opaque.XMax, opaque.Y)),
            frame.LocalToCanvas(new(opaque.X, opaque.YMax)),
            frame.LocalToCanvas(opaque.Max)
        );
        return MathF.Abs(from.Y - across.Y) < 0.5f
            && MathF.Abs(from.X - up.X) < 0.5f
            && Rect.FromMinMax(
                    Vector2.Min(from, to) - new Vector2(EdgeOfOpaque),
                    Vector2.Max(from, to) + new Vector2(EdgeOfOpaque)
                )
                .Contains(point);
    }

    /// <summary>
    /// Whether a text drawn at this point and order is seen: null when something hides it, or when the backdrops over it
    /// leave it too dim to read; else the order of the last backdrop that dims it, or <see cref="NotDimmed"/>.
    /// </summary>
    int? Seen(Vector2 point, int textOrder)
    {
        if (IsCovered(point, textOrder))
            return null;
        var (through, last) = (1f, NotDimmed);
        for (var i = shown.Count - 1; i > textOrder; i--)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (graphic is Label or HitArea || alpha < Dimmed)
                continue;
            var box = graphic.RectTransform.CanvasRect.Intersect(clip);
            if (IsBackdrop(box) && box.Contains(point))
                (through, last) = (through * (1 - alpha), Math.Max(last, i));
        }
        return through < Legible ? null : last;
    }

    // The panel that a node belongs to: the child of its layer, under the root of the interface.
    static Transform PanelOf(Transform node)
    {
        while (node.Parent != null && node.Parent.Parent != null && node.Parent.Parent.Parent != null)
            node = node.Parent;
        return node;
    }

    // A dialog's button drawn over a text of the panel behind, which its dimming lets through, hides it where they meet,
    // but not what reaches out beside it: the ends of a countdown on either side of the button are a text under the
    // button all the same. (A panel's own fold-out lies over its page as a tray does.)
    bool ShowsBeside(Text text, Rect button)
    {
        var ink = text.Ink;
        Span<Rect> beside =
        [
            Rect.FromMinMax(ink.Min, new(Math.Min(ink.XMax, button.X), ink.YMax)),
            Rect.FromMinMax(new(Math.Max(ink.X, button.XMax), ink.Y), ink.Max),
            Rect.FromMinMax(ink.Min, new(ink.XMax, Math.Min(ink.YMax, button.Y))),
            Rect.FromMinMax(new(ink.X, Math.Max(ink.Y, button.YMax)), ink.Max),
        ];
        foreach (var part in beside)
            if (part.Width > Slack && part.Height > Slack && Seen(part.Center, text.Order) is not null)
                return true;
        return false;
    }

    // A text on a card of its own, drawn over a button, lies on the card: the card hides the button there.
    bool IsOnABacking(Text text, Target button)
    {
        for (var i = text.Order - 1; i > button.Order; i--)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (graphic is Label or HitArea || alpha < Faint || ButtonOf(graphic.Transform) == button.Button)
                continue;
            if (graphic.RectTransform.CanvasRect.Intersect(clip).Contains(text.Ink.Center))
                return true;
        }
        return false;
    }

    // A dialog's backdrop dims everything before it, whether or not it stops pointers: the hero behind one is not in the
    // fight that the player looks at.
    bool IsBehindABackdrop(Vector2 point)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (graphic is Label or HitArea || alpha < Dimmed)
                continue;
            var box = graphic.RectTransform.CanvasRect.Intersect(clip);
            if (IsBackdrop(box) && box.Contains(point))
                return true;
        }
        return false;
    }

    // The mask that the panels hold up under a dialog, drawn after this order over the point, dims what lies there,
    // unless it paints the screen out.
    Transform? DimmingAfter(Vector2 point, int order)
    {
        var mask = GameGlobal.UILayer.GetMask().img;
        for (var i = shown.Count - 1; i > order; i--)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (graphic != mask || alpha < Dimmed || alpha >= 1)
                continue;
            return graphic.RectTransform.CanvasRect.Intersect(clip).Contains(point) ? graphic.Transform : null;
        }
        return null;
    }

    /// <summary>
    /// What opaque, drawn after a text whose middle shows, hides a part of its letters all the same: a frame or a band
    /// that crosses their tops or their feet, or a picture over one end. Its letters are looked at across and down,
    /// inside their edges, where outlines spill. A text that a dialog dims lies under the dialog as the page does, one
    /// that the edge of a list cuts passes beneath what stands over that edge as beneath the edge, the words in the room
    /// and the hero's hit points are looked at against what they keep clear of, and a number that floats up carries its
    /// own badge over its corner.
    /// </summary>
    Graphic? PartlyUnder(Text text)
    {
        if (
            text.DimmedUnder != NotDimmed
            || text.Cut
            || text.Kind is Kind.InTheRoom or Kind.HerosNumber
            || Crowded(text)
        )
            return null;
        var inside = text.Ink;
        if (inside.Width <= 2 * Slack || inside.Height <= 2 * Slack)
            return null;
        inside = Rect.FromMinMax(inside.Min + new Vector2(Slack), inside.Max - new Vector2(Slack));
        foreach (var across in PartsAcross)
        foreach (var down in PartsAcross)
        {
            var point = inside.Min + inside.Size * new Vector2(across, down);
            var cover = CoveredBy(point, text.Order);
            if (
                cover != null
                && !(text.Kind == Kind.Floating && IsOfAFloatingTextOverIt(cover, text))
                && !IsTheDevelopersConsole(cover.Transform)
            )
                return cover;
        }
        return null;
    }

    // A floating number carries its own badge over its corner, and one that a throng left no free way, shown all the
    // same, lies over the other numbers as over the figures.
    static bool IsOfAFloatingTextOverIt(Graphic cover, Text text) =>
        FloatsFrom(cover.Transform) is var owner
        && owner != null
        && (owner == text.Owner || owner.SceneObject.GetComponent<HPChanger>() is { Crowded: true });

    // The developer's console, which a tour turns on, stands at the screen's edge over what a player sees there.
    static bool IsTheDevelopersConsole(Transform node)
    {
        while (node.Parent != null)
            node = node.Parent;
        return node.SceneObject.GetComponent<GMConsoleHost>() != null;
    }

    // Where a text's letters are looked at, as shares of their width and of their height.
    static readonly float[] PartsAcross = [0, 0.5f, 1];

    // A text that shows beside what hides the rest of it, such as a heading half under a tray, meets another text only
    // where both are seen.
    bool IsHiddenWhereTheyMeet(Text a, Text b) => IsCovered(a.Ink.Intersect(b.Ink).Center, Math.Min(a.Order, b.Order));

    // Two texts behind one dimming both lay so before it came; a dimmed text counts against what is drawn over it.
    static bool OverTheDimming(Text a, Text b) =>
        a.DimmedUnder == b.DimmedUnder
        || a.DimmedUnder < b.DimmedUnder && a.Order > b.DimmedUnder
        || b.DimmedUnder < a.DimmedUnder && b.Order > a.DimmedUnder;

    static SceneObject? ButtonOf(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (Enabled<Control>(node) is Button or Toggle)
                return node.SceneObject;
        return null;
    }

    static bool FollowsAFigure(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (Enabled<HpSlider>(node) != null)
                return true;
        return false;
    }

    /// <summary>The floating number, word or tip that a label is part of, if any.</summary>
    static Transform? FloatsFrom(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (Enabled<HPChanger>(node) != null)
                return node;
        return null;
    }

    static T? Enabled<T>(Transform node)
        where T : Component
    {
        var found = node.SceneObject.GetComponent<T>();
        return found != null && found.Enabled ? found : null;
    }

    // A label inside another, the parts of one floating word, or two copies of one text laid on each other as one
    // styled word, are drawn so on purpose.
    static bool Related(Text a, Text b) =>
        a.Owner == b.Owner
        || a.Node.IsChildOf(b.Node)
        || b.Node.IsChildOf(a.Node)
        || a.Words == b.Words && Vector2.Distance(a.Ink.Center, b.Ink.Center) < Slack;

    // Each number and word of a fight is read on its own: apart from the others, from what lies in the room and from the
    // hero's hit points. The panels' texts pass the hero's hit points by, as they are drawn elsewhere, but for the fight's
    // own words, which stand over the stage where he is: a boss's name under its fall's banner hid his number wholly. A
    // number that a throng left no free way is shown all the same, where it meets the fewest: it counts against the
    // panels alone.
    static bool Meet(Text a, Text b) =>
        a.Kind == Kind.HerosNumber || b.Kind == Kind.HerosNumber
            ? (a.Kind == Kind.HerosNumber ? b : a) is var other
                && (
                    other.Kind is Kind.Floating or Kind.InTheRoom && !Crowded(other)
                    || other.Kind == Kind.Panel && OverTheStage(other)
                )
            : a.Kind == Kind.Panel || b.Kind == Kind.Panel || !Crowded(a) && !Crowded(b);

    /// <summary>Whether a panel's text is one of the fight's own, which its HUD sets over the stage.</summary>
    static bool OverTheStage(Text text) =>
        GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
        && info.ViewMediator != null
        && text.Node.IsChildOf(info.Mediator.View.ThisGameObject.Transform);

    static bool Crowded(Text text) =>
        text.Kind == Kind.Floating
        && text.Owner.SceneObject.GetComponent<HPChanger>() is var number
        && number != null
        && number.Crowded;

    static bool IsTheHerosNumber(Label label) =>
        GameLogic.InGame
        && GameLogic.Hero is var hero
        && hero != null
        && hero.hpSlider != null
        && hero.hpSlider.Text_HP == label;

    static Rect Union(Rect a, Rect b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static bool IsBackdrop(Rect box) => box.Width >= BackdropSize && box.Height >= BackdropSize;

    static bool Overlap(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width > Slack && both.Height > Slack;
    }

    static string Describe(Text text) => $"the text \"{text.Words}\" of {text.Node.Path}";
}
