namespace Corvane.Battle.Rooms;

/// <summary>
/// The energy tower: at the hero's touch it bursts into lights, and the first light to reach him brings the room's
/// blessing. Each touch before it goes bursts again. Its caption says so until the first touch, and a word that it is
/// spent follows it out; the caption waits unseen while the room's banner or a figure stands over it. The run holds it in the room
/// until the blessing has come.
/// </summary>
public sealed class NPCTower : GoodsBase
{
    /// <summary>The tile of a map that stands for a tower.</summary>
    public const int Tile = 90008;

    static readonly int IdleState = Animator.Hash("nengliangta");
    static readonly int BurstState = Animator.Hash("nengliangta_baoshi");

    public Animator anim = null!;

    /// <summary>Seconds from the touch to the drops, and until the tower is gone.</summary>
    public float createTime = 0.75f;

    /// <inheritdoc cref="createTime"/>
    public float delayTime = 2;
    public int dropId = 6011;
    public int count = 10;
    public float range = 1;

    /// <summary>What the tower gives, written over it.</summary>
    public WorldText? caption;

    [Text]
    public int captionText;

    /// <summary>Shown with the names over the hero as the tower goes.</summary>
    [Text]
    public int spentText;

    // How far the caption keeps from the screen's sides, and the corner below the bars at the left where a feature's
    // button may stand (the carnival's target, with its bar), which it keeps a margin clear of, in canvas pixels.
    const float Side = 16;
    static readonly Vector2 LeftButtons = new(128, 320);
    const float Margin = 16;

    /// <summary>Where the caption stands over the tower, before it is moved in from the sides.</summary>
    Vector3? captionHome;

    /// <summary>The caption's colours as it is drawn, taken again once the banner has gone from over it.</summary>
    (Color Fill, Color Outline)? captionColours;

    public override void OnCreate()
    {
        base.OnCreate();
        anim.Play(IdleState);
        if (caption == null)
            return;
        caption.Text = GameGlobal.Data.GetLan(captionText) ?? "";
        caption.SceneObject.SetActive(true);
        figuresOver = false;
        drawn.Forget();
        var (fill, outline) = captionColours ??= (caption.Color, caption.OutlineColor);
        (caption.Color, caption.OutlineColor) = (fill, outline);
        HpChangerManager.Instance.KeepClearOf(caption);
        WaitUnderTheBanner(caption, KeepTheCaptionIn(caption));
    }

    protected override void UpdateProcess()
    {
        if (caption != null && caption.SceneObject.ActiveInHierarchy)
            WaitUnderTheBanner(caption, KeepTheCaptionIn(caption));
    }

    /// <summary>
    /// Stands the caption over the crystal, or, where one whom the hero meets in the room stands there (a stranger at the
    /// gate beside a tower at the far end), under the tower's foot: at each, moved sideways as far as it takes to stand
    /// inside the screen, and a margin clear of the buttons in the corner below the bars where it reaches their height.
    /// A tower by the wall would write beyond the screen's side, or on a line with a button's bar, and one beside a
    /// stranger ran its words onto him, where neither side left them room. Where neither place is clear of the others, it
    /// stands over the crystal. Gives where the caption then stands on the screen.
    /// </summary>
    Rect? KeepTheCaptionIn(WorldText words)
    {
        var camera = GameNode.Camera;
        if (camera == null)
            return null;
        var home = captionHome ??= words.Transform.LocalPosition;
        words.Transform.LocalPosition = home;
        var view = camera.Transform.Rotation;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        others.Clear();
        drawn.AddThePeopleOfTheRoom(others, but: SceneObject);
        var over = MovedIn(words, WordsOnScreen.BoxOf(words, right, up), right);
        if (!AnyIn(others, over.Box, Margin))
            return Place(words, over);
        // Under the foot: the words' top a little below all that is drawn of the tower, at the caption's height above
        // the floor, brought nearer the camera.
        ownParts ??= DrawnFigure.PartsOf(SceneObject);
        var foot = DrawnFigure.OnScreen(Transform, Transform.Position, ownParts).Y;
        var at = words.Transform.Position;
        var perDepth = GameUtils.World2Screen(at + Vector3.UnitZ).Y - GameUtils.World2Screen(at).Y;
        if (perDepth <= 0)
            return Place(words, over);
        words.Transform.Position = at + Vector3.UnitZ * ((foot - BelowTheFoot - over.Box.YMax) / perDepth);
        var under = MovedIn(words, WordsOnScreen.BoxOf(words, right, up), right);
        if (AnyIn(others, under.Box, Margin))
        {
            words.Transform.LocalPosition = home;
            return Place(words, over);
        }
        return Place(words, under);
    }

