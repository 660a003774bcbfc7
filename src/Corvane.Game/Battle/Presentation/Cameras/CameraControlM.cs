namespace Corvane.Battle.Presentation;

/// <summary>The battle camera's rig, which slides along the room with the hero.</summary>
public sealed partial class CameraControlM : MonoSingleton<CameraControlM>
{
    public const string RigName = "CameraControlM";

    internal const float ViewSize = 10.5f;

    const float DefaultSpeed = 30;
    const float SnapDistance = 0.2f;
    const float ShakeCd = 0.3f;

    /// <summary>
    /// The height of the bars at the top of a fight, in canvas pixels: what the room shows of itself (a floating number,
    /// a word) keeps below them.
    /// </summary>
    public const float TopBars = 200;

    // The room is framed between the bars at the top of the screen and the thumbs' controls at its foot, in canvas pixels.
    const float ControlsHeight = 300;

    // Under the bars it leaves room for the figure of one who stands against the far wall, half a cell beyond the middle
    // of the last row: his head stays clear of the bars and of what hangs below them, the wave's banner and the purses.
    const float FigureHeight = 2;
    const float HalfCell = GameLogic.GLOBAL_Z_SCALE / 2;

    // The hero may stand this low, between the stick and the skill buttons, so that more of the room ahead shows.
    const float LowestHero = 190;

    // The thumbs' controls at either side of the foot, in canvas pixels, where the HUD's controls place them: the stick's
    // ring at rest left of the middle, and the two skill buttons in from the right edge, the first over the second. A
    // hero who stands above one keeps his feet this far over its top, where his boots and his shadow stand clear of it,
    // and he rises to it over this much of his way across, so that the view slides rather than jumps.
    const float StickFromMiddle = -296;
    const float StickToMiddle = -72;
    const float StickTop = 312;
    const float FirstButtonFromRight = -176;
    const float FirstButtonTop = 336;
    const float SecondButtonFromRight = -304;
    const float SecondButtonToRight = -160;
    const float SecondButtonTop = 224;
    const float OverTheTop = 12;
    const float ControlsApproach = 30;

    // The gap between a piece of the HUD below the bars and the top of the hero's bar beneath it, in canvas pixels.
    const float UnderThePiece = 8;

    // Half the width of the hero's figure, in world units: his shoulders and what he holds.
    const float FigureHalfWidth = 0.5f;
    const float baseAspect = (float)ResolutionHelper.DesignWidth / ResolutionHelper.DesignHeight;

    /// <summary>Follows the hero sideways too.</summary>
    public static bool CameraFollow;

    static readonly int Shake = Animator.Hash("shake");
    static float lastShakeTime = float.NegativeInfinity;

    // A boss's entrance: the view turns to it, holds while it is named, and turns back; the fight stands still meanwhile.
    const float EntrancePan = 0.45f;
    const float EntranceHold = 1.5f;

    // A boss's fall: the fight slows to this share of its pace for a moment of real time.
    const float FallPace = 0.25f;
    const float FallSeconds = 0.9f;

    float speed = DefaultSpeed;
    bool isStaging;
    Camera camera = null!;
    Camera rtCamera = null!;
    Camera? uiCamera;
    Animator animator = null!;
    float cameraStartSize;
    CameraStartCtrl? startCtrl;

    /// <summary>False once the app is shutting down.</summary>
    public static bool Exists => Existing != null;

    public Camera? UICamera
    {
        get
        {
            if (uiCamera != null)
                return uiCamera;
            var node = SceneObject.Find($"{UILayerManager.RootName}/UICamera");
            return uiCamera = node != null ? node.GetComponent<Camera>() : null;
        }
    }

    /// <param name="force">Shakes even right after another shake.</param>
    public static void CameraShake(bool force)
    {
        var now = GameTimer.Instance.runningTime;
        if (!force && now - lastShakeTime < ShakeCd)
            return;
        lastShakeTime = now;
        Instance.animator.SetTrigger(Shake);
    }

