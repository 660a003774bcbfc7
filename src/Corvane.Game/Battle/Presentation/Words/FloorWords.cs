namespace Corvane.Battle.Presentation;

/// <summary>
/// Words written on a room's floor, a lesson for the fight there. They wait unseen while the names of skills just gained
/// rise above the hero, over the floor ahead of him, while the room's banner, which keeps clear of them where it can,
/// drops in over them, and while a notice of the run (a weapon lent, a blessing) stands over them, as its card would
/// hide them, or a line of them; then they stand out to be read before the fight; then, read, they fade away, and the fight
/// that reaches them or a number that crosses them ends them at once, out of the way of the figures, bars and numbers
/// that cross them: a trace left under the fight reads as paint on the floor that the fight runs over.
/// Under a dialog that dims the fight (an offer, the pause, those whom the hero meets) they wait unseen, read or not:
/// bright as they are, they would read through its dimming beside its buttons. Neither that time nor the time under the
/// curtain into the battle is time to read them in.
/// </summary>
public sealed class FloorWords : Component
{
    // Seconds of the fight's time to read them in, and to fade away in once read.
    const float Reading = 3;
    const float Fading = 0.3f;

    // The fight reaches them with a figure this far short of their row in depth, whose head and what rises above it
    // stand over them, or this far past it.
    const float FightShort = 4.8f;
    const float FightPast = 1.5f;

    // The foes alive, filled again at each look: the look runs at each frame while the words show.
    readonly XList<EntityBase> foes = new();

    WorldText words = null!;
    Color colour;
    Color outline;
    float readFrom;
    float fadeFrom;
    bool unread;

    protected override void OnWake()
    {
        words = SceneObject.GetComponent<WorldText>()!;
        (colour, outline) = (words.Color, words.OutlineColor);
    }

    /// <summary>Written anew each time they are shown.</summary>
    protected override void OnEnable()
    {
        (unread, readFrom, fadeFrom) = (true, Time.Now, float.MaxValue);
        HpChangerManager.Instance.KeepClearOf(words, givesWay: true);
        GameGlobal.UILayer.MaskMoved += OnMaskMoved;
    }

    protected override void OnDisable() => GameGlobal.UILayer.MaskMoved -= OnMaskMoved;

    /// <summary>
    /// A dialog may open after the words were shaded for the frame, and one that pauses the fight opens at once: they go
    /// unseen from the moment its mask is hung, and the late update shows them again once nothing dims the fight.
    /// </summary>
    void OnMaskMoved()
    {
        if (GameGlobal.UILayer.DimsTheScene)
            Shade(0);
    }

    protected override void OnLateUpdate()
    {
        if (GameGlobal.UILayer.DimsTheScene)
        {
            // The time under a dialog is no time to read them in, whether or not it pauses the fight.
            readFrom += Time.Delta;
            Shade(0);
            return;
        }
        if (unread && (NamesAboveTheHero() || BannerOver() || NoticeOver()))
        {
            readFrom = Time.Now;
            Shade(0);
            return;
        }
        if (unread && UnderTheCurtain())
        {
            // The first room's are written as the curtain begins to lift: they are read once it has.
            readFrom += Time.Delta;
            Shade(1);
            return;
        }
        if (unread && Time.Now >= readFrom + Reading)
            (unread, fadeFrom) = (false, Time.Now);
        // The fight come over them, with the bars and numbers above its figures, or a number that floats over them ends
        // them at once, read or fading. It is asked of the shade about to be drawn, not the last one: words that waited
        // unseen while the hero walked up to them would otherwise show for a frame over him before they went.
        var share = 1 - Maths.Clamp01((Time.Now - fadeFrom) / Fading);
        if (share > 0 && (FightReaches() || NumbersOver()))
            (unread, fadeFrom, share) = (false, float.MinValue, 0);
        Shade(share);
    }

    void Shade(float share) =>
        (words.Color, words.OutlineColor) = (colour.WithAlpha(colour.A * share), outline.WithAlpha(outline.A * share));

    static bool UnderTheCurtain() => GameGlobal.UIController.IsOpenOrWillOpen(UIConst.LoadingPanel);

    static bool NamesAboveTheHero() =>
        GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController hud
        && (hud.Mediator.NamesShown || hud.NamesToCome);

    /// <summary>
    /// Whether the room's banner shows over the words, as the screen shows them: at a height that the rest left it, or
    /// over the figures where they left it none.
    /// </summary>
    bool BannerOver() =>
        GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController hud
        && hud.Mediator.RoomBannerShows is { } banner
        && OnScreen() is { } at
        && banner.Overlaps(at);

    /// <summary>Whether the run's notice stands over the words, as the screen shows them.</summary>
    bool NoticeOver() =>
        GameGlobal.UIController.GetUIController(UIConst.BattleAdventureInfoPanel) is BattleAdventureInfoController run
        && run.Mediator.NoticeArea is { } card
        && OnScreen() is { } at
        && card.Overlaps(at);

    bool FightReaches()
    {
        var depth = Transform.Position.Z;
        bool Over(EntityBase figure) => figure.Position.Z > depth - FightShort && figure.Position.Z < depth + FightPast;

        var hero = GameLogic.Hero;
        if (hero != null && Over(hero))
            return true;
        foes.Clear();
        GameLogic.Entity.FillAliveEnemyList(foes);
        for (var i = 0; i < foes.Count; i++)
            if (Over(foes[i]))
                return true;
        return false;
    }

    /// <summary>Whether a floating text was drawn over the words, as the screen shows them.</summary>
    bool NumbersOver() => OnScreen() is { } at && HpChangerManager.Instance.AnyOver(at);

    /// <summary>Where the words stand on the screen, while a camera shows the room.</summary>
    Rect? OnScreen()
    {
        var camera = GameNode.Camera;
        if (camera == null)
            return null;
        var view = camera.Transform.Rotation;
        Span<Vector3> corners = stackalloc Vector3[4];
        words.GetCorners(corners, Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = GameUtils.World2Screen(corner).AsVector2();
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return Rect.FromMinMax(min, max);
    }
}
