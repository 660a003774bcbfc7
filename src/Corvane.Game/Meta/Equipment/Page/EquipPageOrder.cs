namespace Corvane.Meta.Equipment;

/// <summary>The equipment page's orders and marks, apart from its widgets.</summary>
public static class EquipPageOrder
{
    /// <summary>Grade first; the best candidates for the empty slots lead.</summary>
    public static List<BagModule.Equip> ByQuality(List<BagModule.Equip> items, IEnumerable<EquipHoleType> emptySlots) =>
        FitsFirst(
            [
                .. items
                    .OrderByDescending(item => item.grade)
                    .ThenBy(item => item.posType)
                    .ThenByDescending(item => item.pid),
            ],
            emptySlots
        );

    /// <summary>Slot first; the best candidates for the empty slots lead.</summary>
    public static List<BagModule.Equip> BySlot(List<BagModule.Equip> items, IEnumerable<EquipHoleType> emptySlots) =>
        FitsFirst(
            [
                .. items
                    .OrderBy(item => item.posType)
                    .ThenByDescending(item => item.grade)
                    .ThenByDescending(item => item.pid),
            ],
            emptySlots
        );

    /// <summary>Merge materials first, by grade, then the slots' own; larger stacks first.</summary>
    public static List<BagModule.EquipCaiLiao> Materials(List<BagModule.EquipCaiLiao> items) =>
        [.. items.OrderByDescending(item => item.sortValue).ThenByDescending(item => item.Amount)];

    /// <summary>The tip's pairs of attribute and change, HP first, for what has changed.</summary>
    public static List<int> Changes((int Now, int Was) hp, (int Now, int Was) attack, (int Now, int Was) defence)
    {
        List<int> pairs = [];
        foreach (
            var (index, (now, was)) in new[]
            {
                (AttrDef.MaxHp, hp),
                (AttrDef.Attack, attack),
                (AttrDef.Defense, defence),
            }
        )
            if (now != was)
                pairs.AddRange([index, now - was]);
        return pairs;
    }

    /// <summary>
    /// For each worn piece, the bag's pieces of its merge line at the highest grade held there, when that grade is above
    /// the worn one's. Each piece once.
    /// </summary>
    public static List<BagModule.Equip> Better(
        IEnumerable<BagModule.Equip> worn,
        IReadOnlyList<BagModule.Equip> bag,
        Func<int, int> lineOf
    )
    {
        List<BagModule.Equip> joined = [];
        foreach (var piece in worn)
        {
            var line = lineOf(piece.pid);
            var grade = piece.grade + 1;
            List<BagModule.Equip> found = [];
            foreach (var item in bag.Where(item => lineOf(item.pid) == line))
            {
                if (item.grade > grade)
                    (found, grade) = ([], item.grade);
                if (item.grade == grade)
                    found.Add(item);
            }
            joined.AddRange(found.Where(item => !joined.Contains(item)));
        }
        return joined;
    }

    /// <summary>The first of the best pieces of a kind, in page order; among weapons a knife, when one is that good.</summary>
    public static BagModule.Equip? GuideChoice(IReadOnlyList<BagModule.Equip> page, int type, int subType)
    {
        var candidates = page.Where(item => item.pType == type && item.subType == subType).ToList();
        if (candidates.Count == 0)
            return null;
        var top = candidates.Max(item => item.grade);
        var best = candidates.Where(item => item.grade == top).ToList();
        return subType == (int)EquipHoleType.weapon ? best.FirstOrDefault(item => item.IsKnife()) ?? best[0] : best[0];
    }

    static List<BagModule.Equip> FitsFirst(List<BagModule.Equip> sorted, IEnumerable<EquipHoleType> emptySlots)
    {
        List<BagModule.Equip> front = [];
        foreach (var slot in emptySlots)
        {
            var fitting = sorted.Where(item => item.posType == slot).ToList();
            if (fitting.Count == 0)
                continue;
            var top = fitting.Max(item => item.grade);
            front.AddRange(fitting.Where(item => item.grade == top));
        }
        return [.. front, .. sorted.Where(item => !front.Contains(item))];
    }
}