    public void ResetCameraPosition() =>
        SetCameraPosition(new(0, 0, Framed(GameLogic.Hero != null ? GameLogic.Hero.Position : Vector3.Zero)));

    public void CameraPositionZero() => SetCameraPosition(Vector3.Zero);

    public void SetCameraSpeed(float speed) => this.speed = speed;

    public void ResetCameraSpeed() => speed = DefaultSpeed;

    public void SetCameraPosition(Vector3 position) => Transform.Position = position;

    public Vector3 GetCameraPosition() => Transform.Position;

    public Vector3 GetCameraEndPosition() => new(0, Transform.Position.Y, 0);

    /// <summary>The point in the middle of the view that is as far from the camera as the hero.</summary>
    public Vector3 GetScreenCenterPos(Vector3 heroPos, bool fallGround)
    {
        var centre = camera.ViewportToWorldPoint(new(0.5f, 0.5f, camera.WorldToViewportPoint(heroPos).Z));
        return fallGround ? centre with { Y = 0 } : centre;
    }

    public float GetScreenScale() => camera.Aspect / baseAspect;

    /// <summary>Zooms out from close by.</summary>
    public void PlayStartAnimate(Action? callback)
    {
        ResetCameraSize();
        RemoveStartAnimate();
        startCtrl = new() { OnEnd = callback };
        startCtrl.SetCamera(camera);
        startCtrl.Begin();
    }

    public void RemoveStartAnimate()
    {
        startCtrl?.DeInit();
        startCtrl = null;
    }

    public void ResetCameraSize() => camera.OrthographicSize = cameraStartSize;

