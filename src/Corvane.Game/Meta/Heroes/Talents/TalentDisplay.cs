/*
 * Builds the icon, name and description shown for a talent from the data tables, keyed by its
 * passive skill id. Describe fetches the text and sends each placeholder body through Fill, which
 * picks a row, works out the value for the level and formats it with colour and suffix.
 */
namespace Corvane.Meta.Heroes;

/// <summary>What is shown of a talent, all of it from its passive skill. docs/player.md lists the placeholders.</summary>
static class TalentDisplay
{
    const string BuffForm = "b";

    // The buff form begins with its mark, which moves the first three fields on by one.
    const int FixedField = 0;
    const int SuffixField = 1;
    const int ColourField = 2;
    const int TriggerField = 3;
    const int BuffEffectField = 4;
    const int NestedArrayField = 5;
    const int BaseField = 6;
    const int PerLevelField = 7;

    public static string IconOf(int skillId) => new PassiveSkillRow(Skill(skillId)).Icon;

    public static string NameOf(int skillId) => GameGlobal.Data.GetLan(new PassiveSkillRow(Skill(skillId)).Name) ?? "";

    public static string Describe(int skillId, int level, bool shortForm)
    {
        // The short text sits one id after the long one: a Description of 4100 gives 4101 for the
        // short form.
        var textId = new PassiveSkillRow(Skill(skillId)).Description + (shortForm ? 1 : 0);
        return Placeholder.Fill(
            GameGlobal.Data.GetLan(textId) ?? "",
            body => Fill(new(body), skillId, level),
            unclosed: "["
        );
    }

    static XData Skill(int skillId) => GameGlobal.Data.GetPassiveSkillData(skillId)!;

    static string Fill(Placeholder fields, int skillId, int level)
    {
        // In the buff form the suffix is read from field 2 instead of 1; fields from
        // BuffEffectField on keep their numbers in both forms.
        var ofBuff = fields[0] == BuffForm;
        var shift = ofBuff ? 1 : 0;
        var row = ofBuff
            ? fields.EntryAt(GameGlobal.Data.GetBuffData(skillId), BuffEffectField, Placeholder.BuffArrayOffset)
            : TriggerOrEvent(fields, skillId);

        var perLevel = fields.Cell(row, fields.Number(PerLevelField));
        // With a base of 500, 250 per level and level 3, this is 500 + 250 * 2 = 1000, shown as 10
        // with a suffix and as 1000 without. Levels 0 and 1 both give the base. A non-zero fixed
        // field shows the per-level cell alone, whatever the level.
        float value =
            fields.Number(FixedField + shift) != 0
                ? perLevel
                : fields.Cell(row, fields.Number(BaseField)) + perLevel * Math.Max(0, level - 1);
        var suffix = fields[SuffixField + shift];
        var shown = suffix == "" ? value : value / 100;
        return string.Format(Placeholder.ColourFormat, fields[ColourField + shift], $"{shown}{suffix}");
    }

    static XData TriggerOrEvent(Placeholder fields, int skillId)
    {
        var trigger = fields.EntryAt(GameGlobal.Data.GetExPassiveSkillData(skillId), TriggerField);
        return fields[NestedArrayField] == "" ? trigger : fields.Entry(trigger, fields.Number(NestedArrayField), 0);
    }
}
