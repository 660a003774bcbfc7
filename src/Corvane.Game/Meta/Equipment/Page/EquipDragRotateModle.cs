namespace Corvane.Meta.Equipment;

/// <summary>Turns a model about its upright axis as the pointer drags across it, and faces it front on every page change.</summary>
public sealed class EquipDragRotateModle : Component, IDragHandler
{
    static readonly Vector3 FrontView = new(0, 180, 0);

    /// <summary>What turns; the first child when left empty.</summary>
    public Transform? dragTarget;

    public void OnDrag(PointerEvent pointer)
    {
        if (dragTarget != null)
            dragTarget.LocalEulerAngles -= new Vector3(0, pointer.Delta.X, 0);
    }

    /// <param name="page">Any page: each change faces the model front.</param>
    public void SlideToId(object? page)
    {
        if (dragTarget != null)
            dragTarget.LocalEulerAngles = FrontView;
    }

    protected override void OnStart()
    {
        if (dragTarget == null && Transform.ChildCount > 0)
            dragTarget = Transform.GetChild(0);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderNewToId, SlideToId);
    }
}
