namespace Corvane.Engine.Rendering;

/// <summary>One view's picture, gathered from the renderers into as few draw calls as it allows.</summary>
public sealed class DrawQueue
{
    View view;

    public ref readonly View View => ref view;
    public MeshQueue Meshes { get; } = new();
    public FlatQueue Flats { get; } = new();
    public int DrawCalls => Meshes.Solid.Count + Meshes.SeeThrough.Count + Flats.Runs.Length;

    internal ShaderValues Globals { get; private set; } = new();

    /// <summary>Gathers the given renderers, which the caller has already found to be visible.</summary>
    public void Collect(in View from, ReadOnlySpan<Renderer> renderers)
    {
        Begin(from, RenderSystem.Current.Globals);
        foreach (var renderer in renderers)
            renderer.Submit(this);
        End();
    }

    internal void Begin(in View from, ShaderValues globals)
    {
        view = from;
        Globals = globals;
        Meshes.Clear();
        Flats.Clear();
    }

    internal void End()
    {
        Meshes.Sort();
        Flats.Sort();
    }
}
