/*
 * Fills the game's config tables from raw bytes. LoadAllData names the tables and hands the bytes
 * of each to a loader, which passes them, with a ref to the matching field, to FillArrayData or
 * FillMapData. A table kept as XData[] is read by position or by going through it, one kept as a
 * dictionary by its int key. The loads run one after the other, so the fields are complete only
 * when LoadAllData has returned. A new table needs a field, a Load line and a fill call whose
 * shape matches the field.
 */
namespace Corvane.Data;

// Which tables there are, and the field and shape that each is loaded into.
public sealed partial class DataManager
{
    /// <summary>
    /// Every table field starts empty, not null: before loading, a loop over one finds nothing,
    /// while an index into an array is out of range.
    /// </summary>
    private XData[] heroData = [];
    /// <summary>
    /// A dictionary holds one row per int key, so a table whose key repeats cannot keep both rows
    /// in this shape.
    /// </summary>
    private Dictionary<int, XData> monsterData = [];
    private Dictionary<int, XData> activeSkillData = [];
    private Dictionary<int, XData> passiveSkillData = [];
    /// <summary>
    /// Filled from the table psData and kept apart from passiveSkillData, so a key may occur in
    /// both without a clash.
    /// </summary>
    private Dictionary<int, XData> passiveSkillDataEx = [];
    private Dictionary<int, XData> buffData = [];
    private XData[] chapterData = [];
    private XData[] chapterDifficultData = [];
    /// <summary>
    /// The ordinary points are an array while pointDifficultData and pointSpecailData are keyed, so
    /// lookup code for one does not fit the others.
    /// </summary>
    private XData[] pointData = [];
    private Dictionary<int, XData> pointDifficultData = [];
    private Dictionary<int, XData> levelData = [];
    private Dictionary<int, XData> heroLevelData = [];
    private XData[] skillChooseData = [];
    private XData[] skillChooseMonsterData = [];
    private XData[] dropData = [];
    private XData[] chapterDropData = [];
    private Dictionary<int, XData> itemData = [];
    private Dictionary<int, XData> skillPosLevelupData = [];
    private Dictionary<int, XData> activeSkillBreakData = [];
    private XData[] npcDoubleChooseData = [];
    private XData[] npcSingleChooseData = [];
    private XData[] npcMarriedChooseData = [];
    private XData[] npcAcceptOrRejectChooseData = [];
    private XData[] shopData = [];
    private XData[] gachaData = [];
    private Dictionary<int, XData> levelGoldPackData = [];
    private XData[] equipPosLevelUpData = [];
    private Dictionary<int, XData> equipCompositeData = [];
    private Dictionary<int, XData> attributesData = [];
    private XData[] chapterRewardData = [];
    private XData[] battleBatterData = [];
    private XData[] guideData = [];
    private XData[] guideNewData = [];
    private Dictionary<int, XData> summonData = [];
    private Dictionary<int, XData> bulletData = [];
    private XData[] npcTurnTableData = [];
    private XData[] functionNodeAssetData = [];
    private Dictionary<int, XData> emitterData = [];
    private XData[] passiveGroupData = [];
    private XData[] passiveTeamData = [];
    private Dictionary<int, XData> aiActionData = [];
    private Dictionary<int, XData> heroSkinData = [];
    private XData[] carnivalAssetData = [];
    /// <summary>
    /// This, heroLevelData and heroLevelRightsData are separate dictionaries, so a key present in
    /// one can be missing from another.
    /// </summary>
    private Dictionary<int, XData> heroLevelAttributeData = [];
    private Dictionary<int, XData> heroLevelRightsData = [];
    private XData[] talentTeamData = [];
    private XData[] talentData = [];
    private XData[] activityPointData = [];
    private XData[] dailyTaskData = [];
    private XData[] activityTimeData = [];
    private XData[] achieveData = [];
    private XData[] achievePrizeData = [];
    private XData[] topUpData = [];
    private XData[] giftBoxData = [];
    private Dictionary<int, XData> battlePassData = [];
    private Dictionary<int, XData> pointSpecailData = [];
    private XData[] activitesAllData = [];
    private XData[] signInData = [];
    private XData[] linesData = [];
    private XData[] luckySlotsData = [];
    private Dictionary<int, XData> buffNameData = [];
    private XData[] battleAadventureData = [];
    private XData[] battleAdventurePassiveSkillData = [];
    private XData[] npcEncounterData = [];

