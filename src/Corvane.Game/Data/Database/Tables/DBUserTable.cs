/*
 * Keeps the single row of the player's progress. Save overwrites the basic columns every time but
 * the two talent columns only under conditions, while SaveByLogin touches nothing except the skill
 * ids.
 */
namespace QVMainDB;

public sealed class DBUserTable : DBSingleRowTable<DBUser>
{
    public DBUser? Get() => Row;

    /// <param name="unlockTalentTypeStr">When empty, the stored talent types stay.</param>
    /// <param name="isInitBag">The values are the server's copy, so the stored talents stay.</param>
    public void Save(
        string name,
        int level,
        long exp,
        int chapterPId,
        int pointId,
        string askillIdsStr,
        int attactAttrLv,
        int defAttrLv,
        int lifeAttrLv,
        string unlockTalentTypeStr,
        string atalentDatasStr,
        bool isInitBag
    )
    {
        var row = RowToSave();
        row.Name = name;
        row.Level = level;
        row.Exp = exp;
        row.ChapterPId = chapterPId;
        row.PointId = pointId;
        row.ASkillIdsStr = askillIdsStr;
        row.AttackAttrLv = attactAttrLv;
        row.DefAttrLv = defAttrLv;
        row.LifeAttrLv = lifeAttrLv;
        // Null counts as empty here, so a caller without talent types can't wipe the stored ones.
        if (!string.IsNullOrEmpty(unlockTalentTypeStr))
            row.UnlockTalentTypeStr = unlockTalentTypeStr;
        if (!isInitBag)
            row.ATalentDataStr = atalentDatasStr;
    }

    /// <summary>
    /// When RowToChange gives null the assignment is skipped, so a login without a row to change
    /// stores nothing.
    /// </summary>
    public void SaveByLogin(string askillIdsStr) => RowToChange()?.ASkillIdsStr = askillIdsStr;
}
