namespace Corvane.Framework;

/// <summary>
/// Ids of the events that panels and modules send each other. Scripts rely on the values. Each feature keeps its own in
/// a <c>UIEvent.Feature.cs</c> of its folder; a test checks that no two share a value. Those that every layer hears are
/// here.
/// </summary>
public static partial class UIEvent
{
    /// <summary>The count of an item changed; its id comes with it. Every panel that shows a count may hear it.</summary>
    public const int UE_ITEMCOUNT_UPDATE = 50253;
}