    /// <exception cref="InvalidDataException">A table is missing or damaged; the message names it.</exception>
    public void LoadAllData()
    {
        // Load takes a table's name and the method that receives its bytes. A failure throws and
        // stops the run: if Buff is damaged, the tables from Hero to psData have been filled and
        // those from Chapter on keep what they held.
        Load("Hero", OnLoadHeroData);
        Load("Monster", OnLoadMonsterData);
        Load("ActiveSkill", OnLoadActiveSkillData);
        Load("PassiveSkill", OnLoadPassiveSkillData);
        // The string must stay as the data is named, psData, although the field is
        // passiveSkillDataEx.
        Load("psData", OnLoadPassiveSkillDataEx);
        Load("Buff", OnLoadBuffData);
        // The lambda passes the field by ref when it runs, not when it is made. Tables loaded by a
        // lambda have no named loader, so there is no method here to refill one alone.
        Load("Chapter", bytes => FillArrayData(bytes, ref chapterData));
        Load("Chapter_Difficult", bytes => FillArrayData(bytes, ref chapterDifficultData));
        Load("Point", OnLoadPointData);
        Load("Point_Difficult", OnLoadPointDifficultData);
        // Param, NPCShopParam and Sound have no field in the list above; their handlers decide
        // where the values go.
        Load("Param", OnLoadParam);
        Load("NPCShopParam", OnLoadNPCShopParam);
        // Languages have a method of their own in place of a Load line, but run in the same
        // sequence, so an exception here stops the tables below as well.
        LoadLanguages();
        Load("Level", OnLoadLevelData);
        Load("HeroLevel", OnLoadHeroLevelData);
        Load("SkillChoose", OnLoadSkillChooseData);
        Load("SkillChoose_Monster", OnLoadSkillChooseMonsterData);
        Load("Drop", OnLoadDropData);
        Load("ChapterDrop", OnLoadChapterDropData);
        Load("Sound", OnLoadSound);
        Load("Item", OnLoadItemData);
        Load("SkillPosLevelup", OnLoadSkillPosLevelupData);
        Load("ActiveSkillBreak", OnLoadActiveSkillBreakData);
        // These four NPC tables share one shape but have a field each; two swapped refs would
        // still compile, as the types are the same.
        Load("NPCDoubleChoose", bytes => FillArrayData(bytes, ref npcDoubleChooseData));
        Load("NPCSingleChoose", bytes => FillArrayData(bytes, ref npcSingleChooseData));
        Load("NPCMarriedChoose", bytes => FillArrayData(bytes, ref npcMarriedChooseData));
        Load("NPCAcceptOrReject", bytes => FillArrayData(bytes, ref npcAcceptOrRejectChooseData));
        Load("Shop", OnLoadShopData);
        Load("Gacha", OnLoadGachaData);
        Load("LevelGoldPack", OnLoadLevelGoldPackData);
        Load("EquipPosLevelUp", bytes => FillArrayData(bytes, ref equipPosLevelUpData));
        Load("EquipComposite", bytes => FillMapData(bytes, ref equipCompositeData));
        Load("Attributes", bytes => FillMapData(bytes, ref attributesData));
        // Table and field names differ here: ChapterStageReward fills chapterRewardData.
        Load("ChapterStageReward", OnLoadChapterRewardData);
        Load("BattleBatter", OnLoadBattleBatterData);
        Load("Guide", OnLoadGuideData);
        Load("GuideNew", OnLoadGuideNewData);
        Load("Summon", OnLoadSummonData);
        Load("Bullet", OnLoadBulletData);
        Load("NPCTurntable", OnLoadNpcTurnTableData);
        Load("FunctionNodeConfig", OnLoadFunctionNodeAssetData);
        Load("Emitter", OnLoadEmitterData);
        Load("PassiveSkillGroup", OnLoadPassiveGroupData);
        Load("PassiveSkillTeam", OnLoadPassiveTeamData);
        Load("AIAction", OnLoadAiActionData);
        Load("Heroskin", OnLoadHeroSkinData);
        Load("Carnival", OnLoadCarnivalAssetData);
        Load("HeroLevelAttribute", OnLoadHeroLevelAttributeData);
        Load("HeroLevelRights", OnLoadHeroLevelRightsData);
        Load("TalentTeam", OnLoadTalentTeamData);
        Load("Talent", OnLoadTalentData);
        Load("ActivityPoint", OnLoadActivityPointData);
        Load("DailyTask", OnLoadDailyTaskData);
        Load("ActivityTime", OnLoadActivityTimeData);
        // AchievementPoint fills achieveData and AchievementPrize fills achievePrizeData; both are
        // arrays, so exchanging the loaders would compile and show only at run time.
        Load("AchievementPoint", OnLoadAchieveData);
        Load("AchievementPrize", OnLoadAchievePrizeData);
        // RMB_Reward fills topUpData, so look for the table by this string, not by the field's
        // name.
        Load("RMB_Reward", OnLoadTopUpData);
        Load("GiftBox", OnLoadGiftBoxData);
        Load("BattlePass", OnLoadBattlePassData);
        // The field and its loader are spelled PointSpecail, the table Point_Special; only the
        // string has to match the data.
        Load("Point_Special", OnLoadPointSpecailData);
        Load("ActivitiesAll", OnLoadActivitesAllData);
        Load("SignIn", OnLoadSignInData);
        Load("Lines", OnLoadLinesData);
        Load("LuckySlots", OnLoadLuckySlotsData);
        Load("Buff_name", bytes => FillMapData(bytes, ref buffNameData));
        // The field is spelled battleAadventureData, so a search for battleAdventure finds only
        // the passive skill table's field.
        Load("BattleAdventure", bytes => FillArrayData(bytes, ref battleAadventureData));
        Load("BattleAdventurePassiveSkill", bytes => FillArrayData(bytes, ref battleAdventurePassiveSkillData));
        Load("NPCEncounter", bytes => FillArrayData(bytes, ref npcEncounterData));
    }

