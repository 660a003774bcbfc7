/*
 * Keeps a tree of widgets in step with draw calls that carry no identity. Within a pass a group
 * hands out its members by position through Next, and Close destroys those not asked for and
 * rewinds the position for the next pass. Lines add a frame and a linear layout to this, and the
 * scroll group puts its members into a column of its own.
 */
namespace Corvane.DevConsole;

/// <summary>A node that holds others, and matches them to a pass's calls by their order.</summary>
abstract class GuiGroup : GuiNode
{
    readonly List<GuiNode> members = [];
    int issued;

    protected virtual Transform Content => Transform;

    /// <summary>The node that stood in the next place in the last pass, if it was of this kind; else a new one.</summary>
    public T Next<T>()
        where T : GuiNode, new()
    {
        // New nodes can only go at the end, so a mismatch drops the rest too: with a label and two
        // buttons held, a label and then a text field destroy both buttons. The exact type is
        // compared because a GuiButton is also a GuiLabel.
        if (issued < members.Count && members[issued].GetType() != typeof(T))
            DropUnissued();
        if (issued == members.Count)
            members.Add(RectTransform.Create(typeof(T).Name, Content).SceneObject.AddComponent<T>());
        return (T)members[issued++];
    }

    public void Close()
    {
        DropUnissued();
        issued = 0;
    }

    void DropUnissued()
    {
        for (var i = issued; i < members.Count; i++)
            members[i].SceneObject.DestroyNow();
        members.RemoveRange(issued, members.Count - issued);
    }
}

abstract class GuiLine : GuiGroup
{
    LinearLayout layout = null!;
    Image frame = null!;

    public void Style(GuiSkin skin, Color? fill)
    {
        frame.Enabled = fill != null;
        frame.Color = fill ?? Color.Clear;
        var padding = fill != null ? skin.Margin : 0;
        layout.Padding = new(padding, padding, padding, padding);
        layout.Spacing = 2 * skin.Margin;
    }

    protected void Arrange<T>()
        where T : LinearLayout, new()
    {
        frame = AddFill(Color.Clear);
        layout = SceneObject.AddComponent<T>();
        layout.ControlWidth = layout.ControlHeight = true;
    }
}

sealed class GuiRow : GuiLine
{
    protected override void OnWake() => Arrange<RowLayout>();
}

sealed class GuiColumn : GuiLine
{
    protected override void OnWake() => Arrange<ColumnLayout>();
}

sealed class GuiScroll : GuiGroup
{
    GuiColumn column = null!;
    float reported;

    protected override Transform Content => column.Transform;

    /// <summary>Follows the caller's offset when that has changed, and the pointer otherwise.</summary>
    public Vector2 Sync(Vector2 offset, GuiSkin skin)
    {
        column.Style(skin, null);
        // A caller that passes back the last result leaves the pointer's scrolling alone; any
        // other value, such as 0 to return to the top, moves the content.
        if (offset.Y != reported)
            column.Rect.AnchorPosY(offset.Y);
        reported = column.Rect.AnchoredPosition.Y;
        return new(0, reported);
    }

    protected override void OnWake()
    {
        AddFill(GuiSkin.Well);
        column = RectTransform.Create("Content", Transform).SceneObject.AddComponent<GuiColumn>();
        // Pinned to the top edge over the full width, so that content grows downwards.
        column.Rect.AnchorMin = new(0, 1);
        column.Rect.AnchorMax = column.Rect.Pivot = Vector2.One;
        column.Rect.SizeDelta = column.Rect.AnchoredPosition = Vector2.Zero;
        column.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        SceneObject.AddComponent<ScrollView>().Content = column.Rect;
    }
}
