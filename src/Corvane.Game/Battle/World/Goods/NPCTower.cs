namespace Corvane.Battle.Rooms;

/// <summary>
/// The energy tower: at the hero's touch it bursts into lights, and the first light to reach him brings the room's
/// blessing. Each touch before it goes bursts again. Its caption says so until the first touch, and a word that it is
/// spent follows it out; the caption waits unseen while the room's banner stands over it. The run holds it in the room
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
    /// Moves the caption sideways from over the tower as far as it takes to stand inside the screen, and a margin clear
    /// of the buttons in the corner below the bars where it reaches their height: a tower by the wall would write
    /// beyond the screen's side, or on a line with a button's bar. Gives where the caption then stands on the screen.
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
        var box = WordsOnScreen.BoxOf(words, right, up);
        var (min, max) = (box.Min, box.Max);
        var left = max.Y > Screen.Height - LeftButtons.Y - Margin ? LeftButtons.X + Margin : Side;
        var shift = MathF.Max(left - min.X, MathF.Min(0, Screen.Width - Side - max.X));
        var at = words.Transform.Position;
        var perUnit = GameUtils.World2Screen(at + right).X - GameUtils.World2Screen(at).X;
        if (shift == 0 || perUnit <= 0)
            return box;
        words.Transform.Position = at + right * (shift / perUnit);
        return box with { X = box.X + shift };
    }

    /// <summary>
    /// Hides the caption while the room's banner shows over it, wherever it stands: the banner keeps clear of it where it
    /// finds a height that leaves the figures clear too, and otherwise drops in over it, whose ribbon would cut its letters.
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
        (words.Color, words.OutlineColor) = under ? (fill.WithAlpha(0), outline.WithAlpha(0)) : (fill, outline);
    }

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
