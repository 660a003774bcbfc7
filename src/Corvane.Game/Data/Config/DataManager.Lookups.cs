/*
 * Answers questions about config rows from tables already in memory. The way a table is kept
 * decides the way in: maps are read by key, arrays by RowNumber, FindRow or a plain index, and
 * grouped tables by FindGroup, which gives several rows at once. Other methods hand over a whole
 * array or map for the caller to walk. Nothing here loads a table, so the answers depend on what
 * DataManager's loading methods have filled in before.
 */
namespace Corvane.Data;

// Rows and containers are shared: callers only read them. A key that no row has gives null.
public sealed partial class DataManager
{
    /// <summary>
    /// The argument is a level, passed on as a row number, so this is no lookup by hero id.
    /// </summary>
    public XData? GetHeroData(int level) => heroData.RowNumber(level);

    public XData? GetMonsterData(int id) => monsterData.GetValueOrDefault(id);

    public XData? GetActiveSkillData(int id) => activeSkillData.GetValueOrDefault(id);

    public XData? GetPassiveSkillData(int id) => passiveSkillData.GetValueOrDefault(id);

    /// <summary>
    /// Gives the map itself, not a copy. FillMapData assigns a field anew, so a reference kept
    /// across a reload would still show the earlier table.
    /// </summary>
    public Dictionary<int, XData> GetPassiveSkillDatas() => passiveSkillData;

    /// <summary>
    /// Searches passiveSkillDataEx alone, with no fallback to passiveSkillData, so the caller must
    /// know which of the two tables an id belongs to.
    /// </summary>
    public XData? GetExPassiveSkillData(int id) => passiveSkillDataEx.GetValueOrDefault(id);

    public XData? GetBuffData(int id) => buffData.GetValueOrDefault(id);

    public XData? GetChapterData(int id) => chapterData.RowNumber(id);

    public XData[] GetChapterDatas() => chapterData;

    public XData? GetChapterDifficultData(int id) => chapterDifficultData.RowNumber(id);

    public XData? GetPointDifficultData(int layer) => pointDifficultData.GetValueOrDefault(layer);

    /// <summary>
    /// Equals the highest layer only while the layers run from 1 without a gap: layers 1, 2 and 4
    /// count as 3.
    /// </summary>
    public int GetPointDifficultDataCount() => pointDifficultData.Count;

    public bool HasLevelData(int id) => levelData.ContainsKey(id);

    public XData? GetLevelData(int id) => levelData.GetValueOrDefault(id);

    public bool HasHeroLevelData(int id) => heroLevelData.ContainsKey(id);

    public XData? GetHeroLevelData(int id) => heroLevelData.GetValueOrDefault(id);

    public Dictionary<int, XData> GetAllHeroLevelData() => heroLevelData;

    /// <summary>
    /// An unknown group gives null and not an empty array, so check before a foreach, which would
    /// throw.
    /// </summary>
    public XData[]? GetSkillChooseDatas(int groupId) => skillChooseData.FindGroup(groupId);

    public XData[]? GetSkillChooseMonsterDatas(int groupId) => skillChooseMonsterData.FindGroup(groupId);

    public XData[]? GetDropDatas(int groupId) => dropData.FindGroup(groupId);

    public XData[]? GetChapterDropDatas(int groupId) => chapterDropData.FindGroup(groupId);

    public XData? GetItemData(int id) => itemData.GetValueOrDefault(id);

    public bool HasSkillPosLevelupData(int id) => skillPosLevelupData.ContainsKey(id);

    public XData? GetSkillPosLevelupData(int id) => skillPosLevelupData.GetValueOrDefault(id);

    public int GetSkillPosLevelupLength() => skillPosLevelupData.Count;

    public XData? GetActiveSkillBreakData(int id) => activeSkillBreakData.GetValueOrDefault(id);

    public XData[] GetNPCDoubleChoose() => npcDoubleChooseData;

    public XData[] GetNPCSingleChoose() => npcSingleChooseData;

    public XData[] GetNPCMarriedChoose() => npcMarriedChooseData;

    public XData[] GetNPCAcceptOrRejectChoose() => npcAcceptOrRejectChooseData;

    public XData[] GetShopData() => shopData;

    public XData[]? GetGachaData(int groupId) => gachaData.FindGroup(groupId);

    public XData? GetLevelGoldPack(int id) => levelGoldPackData.GetValueOrDefault(id);

    public XData[]? GetEquipPosLevelUpDatas(int posId) => equipPosLevelUpData.FindGroup(posId);

    public XData? GetEquipCompositeData(int id) => equipCompositeData.GetValueOrDefault(id);

    public Dictionary<int, XData> EquipComPositeDataDic => equipCompositeData;

