/*
 * Holds the player's profile as plain fields and lists, and turns the lists into stored text and
 * back. Create fills an instance from a stored row, sending each text through its Parse method,
 * while SaveDBUser reads the fields and calls the Convert methods. Other code changes the fields
 * directly, so nothing is stored until a save follows.
 */
namespace Corvane.Meta.Account;

public sealed partial class UserModule
{
    /// <summary>The profile in memory. In its stored texts a separator follows every element, the last included.</summary>
    public sealed class UserData
    {
        /// <summary>
        /// SaveDBUser does not pass this on, so a change made here is not stored by it.
        /// </summary>
        public long id;
        public string name = "";

        /// <summary>The furthest chapter, from 1.</summary>
        public int chapterPId;

        /// <summary>The furthest room in it, from 0.</summary>
        public int pointId;
        public int level;

        /// <summary>Gathered towards the next level.</summary>
        public long exp;
        /// <summary>
        /// At a level below 1 an upgrade adds 0, as UpgradeBonus decides; this holds for defence
        /// and life too.
        /// </summary>
        public int attackAttrLv;
        public int defAttrLv;
        public int lifeAttrLv;
        public readonly List<int> askillIds = [];
        public readonly List<int> unLockTalentType = [];
        public readonly List<TalentModule.TalentActiveItemData> aTalentDatas = [];

        /// <summary>
        /// Needs a new instance: the parsers append to the lists without clearing them, so a second
        /// call would double their contents.
        /// </summary>
        public void Create(
            long id,
            string name,
            int level,
            long exp,
            int chapterPId,
            int pointId,
            string? askillsStr,
            int atkAttrLv,
            int defAttrLv,
            int lifeAttrLv,
            string? unlocktypestr,
            string? atalentstr
        )
        {
            (this.id, this.name, this.level, this.exp) = (id, name, level, exp);
            (this.chapterPId, this.pointId) = (chapterPId, pointId);
            (attackAttrLv, this.defAttrLv, this.lifeAttrLv) = (atkAttrLv, defAttrLv, lifeAttrLv);
            ParseASkillIds(askillsStr);
            ParseUnLockTalentType(unlocktypestr);
            ParseATalentData(atalentstr);
        }

        public void ParseASkillIds(string? text) => AppendIds(askillIds, text);

        public void ParseUnLockTalentType(string? text) => AppendIds(unLockTalentType, text);

        /// <summary>An unreadable talent, or one that the tables no longer have, is dropped, which refunds it.</summary>
        public void ParseATalentData(string? text) =>
            aTalentDatas.AddRange(
                Pieces(text, ';')
                    .Select(piece => new TalentModule.TalentActiveItemData(piece))
                    .Where(talent => talent.maxlv > 0)
            );

        public string ConvertASkillIds() => ListText(askillIds, ',');

        public string ConvertUnLockTalentType() => ListText(unLockTalentType, ',');

        public string ConvertATalentDatas() => ListText(aTalentDatas, ';');

        /// <summary>
        /// The ids 3 and 5 with a comma give "3,5,", and no elements give an empty text. Talents
        /// are written by their own ToString, whose form the constructor used in ParseATalentData
        /// must be able to read.
        /// </summary>
        internal static string ListText<T>(IEnumerable<T> elements, char separator) =>
            string.Concat(elements.Select(element => $"{element}{separator}"));

        /// <summary>
        /// Dropping empty entries removes the one after the last separator: "3,5," gives two
        /// pieces, not three. Null gives none.
        /// </summary>
        static string[] Pieces(string? text, char separator) =>
            text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

        /// <summary>
        /// Keeps order and duplicates, and skips a piece that is no integer: "7,x,7," adds 7 twice.
        /// </summary>
        static void AppendIds(List<int> ids, string? text)
        {
            foreach (var piece in Pieces(text, ','))
                if (int.TryParse(piece, out var value))
                    ids.Add(value);
        }
    }
}
