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

        public int id => row.GetInt(NPCEncounterColumn.Id);
        public EShowUpType showUp => (EShowUpType)row.GetInt(NPCEncounterColumn.ShowUp);
        public string encounterDesc => Text(NPCEncounterColumn.Story) ?? "";

        /// <summary>Null when the encounter has no such option.</summary>
        public string? GetOption(int index) => Text(Cell(index, EncounterOptionColumn.Label));

        public string? GetOptDes(int index) => Text(Cell(index, EncounterOptionColumn.Outcome));

        public Reward[] GetRewards(int index) => ParseReward(row.GetString(Cell(index, EncounterOptionColumn.Rewards)));

        static NPCEncounterColumn Cell(int option, EncounterOptionColumn column) =>
            NPCEncounterColumn.Options + option * OptionWidth + (int)column;

        string? Text(NPCEncounterColumn column) =>
            row.GetInt(column) is not 0 and var text ? GameGlobal.Data.GetLan(text) : null;
    }
}
