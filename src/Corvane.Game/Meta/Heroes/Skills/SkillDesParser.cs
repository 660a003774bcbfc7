/*
 * Replaces the placeholders in a skill text with numbers read from the skill, buff, bullet and
 * hero tables. ParseASkill gives each placeholder body its own Filler, which splits it at commas
 * and lets the first field of every item choose the table. The kinds a, b and bt load a start and
 * a step, scale them by skill level or grade and colour the result. The kind h works from the
 * number shown before it, so items must run from left to right.
 */
namespace Corvane.Meta.Heroes;

/// <summary>Fills the placeholders of an active skill's description. docs/player.md lists their forms.</summary>
public static class SkillDesParser
{
    public const char CHAR_LEFT_K = Placeholder.Open;
    public const char CHAR_RIGHT_K = Placeholder.Close;
    public const char CHAR_RIGHT_D = ',';
    public const char CHAR_RIGHT_M = Placeholder.Separator;
    public const string STR_A = "a";
    public const string STR_H = "h";
    public const string STR_E = "e";
    public const string STR_B = "b";
    public const string STR_BT = "bt";
    public const string STR_ARR = "arr";
    public const string STR_PSkill = "pskill";
    public const string STR_ADDBUFF = "addBuff";
    public const string STR_Per = "%";
    public const string STR_COLOR = Placeholder.ColourFormat;
    public const string STR_K = "（{0}）";
    public const string STR_F0 = "0";
    public const string STR_F1 = "0.#";

    /// <summary>
    /// A null description is read as an empty one. The new Filler for each body keeps numbers from
    /// leaking out of one placeholder into the next.
    /// </summary>
    public static string ParseASkill(int skillId, int skillLv, int userLv, string? des, int garde) =>
        Placeholder.Fill(des ?? "", body => new Filler(skillId, skillLv, userLv, garde).Fill(body), unclosed: "");

    /// <summary>At most one decimal, and none when the first is 0.</summary>
    public static string Float2Str(float value) => value.ToString((int)(value * 10) % 10 != 0 ? STR_F1 : STR_F0);

    /// <summary>One placeholder. Each of its items sees the numbers that the one before left.</summary>
    sealed class Filler(int skillId, int skillLv, int userLv, int grade)
    {
        /// <summary>
        /// Description texts address these fields by position, so renumbering one changes what
        /// existing texts mean.
        /// </summary>
        const int KindField = 0;
        const int ColumnField = 1;
        const int SuffixField = 2;
        const int ColourField = 3;
        const int SourceField = 4;
        const int BuffEffectField = 5;
        const int PassiveIdField = 7;
        const int PassiveSourceField = 8;
        const int TriggerField = 9;
        const int EventField = 11;
        const int InnerBuffIdField = 13;
        const int InnerSourceField = 14;
        const int InnerEffectField = 15;

        const int SkillsPerBullet = 100;
        const int BulletIdStep = 10000;
        /// <summary>
        /// This column grows with the grade, and its step lies in column 19 instead of the column
        /// next to it.
        /// </summary>
        const int BulletGradedColumn = 4;
        const int BulletPerGradeColumn = 19;
        /// <summary>
        /// The grade at which a bullet shows its start alone; SkillLevels.PlainGrade is the same
        /// number.
        /// </summary>
        const int BaseGrade = 2;

        int start;
        int step;
        /// <summary>
        /// The last number shown, before rounding. An h item reads it without changing it, so it is
        /// 0 if no number came first.
        /// </summary>
        float value;

        static DataManager Data => GameGlobal.Data;

        /// <summary>
        /// Concat pulls the lazy Select in order, which the carried numbers rely on.
        /// </summary>
        public string Fill(string body) =>
            string.Concat(body.Split(CHAR_RIGHT_D).Select(item => Fill(new Placeholder(item))));

        /// <summary>
        /// An unknown kind yields no text and leaves the carried numbers as they are.
        /// </summary>
        string Fill(Placeholder item) =>
            item[KindField] switch
            {
                STR_A => ByLevel(item, Data.GetActiveSkillData(skillId)),
                STR_H => ShareOfHero(item),
                STR_B => FromBuff(item),
                STR_BT => FromBullet(item),
                _ => "",
            };

