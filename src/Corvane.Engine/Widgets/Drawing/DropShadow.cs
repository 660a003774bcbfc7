namespace Corvane.Engine.Widgets;

/// <summary>Puts a shifted copy of an image beneath it. A label has a shadow of its own.</summary>
public class DropShadow : MeshModifier
{
    readonly WidgetMesh original = new();

    [Authored]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 0, 0.4f);

    [Authored]
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    } = new(0, -6);

    public override void Modify(WidgetMesh mesh)
    {
        original.Clear();
        original.Append(mesh);
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex.Position += Offset;
            vertex.Color = Color.WithAlpha(Color.A * vertex.Color.A);
        }
        mesh.BeginFace();
        mesh.Append(original);
    }
}
