namespace Corvane.Battle.Hud;

/// <summary>The stick that steers the hero. It jumps under the finger, and tells of it in events.</summary>
public sealed class BattleJoyController : UIController<BattleJoyViewMediator>
{
    const int NoFinger = int.MinValue;

    /// <summary>How far the knob goes from the ring's middle, in canvas pixels.</summary>
    public const float KnobTravel = 120;

    readonly Stick stick = new(radius: KnobTravel, speed: 0.8f);
    Vector2 bgDefaultPos;
    int m_touch_id = NoFinger;
    int m_touch_count;

    /// <summary>The next opening starts invisible.</summary>
    public static bool ShowOut { get; set; }

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void OnCreate()
    {
        base.OnCreate();
        bgDefaultPos = Mediator.rtBg.AnchoredPosition;
        BulletScreenController.Init(Mediator.bulletScreenBaseTxt);
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(GameEvent.GE_APP_RESUME, _ => ForceRelease());
        AttachEvent(GameEvent.GE_APP_HOME, _ => ForceRelease());
        AttachEvent(UIEvent.UE_JOY_RESET, _ => ForceRelease());
        AttachEvent(UIEvent.SKILL_SKILLPANEL_SHOW, _ => Mediator.Fade.In());
        EventTriggerListener.BindOnPointDown(Mediator.goArea, OnBeginDrag);
        EventTriggerListener.BindOnDrag(Mediator.goArea, BindOnDrag);
        EventTriggerListener.BindOnEndDrag(Mediator.goArea, BindOnEndDrag);
        EventTriggerListener.BindOnPointUp(Mediator.goArea, BindOnEndDrag);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        ForceRelease();
        if (ShowOut)
            Mediator.Fade.Out();
        ShowOut = false;
    }

    public override void OnClose()
    {
        base.OnClose();
        BulletScreenController.EndShow();
    }

    void OnBeginDrag(SceneObject area, PointerEvent pointer)
    {
        if (m_touch_count > 0)
            return;
        Mediator.rtBg.Position = new(pointer.Position, 0);
        stick.Grip();
        m_touch_id = pointer.PointerId;
        m_touch_count++;
        Dispatch(UIEvent.UE_JOY_TOUCH_START, stick.m_Data);
    }

    void BindOnDrag(SceneObject area, PointerEvent pointer)
    {
        if (m_touch_count == 0 || pointer.PointerId != m_touch_id || !stick.Drag(pointer.Delta))
            return;
        Mediator.ShowKnob(stick.Knob, stick.m_Data.angle);
        Dispatch(UIEvent.UE_JOY_TOUCHING, stick.m_Data);
    }

    void BindOnEndDrag(SceneObject area, PointerEvent pointer)
    {
        // Keys that went down while the mouse had the stick take it over.
        if (pointer.PointerId == m_touch_id)
            ForceRelease();
    }

    void ForceRelease()
    {
        Release();
        Mediator.Keys.Regrip();
    }

    void Release()
    {
        (m_touch_id, m_touch_count) = (NoFinger, 0);
        stick.Centre();
        Mediator.rtBg.AnchoredPosition = bgDefaultPos;
        Mediator.ShowKnob(Vector2.Zero, 0);
        Dispatch(UIEvent.UE_JOY_TOUCH_END, stick.m_Data);
    }
}

public sealed class BattleJoyViewMediator : UIViewMediator
{
    RectTransform rtPoint = null!;
    RectTransform rtDir = null!;

    public RectTransform rtBg { get; private set; } = null!;
    public SceneObject goArea { get; private set; } = null!;
    public KeyStick Keys { get; private set; } = null!;
    public EntryFade Fade { get; private set; } = null!;

    /// <summary>Where the stick's ring stands on the canvas while the stick shows, under the finger or at rest.</summary>
    public Rect? Ring => rtBg.SceneObject.ActiveInHierarchy ? rtBg.CanvasRect : null;

    /// <summary>
    /// Where the stick draws on the canvas while it shows, wherever its knob is pushed to: the ring, the knob at the rim
    /// in any direction, which stands out past the ring by half its own size, and the arrow that turns about the ring
    /// beyond it as it is pushed.
    /// </summary>
    public Rect? Reach
    {
        get
        {
            if (Ring is not { } ring)
                return null;
            var reach = BattleJoyController.KnobTravel + MathF.Max(rtPoint.Size.X, rtPoint.Size.Y) / 2;
            foreach (var part in rtDir.Children)
                if (part is RectTransform arrow)
                    reach = MathF.Max(reach, arrow.AnchoredPosition.Length() + arrow.Size.Length() / 2);
            var around = Rect.FromMinMax(ring.Center - new Vector2(reach), ring.Center + new Vector2(reach));
            return Rect.FromMinMax(Vector2.Min(ring.Min, around.Min), Vector2.Max(ring.Max, around.Max));
        }
    }

    /// <summary>The template of the texts that scroll over the battle.</summary>
    public SceneObject bulletScreenBaseTxt { get; private set; } = null!;

    /// <param name="bearing">Degrees clockwise from straight up.</param>
    public void ShowKnob(Vector2 offset, float bearing)
    {
        rtPoint.AnchoredPosition = offset;
        rtDir.SceneObject.SetActive(offset != Vector2.Zero);
        rtDir.LocalRotation = Maths.Euler(0, 0, -bearing);
    }

    protected override void OnBind()
    {
        rtBg = Get<RectTransform>("bg");
        rtPoint = Get<RectTransform>("point");
        rtDir = Get<RectTransform>("dir");
        goArea = Get("area");
        Keys = Get<KeyStick>("area");
        // Fades the whole stick.
        var viewGroup = View.GetSelfComponent<CanvasGroup>()!;
        Fade = new(viewGroup);
        bulletScreenBaseTxt = Get("Text");
    }
}
