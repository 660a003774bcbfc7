/*
 * Keeps skill rows keyed by position, so saving another skill at a position replaces what was
 * there.
 */
namespace QVMainDB;

public sealed class DBSkillTable() : DBKeyedTable<int, DBSkill>(row => row.Pos)
{
    public bool Has(int pos) => dict.ContainsKey(pos);

    /// <summary>
    /// Throws KeyNotFoundException for a position without a row; ask Has first.
    /// </summary>
    public DBSkill Get(int pos) => dict[pos];

    public void Save(int pos, int lv, int exp, int skillId)
    {
        var row = RowToSave(pos);
        (row.Pos, row.Lv, row.Exp, row.SkillId) = (pos, lv, exp, skillId);
    }
}