    /// <summary>
    /// Hero, Item, Shop and Heroskin are the four tables filled with encode: true; the other fills
    /// leave it at its default. The option goes with the table, so another way of loading one of
    /// these has to pass it too.
    /// </summary>
    public void OnLoadHeroData(byte[] bytes) => FillArrayData(bytes, ref heroData, encode: true);

    public void OnLoadMonsterData(byte[] bytes) => FillMapData(bytes, ref monsterData);

    public void OnLoadActiveSkillData(byte[] bytes) => FillMapData(bytes, ref activeSkillData);

    public void OnLoadPassiveSkillData(byte[] bytes) => FillMapData(bytes, ref passiveSkillData);

    /// <summary>
    /// Fills passiveSkillDataEx and leaves passiveSkillData as it is; the two differ by the suffix
    /// alone.
    /// </summary>
    public void OnLoadPassiveSkillDataEx(byte[] bytes) => FillMapData(bytes, ref passiveSkillDataEx);

    public void OnLoadBuffData(byte[] bytes) => FillMapData(bytes, ref buffData);

    public void OnLoadPointData(byte[] bytes) => FillArrayData(bytes, ref pointData);

    /// <summary>
    /// A map here, though the ordinary Point table is an array; the fill method has to follow the
    /// field's type, as ref allows no conversion.
    /// </summary>
    public void OnLoadPointDifficultData(byte[] bytes) => FillMapData(bytes, ref pointDifficultData);

    public void OnLoadLevelData(byte[] bytes) => FillMapData(bytes, ref levelData);

    public void OnLoadHeroLevelData(byte[] bytes) => FillMapData(bytes, ref heroLevelData);

    public void OnLoadSkillChooseData(byte[] bytes) => FillArrayData(bytes, ref skillChooseData);

    public void OnLoadSkillChooseMonsterData(byte[] bytes) => FillArrayData(bytes, ref skillChooseMonsterData);

    public void OnLoadDropData(byte[] bytes) => FillArrayData(bytes, ref dropData);

    public void OnLoadChapterDropData(byte[] bytes) => FillArrayData(bytes, ref chapterDropData);

    /// <summary>
    /// Combines encode: true with the int key, as Heroskin does, while Hero and Shop combine it
    /// with an array.
    /// </summary>
    public void OnLoadItemData(byte[] bytes) => FillMapData(bytes, ref itemData, encode: true);

    public void OnLoadSkillPosLevelupData(byte[] bytes) => FillMapData(bytes, ref skillPosLevelupData);

    public void OnLoadActiveSkillBreakData(byte[] bytes) => FillMapData(bytes, ref activeSkillBreakData);

