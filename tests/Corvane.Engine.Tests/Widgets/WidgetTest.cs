/*
 * Common ground for widget tests: a root canvas in the test's world, and helpers that add widgets
 * and play input. Input is only queued by the helpers and takes effect as the world is stepped, so
 * Drag, Tap and Press step it themselves.
 */
using Corvane.Engine.Input;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

/// <summary>A world with one canvas, in which letters are half an em wide.</summary>
public abstract class WidgetTest : WorldTest
{
    /// <summary>
    /// Widgets from Add lie around this point unless something moves them, so a tap here meets the
    /// topmost one.
    /// </summary>
    protected static readonly Vector2 Middle = new(375, 667);

    protected WidgetTest()
    {
        Root = RectTransform.Create("root");
        Root.SceneObject.AddComponent<Canvas>();
    }

    protected RectTransform Root { get; }
    protected InputQueue Input => World.GetSystem<InputQueue>();
    protected PointerDispatcher Pointers => World.GetSystem<PointerDispatcher>();

    protected CanvasDrawList Draw() => World.GetSystem<CanvasSystem>().BuildDrawList();

    protected T Add<T>(float width = 100, float height = 100, Component? parent = null)
        where T : Component, new()
    {
        var frame = RectTransform.Create(typeof(T).Name, parent != null ? parent.Transform : Root);
        // The size is set before the component is added, so the component finds its frame at full
        // size from the start.
        frame.Size = new(width, height);
        return frame.SceneObject.AddComponent<T>();
    }

    protected T AddSolid<T>(float width = 100, float height = 100, Component? parent = null)
        where T : Component, new() => Add<Image>(width, height, parent).SceneObject.AddComponent<T>();

    protected void Tap(Vector2 point) => Drag(point, Vector2.Zero, frames: 1);

    /// <summary>
    /// Moves in equal parts, one a frame: 200 over 10 frames is 20 each. The last move and the
    /// release are both queued before the final step, so a drag takes frames + 1 steps. Without
    /// release the pointer stays down, and the caller must send PointerUp itself.
    /// </summary>
    protected void Drag(Vector2 start, Vector2 way, int frames = 10, bool release = true)
    {
        Input.PointerDown(InputQueue.Mouse, start);
        for (var i = 1; i <= frames; i++)
        {
            World.Step();
            Input.PointerMove(InputQueue.Mouse, start + way * i / frames);
        }
        if (release)
            Input.PointerUp(InputQueue.Mouse, start + way);
        World.Step();
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            // Down and up are queued together, so a key must register even though no step falls
            // between them.
            Input.KeyDown(key);
            Input.KeyUp(key);
            World.Step(2);
        }
    }
}
