using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>Shows a whole texture, such as a camera's, or a window into it.</summary>
public class TextureImage : Graphic
{
    public Texture? Source;

    /// <summary>The part shown, from the texture's top left corner.</summary>
    [Authored]
    public Rect Uv
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);

    public override Texture? Texture => Source;

    protected override void BuildMesh(WidgetMesh mesh) =>
        mesh.AddQuad(
            new(RectTransform.Rect.Min, new(Uv.X, Uv.YMax), Color),
            RectTransform.Rect.Max,
            new(Uv.XMax, Uv.Y)
        );
}