    public void OnLoadShopData(byte[] bytes) => FillArrayData(bytes, ref shopData, encode: true);

    public void OnLoadGachaData(byte[] bytes) => FillArrayData(bytes, ref gachaData);

    public void OnLoadLevelGoldPackData(byte[] bytes) => FillMapData(bytes, ref levelGoldPackData);

    public void OnLoadChapterRewardData(byte[] bytes) => FillArrayData(bytes, ref chapterRewardData);

    public void OnLoadBattleBatterData(byte[] bytes) => FillArrayData(bytes, ref battleBatterData);

    public void OnLoadGuideData(byte[] bytes) => FillArrayData(bytes, ref guideData);

    public void OnLoadGuideNewData(byte[] bytes) => FillArrayData(bytes, ref guideNewData);

    public void OnLoadSummonData(byte[] bytes) => FillMapData(bytes, ref summonData);

    public void OnLoadBulletData(byte[] bytes) => FillMapData(bytes, ref bulletData);

    public void OnLoadNpcTurnTableData(byte[] bytes) => FillArrayData(bytes, ref npcTurnTableData);

    public void OnLoadFunctionNodeAssetData(byte[] bytes) => FillArrayData(bytes, ref functionNodeAssetData);

    public void OnLoadEmitterData(byte[] bytes) => FillMapData(bytes, ref emitterData);

    public void OnLoadPassiveGroupData(byte[] bytes) => FillArrayData(bytes, ref passiveGroupData);

    public void OnLoadPassiveTeamData(byte[] bytes) => FillArrayData(bytes, ref passiveTeamData);

    public void OnLoadAiActionData(byte[] bytes) => FillMapData(bytes, ref aiActionData);

    public void OnLoadHeroSkinData(byte[] bytes) => FillMapData(bytes, ref heroSkinData, encode: true);

    public void OnLoadCarnivalAssetData(byte[] bytes) => FillArrayData(bytes, ref carnivalAssetData);

    /// <summary>
    /// Receives HeroLevelAttribute, not HeroLevel or HeroLevelRights; all three fields have the
    /// same type, so a wrong ref would compile.
    /// </summary>
    public void OnLoadHeroLevelAttributeData(byte[] bytes) => FillMapData(bytes, ref heroLevelAttributeData);

    public void OnLoadHeroLevelRightsData(byte[] bytes) => FillMapData(bytes, ref heroLevelRightsData);

    public void OnLoadTalentTeamData(byte[] bytes) => FillArrayData(bytes, ref talentTeamData);

    public void OnLoadTalentData(byte[] bytes) => FillArrayData(bytes, ref talentData);

    public void OnLoadActivityPointData(byte[] bytes) => FillArrayData(bytes, ref activityPointData);

    public void OnLoadDailyTaskData(byte[] bytes) => FillArrayData(bytes, ref dailyTaskData);

    public void OnLoadActivityTimeData(byte[] bytes) => FillArrayData(bytes, ref activityTimeData);

    public void OnLoadAchieveData(byte[] bytes) => FillArrayData(bytes, ref achieveData);

    public void OnLoadAchievePrizeData(byte[] bytes) => FillArrayData(bytes, ref achievePrizeData);

    public void OnLoadTopUpData(byte[] bytes) => FillArrayData(bytes, ref topUpData);

    public void OnLoadGiftBoxData(byte[] bytes) => FillArrayData(bytes, ref giftBoxData);

    public void OnLoadBattlePassData(byte[] bytes) => FillMapData(bytes, ref battlePassData);

    /// <summary>
    /// Has a field of its own, so loading the special points leaves the ordinary and difficult ones
    /// as they were.
    /// </summary>
    public void OnLoadPointSpecailData(byte[] bytes) => FillMapData(bytes, ref pointSpecailData);

    public void OnLoadActivitesAllData(byte[] bytes) => FillArrayData(bytes, ref activitesAllData);

    public void OnLoadSignInData(byte[] bytes) => FillArrayData(bytes, ref signInData);

    public void OnLoadLinesData(byte[] bytes) => FillArrayData(bytes, ref linesData);

    /// <summary>
    /// Public, like the other named loaders, so one table can be filled from bytes without running
    /// LoadAllData.
    /// </summary>
    public void OnLoadLuckySlotsData(byte[] bytes) => FillArrayData(bytes, ref luckySlotsData);
}
