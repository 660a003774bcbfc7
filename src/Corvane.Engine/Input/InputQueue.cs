namespace Corvane.Engine.Input;

/// <summary>
/// The one way into the game for the player's input. Whatever is fed between two frames takes effect, in order, at
/// the start of the next.
/// </summary>
public sealed class InputQueue : WorldSystem
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int Mouse = 0;

    readonly Queue<InputEvent> pending = [];
    readonly List<Touch> touches = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    bool releasingAll;

    /// <summary>Raised for each event as it takes effect.</summary>
    public event Action<InputEvent>? Received;

    /// <summary>The pointers that are down, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where a pointer was last seen, down or not.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool WasPointerPressed { get; private set; }

    /// <summary>How many frames in a row have taken no input, up to this one.</summary>
    public int FramesWithoutInput { get; private set; }
    public bool WasPointerReleased { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public void PointerDown(int id, Vector2 position) => FeedPointer(InputKind.PointerDown, id, position);

    public void PointerMove(int id, Vector2 position) => FeedPointer(InputKind.PointerMove, id, position);

    public void PointerUp(int id, Vector2 position) => FeedPointer(InputKind.PointerUp, id, position);

    public void Wheel(Vector2 position, Vector2 notches) =>
        pending.Enqueue(new(InputKind.Wheel) { Position = position, Scroll = notches });

    public void Wheel(Vector2 position, float notches) => Wheel(position, new Vector2(0, notches));

    /// <summary>Feeding a key that is held already is a repeat: text inputs see it, <see cref="WasPressed"/> does not.</summary>
    public void KeyDown(Key key) => pending.Enqueue(new(InputKind.KeyDown) { Key = key });

    public void KeyUp(Key key) => pending.Enqueue(new(InputKind.KeyUp) { Key = key });

    public void Type(string text) => pending.Enqueue(new(InputKind.Text) { Text = text });

    /// <summary>Lets go of every key and pointer: a window that loses the focus never hears of their release.</summary>
    public void ReleaseAll() => releasingAll = true;

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;

        ForgetLastFrame();
        FramesWithoutInput = pending.Count > 0 || releasingAll ? 0 : FramesWithoutInput + 1;
        // What a listener feeds in its turn waits for the next frame.
        for (var count = pending.Count; count > 0; count--)
            Apply(pending.Dequeue());
        if (releasingAll)
            LetGo();
    }

    void FeedPointer(InputKind kind, int id, Vector2 position) =>
        pending.Enqueue(new(kind) { PointerId = id, Position = position });

    void ForgetLastFrame()
    {
        pressed.Clear();
        WasPointerPressed = WasPointerReleased = false;
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = Vector2.Zero };
    }

    void LetGo()
    {
        releasingAll = false;
        foreach (var key in held.Order().ToArray())
            Apply(new(InputKind.KeyUp) { Key = key });
        foreach (var touch in touches.ToArray())
            Apply(new(InputKind.PointerCancel) { PointerId = touch.Id, Position = touch.Position });
    }

    void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown when held.Add(input.Key):
                pressed.Add(input.Key);
                break;
            case InputKind.KeyUp:
                held.Remove(input.Key);
                break;
            case InputKind.PointerDown or InputKind.PointerMove or InputKind.PointerUp or InputKind.PointerCancel:
                TrackPointer(input);
                break;
        }
        Received?.Invoke(input);
    }

    void TrackPointer(InputEvent input)
    {
        PointerPosition = input.Position;
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != input.PointerId)
            index--;

        if (index < 0)
        {
            if (input.Kind != InputKind.PointerDown)
                return;
            touches.Add(new(input.PointerId, input.Position, Vector2.Zero));
            WasPointerPressed = true;
        }
        else if (input.Kind is InputKind.PointerUp or InputKind.PointerCancel)
        {
            touches.RemoveAt(index);
            WasPointerReleased = true;
        }
        else
        {
            var last = touches[index];
            touches[index] = new(last.Id, input.Position, last.Delta + input.Position - last.Position);
        }
    }
}
