/*
 * Holds a paid product as one table row, mostly in plain columns. Desc, LabelName and title have
 * no storage of their own: their getters look up the text for desLanId, serverLableName or titleID
 * through TextOf, which turns a null text into an empty one. To change a display text, set its id
 * column, since assigning the text itself has no effect.
 */
namespace QVMainDB;

/// <summary>A paid product. Its three display texts are worked out on every read, in the current language.</summary>
[SQLite.Table("tb_shopPruduct")]
public sealed class DBShopPruduct : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>
    /// The empty setter keeps the property read-write and so makes it a column; whatever text is
    /// assigned is dropped, and the next read works it out again.
    /// </summary>
    public string Desc
    {
        get => TextOf(desLanId);
        set { }
    }

    public string Pic { get; set; } = "";
    public int NowPrice { get; set; }
    public int OldPrice { get; set; }
    public int LabelType { get; set; }

    /// <summary>The text id of the label, in decimal.</summary>
    public string serverLableName { get; set; } = "";
    public string serverLableNameAppend { get; set; } = "";

    public string LabelName
    {
        get => LabelText();
        set { }
    }

    public int ShowDetail { get; set; }
    public int type { get; set; }
    public int typeParam { get; set; }
    public int diamondCount { get; set; }

    /// <summary>"id:count" entries, joined by commas.</summary>
    public string itemStr { get; set; } = "";
    public int firstExtraReward { get; set; }
    public int firstExtraDiamondCount { get; set; }
    public int showAfter { get; set; }
    public int groupId { get; set; }
    public int order { get; set; }
    public int buyCycle { get; set; }
    public int buyTimeMax { get; set; }
    public int buyTimes { get; set; }
    public long offShelfTimeStamp { get; set; }
    public int cpDays { get; set; }
    public int cpAutoObtain { get; set; }
    public int cpStatus { get; set; }
    public string cpDailyItems { get; set; } = "";
    public int titleID { get; set; }

    public string title
    {
        get => TextOf(titleID);
        set { }
    }

    public int foundationStatus { get; set; }
    public int foundationChapter { get; set; }
    public int foundationPoint { get; set; }
    public long cycleStartTime { get; set; }
    public int desLanId { get; set; }

    /// <summary>
    /// A serverLableName that is empty or not a number counts as id 0, which is never formatted.
    /// With LabelType 1, the text "{0} off" and the append "20%", the label is "20% off"; with
    /// another LabelType the text stays "{0} off".
    /// </summary>
    string LabelText()
    {
        const int WithPlaceholder = 1;
        var id = int.TryParse(serverLableName, out var parsed) ? parsed : 0;
        return id != 0 && LabelType == WithPlaceholder ? string.Format(TextOf(id), serverLableNameAppend) : TextOf(id);
    }

    // Id 0 stands for "none", so its absence is no error.
    static string TextOf(int id) => id == 0 && !GameGlobal.Data.HasLan(id) ? "" : GameGlobal.Data.GetLan(id) ?? "";
}