    public XData? GetAttributesData(int id) => attributesData.GetValueOrDefault(id);

    public XData[] GetChapterStageRewardDatas() => chapterRewardData;

    public XData[] GetBattleBatterData() => battleBatterData;

    public XData[] GetGuideData() => guideData;

    public XData[] GetGuideNewData() => guideNewData;

    public XData? GetSummonData(int id) => summonData.GetValueOrDefault(id);

    public XData? GetBulletData(int id) => bulletData.GetValueOrDefault(id);

    public XData[] GetNpcTurnTableDatas() => npcTurnTableData;

    public XData[] GetFunctionNodeConfigDatas() => functionNodeAssetData;

    public XData? GetEmitterData(int id) => emitterData.GetValueOrDefault(id);

    public XData[] PsSkillGroup => passiveGroupData;

    public XData[] PsSkillTeam => passiveTeamData;

    public XData? GetAIData(int id) => aiActionData.GetValueOrDefault(id);

    public XData? GetHeroSkinData(int id) => heroSkinData.GetValueOrDefault(id);

    public Dictionary<int, XData> GetHeroSkinDataDic() => heroSkinData;

    public XData[] GetCarnivalDatas() => carnivalAssetData;

    public XData? GetHeroLevelAttributeData(int id) => heroLevelAttributeData.GetValueOrDefault(id);

    public XData? GetHeroLevelRightsData(int id) => heroLevelRightsData.GetValueOrDefault(id);

    public XData[] GetTalentTeamDatas() => talentTeamData;

    public XData? GetTalentTeamDatas(int typeid) => talentTeamData.FindRow(typeid);

    public XData[] GetTalentDatas() => talentData;

    public XData? GetTalentDatas(int id) => talentData.FindRow(id);

    public XData[] GetActivityPointDatas() => activityPointData;

    public XData[] GetDayTaskData() => dailyTaskData;

    public XData? GetDayTaskDataById(int taskId) => dailyTaskData.FindRow(taskId);

    public XData[] GetActivityTimeData() => activityTimeData;

    public XData[] GetAchieveData() => achieveData;

    public XData[] GetAchievePrizeData() => achievePrizeData;

    public XData[] GetTopUpData() => topUpData;

    public XData[] GetGiftBoxData() => giftBoxData;

    public XData? GetBattlePass(int passId) => battlePassData.GetValueOrDefault(passId);

    /// <summary>
    /// Keyed by chapter, so a chapter has at most one such row.
    /// </summary>
    public XData? GetPointSpecialData(int chapterId) => pointSpecailData.GetValueOrDefault(chapterId);

    public XData[] GetActivitesAllData() => activitesAllData;

    public XData[] GetSignInData() => signInData;

    public XData[] GetLinesData() => linesData;

    public XData[] GetLuckySlotsData() => luckySlotsData;

    public XData? GetBuffNameData(int buffId) => buffNameData.GetValueOrDefault(buffId);

    public XData[] GetBattleAadventureDatas() => battleAadventureData;

    public XData? GetBattleAdventurePassiveSkillData(int id) => battleAdventurePassiveSkillData.RowNumber(id);

    public XData[] GetNPCEncounterDatas() => npcEncounterData;

    public bool HasChapterData(int id) => id <= chapterData.Length;

    /// <summary>
    /// The row count serves as the highest id, which holds while chapters are numbered from 1
    /// without gaps: 30 rows make 30 the last id.
    /// </summary>
    public int GetMaxChapterDataId() => chapterData.Length;

    /// <summary>
    /// Takes the last row by position, so it needs the rows in chapter order and at least one of
    /// them: on an empty array the index throws.
    /// </summary>
    public XData GetMaxChapterData() => chapterData[^1];

    /// <summary>A chapter's room, counted from 0, from the first of its rows that is long enough.</summary>
    public XData? GetPointData(int chapterId, int pointId)
    {
        // A chapter may have several rows, so a row that is too short does not end the search.
        // With rows of 4 and then 10 rooms, room 6 skips the first and comes from the second,
        // while room 2 comes from the first.
        foreach (var row in pointData)
        {
            var point = new PointRow(row);
            // The cast turns a negative room number into a huge one, so this single comparison
            // rejects both ends of the range.
            if (point.ChapterId == chapterId && (uint)pointId < point.Rooms.Count)
                return point.Rooms[pointId].Data;
        }
        return null;
    }

    public XData? GetChapterStageReward(int index)
    {
        // The index is a position counted from 0, not a chapter id: 5 rows accept 0 to 4. Anything
        // else, negatives included, is logged and gives null.
        if ((uint)index < chapterRewardData.Length)
            return chapterRewardData[index];
        Log.Error("GetChapterStageReward length's is error:" + index);
        return null;
    }
}
