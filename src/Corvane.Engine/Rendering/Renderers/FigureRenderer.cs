namespace Corvane.Engine.Rendering;

/// <summary>
/// Stands for a whole figure. It draws nothing itself: its colour, shader values and keywords reach every mesh and
/// shadow at or below it, and disabling it hides them all.
/// </summary>
public sealed class FigureRenderer : Renderer
{
    internal override void Submit(DrawQueue queue) { }
}
