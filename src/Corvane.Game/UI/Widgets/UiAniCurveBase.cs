namespace Corvane.UI;

/// <summary>
/// Wipes a popup in and out by the width of its clipping mask, or slides an element of a main-screen page as the pages
/// scroll. It runs on real time.
/// </summary>
public class UiAniCurveBase : Widget
{
    const float PageWidth = ResolutionHelper.DesignWidth;

    /// <summary>The closing wipe's width by time, or the slide by how many pages off the view the page is.</summary>
    public Curve animationCurveLeft = new();

    /// <summary>The opening wipe, or the slide on the other side; unused when mirrored.</summary>
    public Curve animationCurveRight = new();
    public bool beMirror = true;
    public CurveTypeEnum curveTypeEnum;

    /// <summary>The page that a sliding element belongs to.</summary>
    public MainScrollPanelId mainScrollPanelId;

    Vector3 start;
    RectMask? rectMask2D;
    Transform? root;
    Transform? parent;
    bool canRun;
    bool moveForward;
    float time;
    CurveMoveDir moveDir;
    Action? maskUpdateEvent;

    public enum CurveTypeEnum
    {
        Pos,
        Scale,
        Mask,
    }

    public enum CurveMoveDir
    {
        Forward,
        Back,
        stop,
        none,
    }

    /// <summary>Starts the wipe in or out. A popup closes itself <see cref="GetLeftCurTime"/> after wiping out.</summary>
    public void Run(bool forward)
    {
        (time, canRun, moveForward) = (0, true, forward);
        UIHelper.MainScrollStartDragId = (int)MainScrollPanelId.None;
    }

    /// <param name="root">The scrolling strip of pages.</param>
    /// <param name="parent">This element's page.</param>
    public void SetRootParent(Transform root, Transform parent) => (this.root, this.parent) = (root, parent);

    public float GetLeftCurTime() => LengthOf(animationCurveLeft);

    public float GetRightCurTime() => LengthOf(animationCurveRight);

    /// <summary>The callback runs on every frame in which the wipe is part of the way.</summary>
    public void AddMaskUpdataEvent(Action callback)
    {
        if (maskUpdateEvent != callback)
            maskUpdateEvent += callback;
    }

    public void ResetMask()
    {
        if (curveTypeEnum == CurveTypeEnum.Mask)
            SetWidth(0);
    }

    public void ResetPos() => SetX(0);

    public float GetRectX(bool forward, float t) =>
        !forward ? animationCurveLeft.Evaluate(t)
        : beMirror ? animationCurveLeft.Evaluate(GetLeftCurTime() - t)
        : animationCurveRight.Evaluate(t);

    /// <summary>The slide's offset. A page that crosses the centre stops sliding until the next drag.</summary>
    public float GetPosX()
    {
        var positionPerc = (-root!.LocalPosition.X - parent!.LocalPosition.X) / PageWidth;
        var side = positionPerc < 0 ? CurveMoveDir.Back : CurveMoveDir.Forward;
        moveDir = moveDir == CurveMoveDir.none || moveDir == side ? side : CurveMoveDir.stop;
        return moveDir switch
        {
            CurveMoveDir.stop => 0,
            CurveMoveDir.Forward => animationCurveLeft.Evaluate(positionPerc),
            _ => beMirror ? -animationCurveLeft.Evaluate(-positionPerc) : animationCurveRight.Evaluate(-positionPerc),
        };
    }

    protected override void OnStart()
    {
        rectMask2D = GetComponent<RectMask>();
        start = Transform.LocalPosition;
        // A popup is no part of a page, and must not be moved when another page is chosen.
        if (curveTypeEnum != CurveTypeEnum.Mask)
        {
            MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, ClickButtonEvent);
            MainPanelEvent.AddEvent(MainPanelEventId.OnBeginDrag, OnBeginDrag);
        }
        ResetMask();
    }

    protected override void OnDisable() => ResetMask();

    protected override void OnDestroy()
    {
        MainPanelEvent.DeEvent(MainPanelEventId.ClickButton, ClickButtonEvent);
        MainPanelEvent.DeEvent(MainPanelEventId.OnBeginDrag, OnBeginDrag);
    }

    protected override void OnUpdate()
    {
        if (!canRun)
            return;
        if (curveTypeEnum == CurveTypeEnum.Mask)
            Wipe();
        if (root != null && parent != null)
            Slide();
    }

    static float LengthOf(Curve curve) => curve.Keys is [var first, .., var last] ? last.Time - first.Time : 0;

    void Wipe()
    {
        if (rectMask2D == null)
        {
            Log.Info("rectMask2D  NUll");
            return;
        }
        time += Time.UnscaledDelta;
        var width = GetRectX(moveForward, time);
        SetWidth(width);
        if (width is > 0 and < PageWidth)
            maskUpdateEvent?.Invoke();
    }

    void Slide()
    {
        var (page, dragged) = ((int)mainScrollPanelId, UIHelper.MainScrollStartDragId);
        var isComing = dragged == (int)MainScrollPanelId.None ? UIHelper.MainScrollNowId == page : dragged != page;
        if (curveTypeEnum == CurveTypeEnum.Pos && isComing)
            SetX(GetPosX());
        else if (moveDir != CurveMoveDir.none)
        {
            // A page that stopped coming part of the way would keep its lagging pieces where they were, hanging over
            // the page beside it.
            moveDir = CurveMoveDir.none;
            ResetPos();
        }
    }

    void SetWidth(float width) => RectTransform.SizeDelta = RectTransform.SizeDelta with { X = width };

    void SetX(float x) => Transform.LocalPosition = new(x, start.Y, 0);

    void ClickButtonEvent(object? pageId)
    {
        if ((MainScrollPanelId)pageId! != mainScrollPanelId)
            ResetPos();
    }

    void OnBeginDrag(object? _) => moveDir = CurveMoveDir.none;
}

/// <summary>Holds one curve for whoever wants it.</summary>
public sealed class UiAniCurveSingle : Component
{
    public Curve animationCurve = new();
}
