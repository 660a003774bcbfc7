/*
 * Keeps one skill for each group, so saving another skill of the same group replaces the id, level
 * and experience.
 */
namespace QVMainDB;

public sealed class DBNewSkillTable() : DBKeyedTable<int, DBNewSkill>(row => row.GroupId)
{
    public bool Has(int groupId) => dict.ContainsKey(groupId);

    /// <summary>
    /// Throws for a group without a row, so ask Has first.
    /// </summary>
    public DBNewSkill Get(int groupId) => dict[groupId];

    public Dictionary<int, DBNewSkill> GetAllData() => dict;

    public void Save(int groupId, int skillId, int curLv, int exp)
    {
        var row = RowToSave(groupId);
        (row.GroupId, row.SkillId, row.Lv, row.Exp) = (groupId, skillId, curLv, exp);
    }
}
