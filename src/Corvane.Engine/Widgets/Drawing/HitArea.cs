namespace Corvane.Engine.Widgets;

/// <summary>Stops pointers and draws nothing.</summary>
public class HitArea : Graphic
{
    protected override void BuildMesh(WidgetMesh mesh) { }
}
