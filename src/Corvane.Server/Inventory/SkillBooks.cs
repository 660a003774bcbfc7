namespace Corvane.Server.Inventory;

/// <summary>
/// What an active skill's book does as it comes into the bag, by whatever way: the first of a line makes the line
/// owned, at level 1 with the book's skill, and one of a higher quality than the line's skill gives the line that skill,
/// with the level and the experience that it has, and the slot that wears the old skill wears the new one. Any other
/// book leaves the lines as they are, so that a book counted again grants nothing twice.
/// </summary>
internal static class SkillBooks
{
    /// <summary>Makes the book's line owned or better, and says whether it did.</summary>
    public static bool Learn(Player player, int skillId)
    {
        if (Skill(player, skillId) is not { } skill)
            return false;
        var owned = (player.Record.SkillsInfo ??= new DSkillsInfo()).Skills;
        var line = owned.FirstOrDefault(row => row.GroupId == skill.Line);
        if (line == null)
            owned.Add(
                new DSkill
                {
                    GroupId = skill.Line,
                    SkillId = skillId,
                    CurLv = 1,
                }
            );
        else if (line.SkillId != skillId && skill.Quality > (Skill(player, line.SkillId)?.Quality ?? 0))
        {
            foreach (var slot in player.Record.AskillPos.Where(slot => slot.SkillId == line.SkillId))
                slot.SkillId = skillId;
            line.SkillId = skillId;
        }
        else
            return false;
        var news = player.State<SkillNews>();
        if (!news.Untold.Contains(skill.Line))
            news.Untold.Add(skill.Line);
        return true;
    }

    /// <summary>
    /// Gives the lines of the books that the record holds and of the skills learned from books, for a record kept from
    /// before books made lines owned. Says whether any line changed.
    /// </summary>
    public static bool LearnHeld(Player player)
    {
        var books = player
            .Record.Bag.Items.Where(stack => stack.Num > 0)
            .Select(stack => stack.Pid)
            .Where(id =>
                ItemRow.Of(player.Tables.Find<ItemColumn>(id)) is { } row && new BagItem(row).IsActiveSkillBook
            );
        var learned = false;
        foreach (var skillId in player.Record.AskillIds.Concat(books).Distinct().ToList())
            learned |= Learn(player, skillId);
        return learned;
    }

    /// <summary>The owned lines that changed since the game last heard, as a reply's change set carries them.</summary>
    public static void Tell(Player player, DItemSync sync, IEnumerable<int> lines)
    {
        var told = lines.ToHashSet();
        if (told.Count == 0)
            return;
        var rows = player.Record.SkillsInfo?.Skills.Where(row => told.Contains(row.GroupId)) ?? [];
        var skills = (sync.SkillsInfo ??= new DSkillsInfo()).Skills;
        foreach (var row in rows)
        {
            if (skills.FirstOrDefault(known => known.GroupId == row.GroupId) is { } known)
                skills.Remove(known);
            skills.Add(row.Clone());
        }
        sync.Poss.Clear();
        sync.Poss.Add(player.Record.AskillPos.Select(slot => slot.Clone()));
    }

    private static ActiveSkillRow? Skill(Player player, int id) =>
        ActiveSkillRow.Of(player.Tables.Find<ActiveSkillColumn>(id));
}

/// <summary>
/// The owned lines that books changed and that the game may not have heard of yet. Those that the action log's
/// acknowledgement told wait for the game's next batch of the log: one that starts again below the number told heard
/// nothing of them, and they are told again; one that goes on past it heard them. The whole record tells them all.
/// </summary>
internal sealed class SkillNews
{
    /// <summary>Changed since the game last heard.</summary>
    public List<int> Untold { get; set; } = [];

    /// <summary>Told with the acknowledgement of the log's actions below <see cref="ToldBefore"/>.</summary>
    public List<int> Told { get; set; } = [];

    public long ToldBefore { get; set; }

    public void Heard()
    {
        Untold.Clear();
        Told.Clear();
    }
}
