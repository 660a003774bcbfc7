using System.Numerics;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Input;
using Raylib_cs;

namespace Corvane.Desktop.Input;

/// <summary>Feeds the window's mouse and keyboard to the game. The left button is a finger on the canvas.</summary>
sealed class WindowInput
{
    readonly ButtonLog? buttonLog = ButtonLog.TryStart();
    readonly List<KeyboardKey> heldKeys = [];
    Vector2 lastPosition;

    /// <summary>Whether F11 or Alt+Enter was pressed since the last poll: the window's own keys, which the game never sees.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <returns>Whether the player did anything, or holds a key or button down.</returns>
    public bool Poll(InputQueue queue)
    {
        Raylib.PollInputEvents();
        FullScreenToggled = false;
        var acted = PollMouse(queue, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        acted |= PollKeys(queue) | FullScreenToggled;
        while (Raylib.GetCharPressed() is not 0 and var codePoint)
        {
            queue.Type(char.ConvertFromUtf32(codePoint));
            acted = true;
        }
        return acted;
    }

    bool PollMouse(InputQueue queue, Rect area)
    {
        var before = lastPosition;
        var position = Letterbox.ToCanvas(Raylib.GetMousePosition(), area);
        if (buttonLog is not null)
        {
            while (buttonLog.Changes.TryDequeue(out var change))
                SetButton(queue, change.IsDown, Letterbox.ToCanvas(change.Position, area));
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            SetButton(queue, Raylib.IsMouseButtonDown(MouseButton.Left), position);
        }

        MoveTo(queue, position);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            queue.Wheel(position, wheel);
        return lastPosition != before || wheel != Vector2.Zero || Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    void SetButton(InputQueue queue, bool isDown, Vector2 position)
    {
        MoveTo(queue, position);
        if (isDown)
            queue.PointerDown(InputQueue.Mouse, position);
        else
            queue.PointerUp(InputQueue.Mouse, position);
    }

    void MoveTo(InputQueue queue, Vector2 position)
    {
        if (position != lastPosition)
            queue.PointerMove(InputQueue.Mouse, lastPosition = position);
    }

    // Presses come from the library's queue and not from key states, so that the briefest tap still arrives.
    bool PollKeys(InputQueue queue)
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (TogglesFullScreen(pressed))
            {
                FullScreenToggled = true;
                continue;
            }
            if (heldKeys.Remove(pressed))
                queue.KeyUp((Key)pressed);
            heldKeys.Add(pressed);
            queue.KeyDown((Key)pressed);
        }

        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            var key = heldKeys[i];
            if (Raylib.IsKeyPressedRepeat(key))
                queue.KeyDown((Key)key);
            if (Raylib.IsKeyDown(key))
                continue;
            heldKeys.RemoveAt(i);
            queue.KeyUp((Key)key);
        }
        return heldKeys.Count > 0;
    }

    // The keys held are those of the library's queue so far: an Alt pressed and let go in the same poll, before the
    // Enter, still counts.
    bool TogglesFullScreen(KeyboardKey key) =>
        key == KeyboardKey.F11
        || (
            key is KeyboardKey.Enter or KeyboardKey.KpEnter
            && (heldKeys.Contains(KeyboardKey.LeftAlt) || heldKeys.Contains(KeyboardKey.RightAlt))
        );
}
