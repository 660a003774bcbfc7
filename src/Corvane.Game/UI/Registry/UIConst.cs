namespace Corvane.UI;

/// <summary>
/// The ids of the panels. Each feature keeps its own in a <c>UIConst.Feature.cs</c> of its folder; a test checks that no
/// two share a value.
/// </summary>
public static partial class UIConst;
