namespace Corvane.Meta.MainScreen;

/// <summary>
/// The strip of chapter cards, which moves by whole cards: a drag swipes it, and the wheel turns it a card a notch, as
/// its arrows do, where a wheel that glided it would leave it between two cards.
/// </summary>
public sealed class ChapterStripScrollView : ScrollView
{
    /// <summary>Each notch, as a step along the cards: 1 towards the later chapters, −1 back.</summary>
    public Action<int>? Turned { get; set; }

    // The part of a notch not yet turned. A touchpad, and a wheel that scrolls smoothly, report a notch in small
    // pieces over several frames: each piece taken for a card flung the strip from the first chapter to the last in one
    // stroke.
    float owed;

    // Down, or to the right, goes on to the later chapters, as a list glides down to what lies below.
    public override void OnWheel(PointerEvent pointer)
    {
        var towardsLater = pointer.Scroll.X - pointer.Scroll.Y;
        // A stroke back starts afresh, without first paying off what the last one left.
        if (towardsLater * owed < 0)
            owed = 0;
        owed += towardsLater;
        for (; owed >= 1; owed--)
            Turned?.Invoke(1);
        for (; owed <= -1; owed++)
            Turned?.Invoke(-1);
    }
}
