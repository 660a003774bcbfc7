using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>Draws a gathered view: solid meshes, marks on the floor, see-through meshes, then the other flat things.</summary>
sealed class ScenePainter(MeshPainter meshes, FlatPainter flats)
{
    // Flat things are drawn this much nearer than they are, so that one lying on the floor shows above it.
    const float FlatLift = 0.06f;

    public void Draw(DrawQueue queue, Lighting lighting, float outlineScale = 1)
    {
        meshes.Draw(queue.Meshes.Solid, queue.View, lighting, outlineScale);
        GraphicsDevice.SetState(blend: true, testDepth: true);
        DrawFlats(queue, onGround: true, opacity: 1);
        meshes.Draw(queue.Meshes.SeeThrough, queue.View, lighting, outlineScale);
        GraphicsDevice.SetState(blend: true, testDepth: true);
        DrawFlats(queue, onGround: false, opacity: 1);
    }

    /// <summary>Draws only the flat things, over whatever is there.</summary>
    public void Overlay(DrawQueue queue, float opacity)
    {
        GraphicsDevice.SetState(blend: true);
        DrawFlats(queue, onGround: true, opacity);
        DrawFlats(queue, onGround: false, opacity);
    }

    void DrawFlats(DrawQueue queue, bool onGround, float opacity)
    {
        var lifted =
            Matrix4x4.CreateTranslation(-FlatLift * queue.View.Forward) * GraphicsDevice.WorldToDevice(queue.View);
        foreach (var run in queue.Flats.Runs)
        {
            if (run.IsOnGround == onGround)
                flats.Draw(
                    queue.Flats.Vertices.Slice(run.First, run.Count),
                    run.Texture,
                    run.Kind,
                    lifted,
                    new(1, 1, 1, opacity),
                    run.Shape
                );
        }
    }
}
