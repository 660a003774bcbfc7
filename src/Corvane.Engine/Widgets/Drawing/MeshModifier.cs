namespace Corvane.Engine.Widgets;

/// <summary>Changes the triangles of the graphic on its object whenever they are rebuilt, in component order.</summary>
public abstract class MeshModifier : Component
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void Modify(WidgetMesh mesh);

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    /// <summary>Stores a setting that the result depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    protected void Invalidate()
    {
        if (SceneObject != null && Graphic != null)
            Graphic.InvalidateMesh();
    }
}
