namespace Corvane.Meta.Events;

/// <summary>What an offer of the paid track lists: every paid reward of the season, summed by item and sorted.</summary>
public static class PassRewardTotals
{
    const int EquipmentMaterial = 5;
    const int Equipment = 1;
    const int Wax = 104;

    /// <summary>Only the paid track counts, whatever each level's state.</summary>
    public static List<KeyValuePair<int, long>> Of(IEnumerable<FusionInfoRewardData> rows)
    {
        var totals = new Dictionary<int, long>();
        foreach (var row in rows)
            totals[row.payRewId] = totals.GetValueOrDefault(row.payRewId) + row.payRewNum;
        // The items are sorted and then paired with their totals: a list of pairs copied and sorted is the runtime's
        // generic code over its own pair, which nothing precompiles, and was compiled in the frame the pass opened.
        var items = new List<int>(totals.Count);
        foreach (var item in totals.Keys)
            items.Add(item);
        items.Sort(Compare);
        var sorted = new List<KeyValuePair<int, long>>(items.Count);
        foreach (var item in items)
            sorted.Add(new(item, totals[item]));
        return sorted;
    }

    /// <summary>By kind first; equal kinds by what matters to each: materials, gear, or grade.</summary>
    public static int Compare(int a, int b)
    {
        var byKind = ItemHelper.GetItemTypeSortIndex(a).CompareTo(ItemHelper.GetItemTypeSortIndex(b));
        if (byKind != 0)
            return byKind;
        var (first, second) = (ItemRow.Of(GameGlobal.Data.GetItemData(a)), ItemRow.Of(GameGlobal.Data.GetItemData(b)));
        if (first is not { } x || second is not { } y)
            return 0;
        switch (x.Type)
        {
            case EquipmentMaterial:
                if ((x.Subtype == Wax) != (y.Subtype == Wax))
                    return x.Subtype == Wax ? -1 : 1;
                return x.Subtype == Wax ? x.Grade.CompareTo(y.Grade) : x.Subtype.CompareTo(y.Subtype);
            case Equipment:
                var bySubtype = x.Subtype.CompareTo(y.Subtype);
                return bySubtype != 0 ? bySubtype : a.CompareTo(b);
            default:
                return y.Grade.CompareTo(x.Grade);
        }
    }
}
