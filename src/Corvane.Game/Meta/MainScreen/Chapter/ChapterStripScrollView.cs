namespace Corvane.Meta.MainScreen;

/// <summary>
/// The strip of chapter cards, which moves by whole cards: a drag swipes it, and the wheel turns it a card a notch, as
/// its arrows do, where a wheel that glided it would leave it between two cards.
/// </summary>
public sealed class ChapterStripScrollView : ScrollView
{
    /// <summary>Each notch, as a step along the cards: 1 towards the later chapters, −1 back.</summary>
    public Action<int>? Turned { get; set; }

    // Down, or to the right, goes on to the later chapters, as a list glides down to what lies below.
    public override void OnWheel(PointerEvent pointer)
    {
        var towardsLater = pointer.Scroll.X - pointer.Scroll.Y;
        if (towardsLater != 0)
            Turned?.Invoke(towardsLater > 0 ? 1 : -1);
    }
}
