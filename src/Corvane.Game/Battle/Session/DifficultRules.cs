namespace Corvane.Battle.Session;

/// <summary>What a new hard-mode run takes from its layer and from the server's reply to entering it.</summary>
/// <param name="EnergyCuts">The gauge's thresholds, each followed by a comma.</param>
/// <param name="Items">The rewards of a clear, as "id,count;" entries.</param>
/// <param name="PerfectItems">The rewards of a clear with time to spare, likewise.</param>
public sealed record DifficultRules(
    int Layer,
    int MaxEnergy,
    string EnergyCuts,
    int WordGroup,
    string Items,
    string PerfectItems
)
{
    public static readonly DifficultRules None = new(0, 0, "", 0, "", "");
}
