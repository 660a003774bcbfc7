namespace Corvane.Meta.MainScreen;

/// <summary>The strip of pages. It snaps to a page after a drag, and moves to one when asked on the page bus.</summary>
public sealed class MainPanelScrollRect : ScrollView
{
    /// <summary>From one page to the next, and so what a locked end takes off the strip's travel.</summary>
    const float PagePitch = 950;

    public int nowId = MainViewMediator.PART_CHAPTER;
    public int startShowPartId = MainViewMediator.PART_CHAPTER;
    public float recoverTime = 0.3f;
    public float moveToNextTime = 0.6f;
    public float clickMoveToNextTime = 0.8f;
    public float moveToNextDis = 375;

    /// <summary>The mean of so many recent steps of a drag, and one more, is its speed.</summary>
    public int recordCount = 10;
    public int speedCanSliderValue = 20;

    /// <summary>A finger that rests for longer before it lifts has not swiped.</summary>
    public float ignoreDragStayTime = 0.1f;

    /// <summary>The share of a move after which the pages take input again.</summary>
    public float onlyTimeScale = 0.7f;
    public int dragToMainDis = 720;
    public MainPanelScrollRectButtonManager mainPanelScrollRectButtonManager = null!;

    readonly List<float> moveDisList = [];
    Transform[] childList = [];
    float onDragLastTime;
    float endDragTime;
    Vector2 borderOffset;
    DragToMain dragToMain;
    Tween? tweener;
    Tween? tweenerOnlyTime;

    enum DragToMain
    {
        None,
        Near,
    }

    /// <summary>Where a swipe leads, as a step in page ids.</summary>
    enum MoveDir
    {
        left = -1,
        none,
        right,
    }

    public RectTransform content => Content!;

    protected override Rect Limits =>
        Rect.FromMinMax(
            ContentBounds.Min - new Vector2(borderOffset.X, 0),
            ContentBounds.Max - new Vector2(borderOffset.Y, 0)
        );

    /// <summary>The travel from the first page to the last.</summary>
    public float GetScrollRectWidth() =>
        content.Children is [var first, .., var last] ? last.LocalPosition.X - first.LocalPosition.X : 0;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (UIHelper.IsMainSliderIng)
            return;
        base.OnBeginDrag(pointer);
        moveDisList.Clear();
        CloseLockedEnds();
        UIHelper.MainScrollStartDragId = nowId;
        MainPanelEvent.CallEvent(MainPanelEventId.OnBeginDrag, null);
        dragToMain = DragToMain.None;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (UIHelper.IsMainSliderIng)
            return;
        base.OnDrag(pointer);
        if (moveDisList.Count > recordCount)
            moveDisList.RemoveAt(0);
        moveDisList.Add(pointer.Delta.X);
        onDragLastTime = Time.Now;
        CheckNearHome();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (UIHelper.IsMainSliderIng)
            return;
        base.OnEndDrag(pointer);
        endDragTime = Time.Now;
        var pulled = -content.LocalPosition.X - childList[nowId].LocalPosition.X;
        var step = MathF.Abs(pulled) > moveToNextDis ? MathF.Sign(pulled) : (int)Swipe();
        var target = NextUnlocked(step);
        if (IsLocked(target))
            return;
        if (target != nowId)
        {
            Enter(target, moveToNextTime);
            return;
        }
        MoveTo(nowId, recoverTime, isNew: false);
        MainPanelEvent.CallEvent(MainPanelEventId.SliderBackToId, nowId);
    }

    protected override void OnWake()
    {
        base.OnWake();
        childList = [.. content.Children];
        UIHelper.MainScrollNowId = nowId;
        MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, OnPageRequested);
    }

    // Not on waking: the panel's controller has yet to subscribe then.
    protected override void OnStart()
    {
        content.LocalPosition = new(0, content.LocalPosition.Y, 0);
        MainPanelEvent.CallEvent(MainPanelEventId.SliderNewToId, startShowPartId);
    }

    bool IsPage(int id) => id >= 0 && id < childList.Length;

    bool IsLocked(int id) => mainPanelScrollRectButtonManager.IsLocked(id);

    MoveDir Swipe()
    {
        var steps = moveDisList.SkipWhile(delta => delta == 0).ToList();
        if (
            endDragTime - onDragLastTime > ignoreDragStayTime
            || steps.Count == 0
            || MathF.Abs(steps.Average()) < speedCanSliderValue
        )
            return MoveDir.none;
        return steps.FindLast(delta => delta != 0) > 0 ? MoveDir.left : MoveDir.right;
    }

    int NextUnlocked(int step)
    {
        for (var id = nowId + step; step != 0 && IsPage(id); id += step)
            if (!IsLocked(id))
                return id;
        return nowId;
    }

    void CloseLockedEnds() =>
        borderOffset = new(IsLocked(0) ? -PagePitch : 0, IsLocked(childList.Length - 1) ? PagePitch : 0);

    void OnPageRequested(object? page)
    {
        if (page is not int id || !IsPage(id))
            return;
        if (id != nowId)
        {
            Enter(id, clickMoveToNextTime);
            return;
        }
        UISounds.Play(UISounds.Button);
        MainPanelEvent.CallEvent(MainPanelEventId.SliderBackToId, id);
        MoveTo(id, clickMoveToNextTime, isNew: false);
    }

    void Enter(int id, float duration)
    {
        MainPanelEvent.CallEvent(MainPanelEventId.SliderLeaveId, nowId);
        MainPanelEvent.CallEvent(MainPanelEventId.SliderNewToId, id);
        MoveTo(id, duration, isNew: true);
    }

    void MoveTo(int id, float duration, bool isNew)
    {
        CloseLockedEnds();
        StopMovement();
        UIHelper.MainScrollNowId = id;
        UIHelper.MainScrollMoveForward = nowId < id;
        UIHelper.IsMainSliderIng |= isNew;
        nowId = id;

        var arrival = isNew ? MainPanelEventId.SliderFinishNewToId : MainPanelEventId.SliderFinishBackToId;
        tweener?.Kill();
        tweener = content
            .TweenLocalX(-childList[id].LocalPosition.X, duration)
            .WithEase(Ease.OutExpo)
            .OnComplete(() =>
            {
                MainPanelEvent.CallEvent(arrival, nowId);
                UIHelper.IsMainSliderIng = false;
                // At rest no page is coming, whichever the last drag set off from.
                if (!IsDragging)
                    UIHelper.MainScrollStartDragId = (int)MainScrollPanelId.None;
            });

        MainPanelEvent.CallEvent(MainPanelEventId.SliderBegin, nowId);
        tweenerOnlyTime?.Kill();
        tweenerOnlyTime = Tweens
            .After(onlyTimeScale * duration, () => MainPanelEvent.CallEvent(MainPanelEventId.SliderEnd, nowId))
            .WithTarget(this);
    }

    void CheckNearHome()
    {
        if (Math.Abs(nowId - MainViewMediator.PART_CHAPTER) != 1)
            return;
        // Each crossing is told once: a strip that stops on the line itself stays on the side it came from.
        var away = MathF.Abs(content.LocalPosition.X);
        var crossed = dragToMain == DragToMain.None ? away < dragToMainDis : away > dragToMainDis;
        if (!crossed)
            return;
        dragToMain = dragToMain == DragToMain.None ? DragToMain.Near : DragToMain.None;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DRAGNEARMAIN, dragToMain == DragToMain.Near);
    }
}
