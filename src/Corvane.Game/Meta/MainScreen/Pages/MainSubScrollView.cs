namespace Corvane.Meta.MainScreen;

/// <summary>A page's vertical list. A drag that sets off sideways is handed to the strip of pages.</summary>
public sealed class MainSubScrollView : ScrollView
{
    bool m_FristDrag;
    bool m_JudgeDrag;

    public Action? beginDragCallBack { get; set; }
    public Action? onDragCallBack { get; set; }
    public Action? endDragCallBack { get; set; }

    /// <summary>Each frame in which the wheel moved the list.</summary>
    public Action? wheelCallBack { get; set; }

    static MainPanelScrollRect Pages => MainViewMediator.scrollRect;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (m_FristDrag, m_JudgeDrag) = (true, false);
        beginDragCallBack?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        var isFirst = m_FristDrag;
        m_FristDrag = false;
        // The strip hears of the drag only once it sets off sideways: a strip told of a drag that it never sees end
        // takes its page for the one being dragged from, and lets the next page's lagging pieces hang over this one.
        if (isFirst)
        {
            m_JudgeDrag = MathF.Abs(pointer.Delta.X) >= MathF.Abs(pointer.Delta.Y);
            if (m_JudgeDrag)
                Pages.OnBeginDrag(pointer);
        }
        if (!m_JudgeDrag)
        {
            base.OnDrag(pointer);
            onDragCallBack?.Invoke();
        }
        else if (!isFirst)
            Pages.OnDrag(pointer);
    }

    // The wheel glides the list over a few frames, where a finger would have dragged it: a page that follows the drag
    // hears of each of those frames too.
    protected override void OnLateUpdate()
    {
        var wheeling = IsWheeling && !IsDragging;
        base.OnLateUpdate();
        if (wheeling)
            wheelCallBack?.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (m_JudgeDrag)
        {
            Pages.OnEndDrag(pointer);
            return;
        }
        base.OnEndDrag(pointer);
        endDragCallBack?.Invoke();
    }
}