    /// <summary>How far the words would move sideways to stand inside the screen and clear of the corner's buttons.</summary>
    (Rect Box, Vector3 By) MovedIn(WorldText words, Rect box, Vector3 right)
    {
        var (min, max) = (box.Min, box.Max);
        var left = max.Y > Screen.Height - LeftButtons.Y - Margin ? LeftButtons.X + Margin : Side;
        var shift = MathF.Max(left - min.X, MathF.Min(0, Screen.Width - Side - max.X));
        var at = words.Transform.Position;
        var perUnit = GameUtils.World2Screen(at + right).X - GameUtils.World2Screen(at).X;
        if (shift == 0 || perUnit <= 0)
            return (box, Vector3.Zero);
        return (box with { X = box.X + shift }, right * (shift / perUnit));
    }

    static Rect Place(WorldText words, (Rect Box, Vector3 By) moved)
    {
        words.Transform.Position += moved.By;
        return moved.Box;
    }

    // How far below all that is drawn of the tower its caption stands when it stands under the foot, in canvas pixels.
    const float BelowTheFoot = 8;

    /// <summary>Those whom the hero meets in the room but this tower, as they are drawn this frame.</summary>
    readonly List<Rect> others = [];
    readonly DrawnFigures drawn = new();
    MeshRenderer[]? ownParts;

    static bool AnyIn(List<Rect> boxes, Rect words, float by)
    {
        foreach (var box in boxes)
            if (new Rect(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by).Overlaps(words))
                return true;
        return false;
    }

    /// <summary>
    /// Hides the caption while the room's banner shows over it, wherever it stands: the banner keeps clear of it where it
    /// finds a height that leaves the figures clear too, and otherwise drops in over it, whose ribbon would cut its letters.
    /// It waits unseen too while a figure stands over it (the hero with his bar, who walks behind the tower, a foe, or one
    /// whom the hero meets where no place was clear of him), and shows again once they have kept a margin from it.
    /// </summary>
    void WaitUnderTheBanner(WorldText words, Rect? onScreen)
    {
        if (captionColours is not var (fill, outline))
            return;
        var under =
            onScreen is { } box
            && GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController hud
            && hud.ViewMediator != null
            && hud.Mediator.RoomBannerShows is { } banner
            && banner.Overlaps(box);
        if (onScreen is { } shown)
        {
            var figures = drawn.HeroAndFoes();
            figures.AddRange(others);
            figuresOver = AnyIn(figures, shown, figuresOver ? Margin : 0);
        }
        under |= figuresOver;
        (words.Color, words.OutlineColor) = under ? (fill.WithAlpha(0), outline.WithAlpha(0)) : (fill, outline);
    }

    /// <summary>Whether a figure stood over the caption, or has not yet kept a margin from it since.</summary>
    bool figuresOver;

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (!IsPlaced)
            return;
        anim.Play(BurstState);
        if (caption != null)
            caption.SceneObject.SetActive(false);
        After(createTime, Scatter);
        After(delayTime, Fade);
    }

    void Scatter()
    {
        for (var i = 0; i < count; i++)
            GameLogic.Drop.CreatDropOneByModelId(Transform.Position, dropId, range);
    }

    void Fade()
    {
        if (spentText > 0)
        {
            var (isGroupName, withBackground) = (false, false);
            GameGlobal.EVDispatcher.Dispatch(
                UIEvent.UE_SELECT_PSKILL,
                GameGlobal.Data.GetLan(spentText),
                isGroupName,
                withBackground
            );
        }
        Vanish();
    }
}
