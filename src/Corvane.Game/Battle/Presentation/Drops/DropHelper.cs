namespace Corvane.Battle.Presentation;

/// <summary>The weighted rolls over the drop tables.</summary>
public static class DropHelper
{
    const int Certainty = 10000;

    static readonly List<int> Weights = [];

    /// <summary>Rolls on the monsters' seeded stream, which the server can follow.</summary>
    /// <returns>A row of <see cref="DropEntryColumn"/>, or null for nothing.</returns>
    public static XData? GetDropDataByRandGroup(int groupId) => Roll(groupId, RandUtils.RandomWeightIndex_Monster);

    /// <summary>The same roll, leaving the seeded streams alone.</summary>
    public static XData? GetFakeDropDataByRandGroup(int groupId) => Roll(groupId, RandUtils_Fake.RandomWeightIndex);

    /// <summary>Draws a reward card, and a decoy to show as the card not taken. An empty group gives zeros.</summary>
    public static void GetDropDataByWeightGroup(
        int groupId,
        out int id,
        out int count,
        out int fakeId,
        out int fakeCount
    )
    {
        id = count = fakeId = fakeCount = 0;
        if (GameGlobal.Data.GetChapterDropDatas(groupId) is not { Length: > 0 } rows)
            return;
        var drawn = RandUtils.RandomWeightIndex(Array.ConvertAll(rows, row => new ChapterDropEntryRow(row).Weight));
        (id, count) = Card(rows[drawn]);
        if (GuideModule.Instance.NeedGuideBattleReward)
            (id, count) = (GuideModule.Instance.GetGuideFirstOverIds(), 1);

        var decoys = rows.Where((row, i) => i != drawn && new ChapterDropEntryRow(row).IsDecoy).ToList();
        (fakeId, fakeCount) = decoys.Count == 0 ? (id, count) : Card(decoys[Rng.Range(0, decoys.Count)]);
    }

    static (int Id, int Count) Card(XData row) =>
        (new ChapterDropEntryRow(row).ItemId, new ChapterDropEntryRow(row).Count);

    static XData? Roll(int groupId, Func<IReadOnlyList<int>, int> draw)
    {
        var rows = GameGlobal.Data.GetDropDatas(groupId) ?? [];
        var nothing = Certainty;
        Weights.Clear();
        foreach (var row in rows)
        {
            Weights.Add(row.GetInt(DropEntryColumn.Chance));
            nothing -= Weights[^1];
        }
        if (nothing > 0)
            Weights.Add(nothing);
        var index = draw(Weights);
        return index < rows.Length ? rows[index] : null;
    }
}
