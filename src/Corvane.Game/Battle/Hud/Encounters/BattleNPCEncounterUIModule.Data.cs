namespace Corvane.Battle.Hud;

// The rows of the NPCEncounter table.
public sealed partial class BattleNPCEncounterUIModule
{
    public enum EShowUpType
    {
        None,

        /// <summary>May be drawn at random.</summary>
        Show,
    }

    public enum ERewardType
    {
        None,

        /// <summary>A weapon on loan: its item, and the rooms that it lasts.</summary>
        Item,

        /// <summary>A passive skill: its id.</summary>
        Passive,

        /// <summary>An <see cref="EChangeHpType"/>, and a percentage of the hero's current HP.</summary>
        HP,
    }

    public enum EChangeHpType
    {
        Reduce,
        Add,
    }

    public readonly record struct Reward(ERewardType rewardType, int arg1, int arg2);

    /// <summary>Entries with another number of fields than three are skipped.</summary>
    public static Reward[] ParseReward(string? text) =>
        [
            .. NumberList
                .ParseRows(text)
                .Where(entry => entry.Length == 3)
                .Select(entry => new Reward((ERewardType)entry[0], entry[1], entry[2])),
        ];

    /// <summary>One encounter. Its texts are looked up when asked for, so that they follow the language.</summary>
    public sealed class Data(XData row)
    {
        const int OptionWidth = (int)EncounterOptionColumn.Rewards + 1;

        public int id => new NPCEncounterRow(row).Id;
        public EShowUpType showUp => (EShowUpType)new NPCEncounterRow(row).ShowUp;
        public string encounterDesc => Text(NPCEncounterColumn.Story) ?? "";

        // The options' texts, null where the encounter has no such option.
        public string? opt_1 => Text(Cell(0, EncounterOptionColumn.Label));
        public string? opt_2 => Text(Cell(1, EncounterOptionColumn.Label));
        public string? opt_3 => Text(Cell(2, EncounterOptionColumn.Label));

        // What came of each.
        public string? desc_1 => Text(Cell(0, EncounterOptionColumn.Outcome));
        public string? desc_2 => Text(Cell(1, EncounterOptionColumn.Outcome));
        public string? desc_3 => Text(Cell(2, EncounterOptionColumn.Outcome));

        public Reward[] reward_1 { get; } = Rewards(row, 0);
        public Reward[] reward_2 { get; } = Rewards(row, 1);
        public Reward[] reward_3 { get; } = Rewards(row, 2);

        /// <param name="index">From 0; null past the third option.</param>
        public string? GetOptDes(int index) =>
            index switch
            {
                0 => desc_1,
                1 => desc_2,
                2 => desc_3,
                _ => null,
            };

        /// <param name="index">From 0; null past the third option.</param>
        public Reward[]? GetRewards(int index) =>
            index switch
            {
                0 => reward_1,
                1 => reward_2,
                2 => reward_3,
                _ => null,
            };

        static Reward[] Rewards(XData row, int option) =>
            ParseReward(row.GetString(Cell(option, EncounterOptionColumn.Rewards)));

        static NPCEncounterColumn Cell(int option, EncounterOptionColumn column) =>
            NPCEncounterColumn.Options + option * OptionWidth + (int)column;

        string? Text(NPCEncounterColumn column) =>
            row.GetInt(column) is not 0 and var text ? GameGlobal.Data.GetLan(text) : null;
    }
}