    public void DeInit()
    {
        this.KillTweens();
        if (isStaging)
            GameLogic.ResSetTimeScale();
        isStaging = false;
        GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.Camera);
        RemoveStartAnimate();
    }

    /// <summary>The orthographic size that shows as much across as <paramref name="size"/> does on the design's screen.</summary>
    internal static float FitToScreen(float size) =>
        baseAspect * size / ((float)ResolutionHelper.ScreenWidth / ResolutionHelper.ScreenHeight);

    protected override void OnWake()
    {
        camera = Transform.Find("Child/Camera")!.GetComponent<Camera>()!;
        rtCamera = Transform.Find("Child/RTCamera")!.GetComponent<Camera>()!;
        animator = camera.GetComponent<Animator>()!;
        _bloomEffect = camera.GetComponent<BloomEffect>()!;
        camera.OrthographicSize = cameraStartSize = FitToScreen(ViewSize);
    }

    protected override void OnStart() => GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.Camera, LateUpdate);

    /// <summary>Stands the fight still, turns the view to a boss that has come, names it, and turns back to the hero.</summary>
    /// <remarks>The boss is placed after it is made, so the view turns to where it stands a frame later.</remarks>
    public void StageEntrance(EntityBase boss, Action name)
    {
        if (isStaging || CameraFollow)
        {
            name();
            return;
        }
        var from = Transform.Position.Z;
        var to = from;
        isStaging = true;
        GameLogic.SetTimeScale(0);
        new Sequence(this)
            .AppendWait(Time.UnscaledDelta)
            .AppendCall(() => to = Framed(boss.Position, isHero: false))
            .Append(Pan(from, () => to))
            .AppendCall(name)
            .AppendWait(EntranceHold)
            .Append(Pan(() => to, () => GameLogic.Hero != null ? Framed(GameLogic.Hero.Position) : from))
            .OnComplete(EndStaging)
            .Unscaled();
    }

    /// <summary>Slows the fight for a moment as the last boss falls, and shakes the view.</summary>
    public void StageFall()
    {
        CameraShake(force: true);
        GameLogic.SetTimeScale(FallPace);
        Tweens
            .After(
                FallSeconds,
                () =>
                {
                    if (Time.Scale == FallPace)
                        GameLogic.ResSetTimeScale();
                }
            )
            .WithTarget(this)
            .Unscaled();
    }

    ValueTween Pan(float from, Func<float> to) => Pan(() => from, to);

    /// <summary>Turns the view between two places that are known only once it starts.</summary>
    ValueTween Pan(Func<float> from, Func<float> to)
    {
        var (start, goal) = (float.NaN, float.NaN);
        return Tweens
            .Value(
                0,
                1,
                EntrancePan,
                share =>
                {
                    if (float.IsNaN(goal))
                        (start, goal) = (from(), to());
                    SetCameraPosition(new(0, 0, Maths.Lerp(start, goal, share)));
                }
            )
            .Unscaled();
    }

    void EndStaging()
    {
        isStaging = false;
        if (Time.Scale == 0 && !GameLogic.Pause)
            GameLogic.ResSetTimeScale();
    }

    void LateUpdate(float delta)
    {
        if (isStaging)
            return;
        if (GameLogic.InGame && GameLogic.Hero != null && !GameLogic.Hero.mState.IsEntityDead)
            Follow(GameLogic.Hero.Position);
        startCtrl?.OnUpdate();
    }

    void Follow(Vector3 hero)
    {
        if (CameraFollow)
        {
            SetCameraPosition(hero);
            return;
        }
        var z = Transform.Position.Z;
        var goal = Framed(hero);
        var distance = MathF.Abs(z - goal);
        var share = distance < SnapDistance ? 1 : speed * Time.Delta / distance;

        // A step at full speed, then the same share of what is left.
        SetCameraPosition(new(0, 0, Maths.Lerp(Maths.Lerp(z, goal, share), goal, share)));
    }

    /// <summary>
    /// Where the rig follows the hero to, between the bars at the top and the thumbs' controls: a room that fits there is
    /// kept whole inside it. A longer one shows as much as it can of what lies ahead, where its monsters and its door
    /// are, while the hero stays clear of the foot of the screen; its far edge comes just under the bars as he nears it,
    /// and no scenery beyond its near edge shows above the controls. Wherever the room lies, the hero stands clear of
    /// the controls at the sides of the foot: over the stick or the skill buttons he is kept above their tops, and his
    /// head, as high as a leap takes him, under the bars, with all that his bar shows over it.
    /// </summary>
    /// <param name="isHero">Keeps the figure clear of the controls; a boss on his stage need not be.</param>
    internal float Framed(Vector3 at, bool isHero = true)
    {
        var heroZ = at.Z;
        var map = GameLogic.MapCreator;
        if (map == null || map.GetHeight() == 0 || camera == null)
            return heroZ;
        var (far, near) = (map.GetWorldPosition(0, map.GetHeight() - 1).Z, map.GetWorldPosition(0, 0).Z);
        var rig = Transform.Position.Z;
        // Moving the rig moves every point of the floor across the screen alike.
        var atRig = camera.WorldToViewportPoint(new(0, 0, rig)).Y;
        var perUnit = camera.WorldToViewportPoint(new(0, 0, rig + 1)).Y - atRig;
        if (perUnit <= 0)
            return heroZ;
        var top = 1 - TopBars / Screen.Height;
        var bottom = ControlsHeight / Screen.Height;
        var figure = GameLogic.Hero != null ? GameLogic.Hero.entityHeight * GameLogic.Hero.modelScale : FigureHeight;
        var head = camera.WorldToViewportPoint(new(0, figure, rig)).Y - atRig;
        // With the rig here the head of one at the far wall lies just under the bars, and here the near edge just above
        // the controls.
        var farEdgeUnderBars = far + HalfCell - (top - head - atRig) / perUnit;
        var nearEdgeOverControls = near - (bottom - atRig) / perUnit;
        // Here the hero stands as low as he may, and here with his feet over the controls under him.
        var heroLowest = heroZ - (LowestHero / Screen.Height - atRig) / perUnit;
        var heroOverControls = heroZ - (LowestOver(at) / Screen.Height - atRig) / perUnit;
        var framed =
            nearEdgeOverControls >= farEdgeUnderBars
                ? Maths.Clamp(heroZ, farEdgeUnderBars, nearEdgeOverControls)
                : Maths.Clamp(MathF.Max(heroZ, heroLowest), nearEdgeOverControls, farEdgeUnderBars);
        if (!isHero)
            return framed;
        // Here the head of the hero as high as he is, a leap carrying him up off the floor, lies just under the bars, and
        // with it all that his bar shows over it: his hit points and his states, which the bars' counters and buttons
        // would cover.
        var bar = GameLogic.Hero != null ? GameLogic.Hero.hpSlider : null;
        var shown = bar != null && bar.SceneObject.ActiveInHierarchy;
        var overHead = shown ? HpSlider.HeadRoom : 0;
        var headAbove =
            camera.WorldToViewportPoint(new(0, figure + overHead + MathF.Max(at.Y, 0), rig)).Y
            - atRig
            + (shown ? bar!.ReachAbove : 0) / Screen.Height;
        // Below the bars a piece of the HUD may stand at a side, such as the carnival's button: under it, his head and
        // his bar keep below it as below the bars.
        var (left, right) = Across(at, shown ? bar : null);
        var under = 1 - HighestUnder(left, right) / Screen.Height;
        var heroUnderBars = heroZ - (under - headAbove - atRig) / perUnit;
        // Moving the rig back lifts the hero on the screen, and moving it on lowers him: it shows a strip beyond the near
        // edge or the far one rather than hide him.
        return MathF.Max(MathF.Min(framed, heroOverControls), heroUnderBars);
    }

    /// <summary>Where the hero's figure, and all that his bar shows, lie across the screen, in canvas pixels.</summary>
    (float Left, float Right) Across(Vector3 hero, HpSlider? bar)
    {
        var left = camera.WorldToViewportPoint(hero - new Vector3(FigureHalfWidth, 0, 0)).X * Screen.Width;
        var right = camera.WorldToViewportPoint(hero + new Vector3(FigureHalfWidth, 0, 0)).X * Screen.Width;
        if (bar == null)
            return (left, right);
        var drawn = bar.AcrossOver(camera.WorldToViewportPoint(hero).X * Screen.Width);
        return (MathF.Min(left, drawn.Left), MathF.Max(right, drawn.Right));
    }

    /// <summary>
    /// How far below the top of the screen, in canvas pixels, the hero's head and his bar must keep while they lie
    /// across it from left to right: under the bars, and under a piece of the HUD that stands below them at a side while
    /// he stands beneath it, lowering to it as he nears its side.
    /// </summary>
    static float HighestUnder(float left, float right)
    {
        var under = TopBars;
        foreach (var piece in HpChangerManager.Instance.OverTheHero)
        {
            if (!piece.SceneObject.ActiveInHierarchy)
                continue;
            var box = piece.CanvasRect;
            var gap = MathF.Max(box.X - right, left - box.XMax);
            var below = Screen.Height - box.Y + UnderThePiece;
            under = MathF.Max(under, gap <= 0 ? below : Maths.Lerp(below, TopBars, gap / ControlsApproach));
        }
        return under;
    }

    /// <summary>
    /// How high on the screen, in canvas pixels, the hero's feet must stand to keep his figure clear of the stick and
    /// the skill buttons: over the top of whichever lies under him, rising to it as he nears its side.
    /// </summary>
    float LowestOver(Vector3 hero)
    {
        var (left, right) = Across(hero, bar: null);
        var (middle, edge) = (Screen.Width / 2f, (float)Screen.Width);
        var stick = Over(left, right, middle + StickFromMiddle, middle + StickToMiddle, StickTop);
        var first = Over(left, right, edge + FirstButtonFromRight, edge, FirstButtonTop);
        var second = Over(left, right, edge + SecondButtonFromRight, edge + SecondButtonToRight, SecondButtonTop);
        return MathF.Max(MathF.Max(LowestHero, stick), MathF.Max(first, second));
    }

    /// <summary>A control's top while the figure from left to right stands over it, less as it stands further off.</summary>
    static float Over(float left, float right, float from, float to, float top)
    {
        var gap = MathF.Max(from - right, left - to);
        return gap <= 0 ? top + OverTheTop : Maths.Lerp(top + OverTheTop, LowestHero, gap / ControlsApproach);
    }
}
