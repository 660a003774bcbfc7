namespace Corvane.Meta.MainScreen;

/// <summary>A page's vertical list. A drag that sets off sideways is handed to the strip of pages.</summary>
public sealed class MainSubScrollView : ScrollView
{
    bool m_FristDrag;
    bool m_JudgeDrag;

    public Action? beginDragCallBack { get; set; }
    public Action? onDragCallBack { get; set; }
    public Action? endDragCallBack { get; set; }

    static MainPanelScrollRect Pages => MainViewMediator.scrollRect;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        m_FristDrag = true;
        Pages.OnBeginDrag(pointer);
        beginDragCallBack?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        var isFirst = m_FristDrag;
        m_FristDrag = false;
        if (isFirst)
            m_JudgeDrag = MathF.Abs(pointer.Delta.X) >= MathF.Abs(pointer.Delta.Y);
        if (!m_JudgeDrag)
        {
            base.OnDrag(pointer);
            onDragCallBack?.Invoke();
        }
        else if (!isFirst)
            Pages.OnDrag(pointer);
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
