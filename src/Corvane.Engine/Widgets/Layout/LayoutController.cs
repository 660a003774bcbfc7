namespace Corvane.Engine.Widgets;

/// <summary>Sizes or places widgets once a frame, after the late update.</summary>
public abstract class LayoutController : Widget
{
    /// <summary>Controllers run outermost first; on one object the fitter runs before the group.</summary>
    internal int Rank { get; private set; }

    internal abstract void Arrange(LayoutAxis axis, bool force);

    internal void UpdateRank()
    {
        Rank = this is LayoutGroup ? 1 : 0;
        for (var node = Transform.Parent; node != null; node = node.Parent)
            Rank += 2;
    }

    protected override void OnEnable() => World.Current.GetSystem<CanvasSystem>().Controllers.Add(this);

    protected override void OnDisable() => World.Current.GetSystem<CanvasSystem>().Controllers.Remove(this);
}
