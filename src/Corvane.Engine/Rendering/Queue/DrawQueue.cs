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

    /// <summary>
    /// The area of its view's plane that holds everything gathered, where the view looks along +z, as the canvas's does:
    /// empty when nothing was.
    /// </summary>
    public Rect Extent()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in Flats.Vertices)
            Include(vertex.Position.AsVector2(), 0);
        IncludeAll(Meshes.Solid);
        IncludeAll(Meshes.SeeThrough);
        return min.X <= max.X ? Rect.FromMinMax(min, max) : default;

        void IncludeAll(IReadOnlyList<MeshBatch> batches)
        {
            for (var i = 0; i < batches.Count; i++)
            {
                var mesh = batches[i].Style.Mesh;
                foreach (ref readonly var instance in batches[i].Instances)
                {
                    var (center, radius) = instance.BoundsOf(mesh);
                    Include(center.AsVector2(), radius);
                }
            }
        }

        void Include(Vector2 point, float radius) =>
            (min, max) = (Vector2.Min(min, point - new Vector2(radius)), Vector2.Max(max, point + new Vector2(radius)));
    }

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
