namespace Corvane.Engine.Widgets;

/// <summary>
/// Shows its children while a scroll view keeps some of its content out of sight below: a list whose last row is cut at
/// the edge would otherwise look like all there is. A tap on it pages the view down.
/// </summary>
public class MoreBelowHint : Widget, IPointerClickHandler
{
    /// <summary>Less than this much out of sight is a margin, not more content.</summary>
    const float Slack = 8;

    public ScrollView? View;

    bool? shown;

    protected override void OnLateUpdate()
    {
        var more = View != null && View.IsActiveAndEnabled && View.HiddenBelow > Slack;
        if (shown == more)
            return;
        shown = more;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(more);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (shown == true && View != null)
            View.PageDown();
    }

    protected override void OnDisable() => shown = null;
}
