namespace Corvane.Tables;

/// <summary>What the server counts for tasks and achievements, from what it sees of the game.</summary>
public enum TaskCount
{
    /// <summary>Chapter runs begun.</summary>
    Runs = 1,

    /// <summary>Chapters won.</summary>
    ChaptersCleared = 2,

    /// <summary>Rooms cleared in chapter runs.</summary>
    RoomsCleared = 3,

    /// <summary>Skills chosen at the level-up offers.</summary>
    SkillsChosen = 4,

    /// <summary>Stamina spent on chapter runs.</summary>
    StaminaSpent = 5,

    /// <summary>The row's item gained, however it came.</summary>
    ItemsGained = 6,

    /// <summary>The row's item spent.</summary>
    ItemsSpent = 7,

    /// <summary>Things bought in the shop.</summary>
    Purchases = 8,

    /// <summary>Pieces of gear put on.</summary>
    GearWorn = 9,

    /// <summary>Strengthenings of the gear slots, of one slot or of all at once.</summary>
    SlotsStrengthened = 10,

    /// <summary>Merges of gear into a piece of the next grade.</summary>
    GearMerged = 11,
}

/// <summary>
/// The kinds of task: what each counts, and the daily task, the achievement group and the carnival task that count it. Only the server
/// reads it; the game is told the progress.
/// </summary>
[Table("TaskKind", TableShape.Keyed)]
public enum TaskKindColumn
{
    /// <summary>The kind's id.</summary>
    Id,

    [Named<TaskCount>, Required]
    Counts,

    /// <summary>The item, for the kinds that count one.</summary>
    [Ref("Item")]
    Item,

    /// <summary>The daily task that counts it by the day; 0 for none.</summary>
    [Ref("DailyTask")]
    DailyTask,

    /// <summary>The achievement group that counts it for ever; 0 for none.</summary>
    AchievementGroup,

    /// <summary>The carnival task that counts it while the carnival's tasks run; 0 for none.</summary>
    [Ref("Carnival")]
    Carnival,
}
