namespace Corvane.UI;

/// <summary>One line of a reward.</summary>
/// <param name="Box">It is listed with the tag.</param>
/// <param name="Save">The popup puts it into the bag as it lists it.</param>
/// <param name="Break">It is shown breaking into another item, although the popup does not save it.</param>
/// <param name="SyId">The server's id for its stack, or -1.</param>
public readonly record struct RewardEntry(int Id, int Num, bool Box, bool Save, bool Break, long SyId);

/// <summary>The rewards of one kind, in the order in which they are listed.</summary>
public sealed class BattleRewardOne
{
    readonly List<RewardEntry> entries = [];

    public IReadOnlyList<RewardEntry> Entries => entries;
    public int Count => entries.Count;

    public bool IsEmpty() => entries.Count == 0;

    public void Reset() => entries.Clear();

    public void Add(RewardEntry entry) => Insert(entries.Count, entry);

    /// <summary>What cannot stack takes a place for each piece.</summary>
    public void Insert(int index, RewardEntry entry) =>
        entries.InsertRange(
            index,
            ItemHelper.CanStack(entry.Id) ? [entry] : Enumerable.Repeat(entry with { Num = 1 }, entry.Num)
        );

    public void AddCoinOrDiamond(RewardEntry entry)
    {
        var index = entry.Box ? -1 : entries.FindIndex(other => !other.Box && other.Save == entry.Save);
        if (index < 0)
            Add(entry);
        else
            entries[index] = entries[index] with { Num = entries[index].Num + entry.Num };
    }

    /// <summary>Highest grade first. Within a grade, equipment and slot materials go by id, highest first.</summary>
    public void AddByGrade(RewardEntry entry)
    {
        var grade = ItemHelper.GetGrade(entry.Id);
        var byId = ItemHelper.IsEquip(entry.Id) || ItemHelper.IsEquipHoleMaterial(entry.Id);
        var index = entries.FindIndex(other =>
            ItemHelper.GetGrade(other.Id) is var otherGrade
            && (grade > otherGrade || (grade == otherGrade && byId && other.Id < entry.Id))
        );
        Insert(index < 0 ? entries.Count : index, entry);
    }
}
