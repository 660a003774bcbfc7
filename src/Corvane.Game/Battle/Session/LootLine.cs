namespace Corvane.Battle.Session;

/// <summary>
/// A short list of items for a line of text: "Coins ×28, Felt Patch". Each item with its count goes onto one line whole:
/// a wrap between the characters of a Chinese name (金|幣) reads as two words.
/// </summary>
static class LootLine
{
    /// <summary>"{0}, {1}": a list and the item that follows it.</summary>
    static readonly int PairId = TextId.Of("result.loot_pair");

    public static string Of(IEnumerable<(int Id, int Count)> loot) =>
        loot.Select(Entry)
            .Aggregate((list, next) => StrUtil.Format(GameGlobal.Data.GetLan(PairId) ?? "{0}, {1}", list, next));

    static string Entry((int Id, int Count) line) =>
        line.Count > 1
            ? $"<nobr>{ItemHelper.GetName(line.Id)} ×{StrUtil.GetNumStr(line.Count)}</nobr>"
            : $"<nobr>{ItemHelper.GetName(line.Id)}</nobr>";
}
