namespace Corvane.Framework;

/// <summary>
/// Ids of the events that panels and modules send each other. Scripts rely on the values. Each feature keeps its own in
/// a <c>UIEvent.Feature.cs</c> of its folder; a test checks that no two share a value.
/// </summary>
public static partial class UIEvent;