        string ShareOfHero(Placeholder item)
        {
            var hero = Data.GetHeroData(userLv);
            var column = item.Number(ColumnField);
            // With a start of 200, 20 a level and player level 3, the whole is 2 * 20 + 200 = 240;
            // a shown value of 150 then gives 360.
            var whole = (userLv - 1) * item.Cell(hero, column + 1) + item.Cell(hero, column);
            var share = string.Format(STR_K, (int)MathF.Floor(value / 100 * whole));
            return item.Count > SuffixField ? share + item[SuffixField] : share;
        }

        string FromBullet(Placeholder item)
        {
            // Integer division drops the last two digits of the skill id: 1203 gives 12, hence
            // bullet 120000.
            var bullet = Data.GetBulletData(skillId / SkillsPerBullet * BulletIdStep);
            if (item.Number(ColumnField) != BulletGradedColumn)
                return ByLevel(item, bullet);
            (start, step) = (item.Cell(bullet, BulletGradedColumn), item.Cell(bullet, BulletPerGradeColumn));
            // Shown unscaled, without the division that ShowAtLevel makes: start 10, step 5 and
            // grade 4 give 20.
            return Show(item, (grade - BaseGrade) * step + start);
        }

        string FromBuff(Placeholder item)
        {
            var buff = Data.GetBuffData(item.Cell(Data.GetActiveSkillData(skillId), (int)ActiveSkillColumn.AddBuffId));
            switch (item.Count > SourceField ? item[SourceField] : "")
            {
                case STR_ARR:
                    Read(item, item.EntryAt(buff, BuffEffectField, Placeholder.BuffArrayOffset));
                    break;
                case STR_PSkill:
                    ReadLentSkill(item, buff);
                    break;
                default:
                    Read(item, buff);
                    break;
            }
            (start, step) = (Math.Abs(start), Math.Abs(step));
            return ShowAtLevel(item);
        }

        /// <summary>The buff lends a passive skill, whose event gives a second buff.</summary>
        void ReadLentSkill(Placeholder item, XData? buff)
        {
            // Leaves start and step as an earlier item set them, or at 0, and FromBuff still shows
            // them.
            if (item[PassiveSourceField] != STR_ADDBUFF)
                return;
            // Each lookup feeds the next: buff entry, passive skill id, trigger entry, event
            // entry, second buff id.
            var passiveId = item.Cell(item.EntryAt(buff, BuffEffectField), item.Number(PassiveIdField));
            var trigger = item.EntryAt(Data.GetExPassiveSkillData(passiveId), TriggerField);
            var inner = Data.GetBuffData(item.Cell(item.EntryAt(trigger, EventField), item.Number(InnerBuffIdField)));
            // An item that ends before the source field reads the second buff's own columns.
            if (item.Count <= InnerSourceField)
                Read(item, inner);
            else if (item[InnerSourceField] == STR_ARR)
                Read(item, item.EntryAt(inner, InnerEffectField));
        }

        void Read(Placeholder item, XData? row)
        {
            // The step is taken from the column right after the start.
            var column = item.Number(ColumnField);
            (start, step) = (item.Cell(row, column), item.Cell(row, column + 1));
        }

        string ByLevel(Placeholder item, XData? row)
        {
            Read(item, row);
            return ShowAtLevel(item);
        }

        /// <summary>
        /// The full level is multiplied, so level 1 already includes one step. With start 500, step
        /// 50, level 3 and a % suffix, 650 / 100 shows as 6.5%.
        /// </summary>
        string ShowAtLevel(Placeholder item) =>
            Show(item, (skillLv * step + start) / (item[SuffixField].Contains(STR_Per) ? 100f : RowReading.FixedOne));

        string Show(Placeholder item, float number)
        {
            value = number;
            return string.Format(STR_COLOR, item[ColourField], Float2Str(value) + item[SuffixField]);
        }
    }
}
