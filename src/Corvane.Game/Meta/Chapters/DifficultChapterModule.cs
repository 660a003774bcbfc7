using System.Globalization;
using System.Text;
using static QVMainDB.DBCustomKey;

namespace Corvane.Meta.Chapters;

/// <summary>
/// The game's copy of the hard mode: the season that the server tells, the layer chosen and its rules, what the server
/// granted for the coming run, the last result's experience, and the ranking and bands last asked for.
/// </summary>
public sealed class DifficultChapterModule : IGameModule
{
    /// <summary>The function whose row names the chapter that opens the hard mode.</summary>
    public const int FunctionId = 801;

    const int DefaultMinChapter = 4;

    /// <summary>A layer's row holds at most so many maps.</summary>
    const int MapSlots = 32;

    bool openDiffUI;
    int season;
    int myLayer;
    int maxLayer;
    int allLayer;
    readonly List<int> fixWords = [];
    long seasonEndTime;
    int selectLayer;

    /// <summary>
    /// The layer of the last entry asked for. A resync answered ahead of the entry resets the choice, which the entry's
    /// success must not store in its place.
    /// </summary>
    int enteringLayer;
    int maxEnergy;
    int[]? energyCuts;
    int[]? levels;
    int[]? monsterMaps;
    int[]? bossMaps;
    readonly List<KeyNum> items = [];
    readonly List<KeyNum> perfectItems = [];
    int wordGroup;
    DExpChange? expChange;
    readonly List<int> newWords = [];
    readonly List<DDiffBattleReward> rewardList = [];
    DDiffBattleRank? myRank;
    readonly List<DDiffBattleRank> rankList = [];

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    public void Startup() { }

    public void SetDataByServer(DUserInfo info) { }

    public void Destruct() => ResetBattleData();

    public void SetSeason(int value) => season = value;

    public int GetSeason() => season;

    public void SetMyLayer(int value) => myLayer = value;

    public int GetMyLayer() => myLayer;

    public int GetMaxLayer() => maxLayer;

    public void SetAllLayer(int value) => allLayer = value;

    public int GetAllLayer() => allLayer;

    public void SetSelectLayer(int value) => selectLayer = value;

    public void SetSeasonEndTime(long value) => seasonEndTime = value;

    public void SetWordGroup(int value) => wordGroup = value;

    public int GetWordGroup() => wordGroup;

    /// <summary>
    /// The experience that a run's result grants, taken in as the result is answered, whether or not its panel ever
    /// opens: the answer settles the report, so a game killed before the panel's show of it would otherwise keep a
    /// record without what the server granted, and owe no resync. A resync ahead of a report's retry brings a record
    /// that holds the grant already, which is taken back first, so that it counts once.
    /// </summary>
    public void SetExpChange(DExpChange? value)
    {
        expChange = value;
        var user = GameGlobal.GetModule<UserModule>();
        if (value != null)
            user.TakeBackHeldExperience(value);
        ResultGain.SetData(user.GetUserLevel(), user.GetUserExp(), GetAddExp());
        user.CalcUserExp(GetAddExp());
        user.SaveDBUser();
    }

    /// <summary>The last result's gain, from the level before it to the level after, which its panel fills its bar by.</summary>
    public UserLevelExpChangeData ResultGain { get; } = new();

    public void SetOpenDiffUI(bool value) => openDiffUI = value;

    public bool IsOpenDiffUI() => openDiffUI;

    public int GetMaxEnergy() => maxEnergy;

    public int[]? GetLevels() => levels;

    public int[]? GetMonsterMaps() => monsterMaps;

    public int[]? GetBossMaps() => bossMaps;

    public List<int> GetFixWords() => fixWords;

    public List<int> GetNewWords() => newWords;

    public void SetMyRank(DDiffBattleRank? value) => myRank = value;

    public DDiffBattleRank? GetMyRank() => myRank;

    public List<DDiffBattleReward> GetRewardList() => rewardList;

    public List<DDiffBattleRank> GetRankList() => rankList;

    public List<KeyNum> GetItems() => items;

    public List<KeyNum> GetPerfectItems() => perfectItems;

    public void SetFixWords(IEnumerable<int> words) => Replace(fixWords, words);

    public void SetNewWords(IEnumerable<int> words) => Replace(newWords, words);

    public void ClearAllItems()
    {
        items.Clear();
        perfectItems.Clear();
    }

    public void AddItem(KeyNum item) => items.Add(item);

    public void AddPerfectItem(KeyNum item) => perfectItems.Add(item);

    public void AddReward(DDiffBattleReward reward) => rewardList.Add(reward);

    public void ClearRewardList() => rewardList.Clear();

    public void AddRank(DDiffBattleRank rank) => rankList.Add(rank);

    public void ClearRankList() => rankList.Clear();

    /// <summary>A lower top layer takes the choice down with it, and stores it.</summary>
    public void SetMaxLayer(int value)
    {
        maxLayer = value;
        if (value < selectLayer)
        {
            selectLayer = value;
            SaveSelectLayer();
        }
    }

    /// <summary>The cached choice; else the stored one, or the next layer to pass; capped at the top layer.</summary>
    public int GetSelectLayer()
    {
        if (selectLayer != 0)
            return selectLayer;
        var stored = GetDBSelectLayer();
        var layer = Math.Min(stored != 0 ? stored : myLayer + 1, maxLayer);
        // Before the season's state has come, as after a resync between entering and starting, the stored layer holds.
        selectLayer = layer > 0 ? layer : stored;
        return selectLayer;
    }

    public int GetDBSelectLayer() => Stored.GetIntValue(DIFF_SELECT_LAYER);

    public void SaveSelectLayer() => Stored.SetIntValue(DIFF_SELECT_LAYER, selectLayer);

    /// <summary>The server let the player into the layer asked for: it is the choice, and it is stored.</summary>
    public void SaveEnteredLayer()
    {
        if (enteringLayer > 0)
            selectLayer = enteringLayer;
        SaveSelectLayer();
    }

    /// <summary>Steps the choice, to no less than 1 and then no more than the top layer.</summary>
    public int AddSelectLayer(int step)
    {
        var layer = selectLayer + step;
        selectLayer = layer < 1 ? 1 : Math.Min(layer, maxLayer);
        return selectLayer;
    }

    /// <summary>Whether the content describes the layer: its row, and its chapter's rules.</summary>
    public bool HasLocalDatas(int layer) => RulesOf(layer) is not null;

    static (XData Layer, XData Rules)? RulesOf(int layer) =>
        GameGlobal.Data.GetPointDifficultData(layer) is { } row
        && GameGlobal.Data.GetChapterDifficultData(new PointDifficultRow(row).ChapterId) is { } rules
            ? (row, rules)
            : null;

    /// <summary>Loads the chosen layer's rules. False, with nothing loaded, for a layer that has none.</summary>
    public bool GetLocalDatas()
    {
        if (RulesOf(selectLayer) is not ({ } layer, { } rules))
            return false;
        var row = new PointDifficultRow(layer);
        var count = Math.Clamp(row.MapCount, 0, MapSlots);
        var maps = new List<int>(count);
        for (var i = 0; i < count; i++)
            if (layer.GetInt((int)PointDifficultColumn.Maps + i) is var map and not 0)
                maps.Add(map);
        var chapter = new ChapterDifficultRow(rules);
        monsterMaps = [.. maps];
        maxEnergy = chapter.MaxEnergy;
        energyCuts = chapter.EnergyCuts.ToArray();
        levels = row.MonsterLevels.ToArray();
        bossMaps = chapter.BossMaps.ToArray();
        return true;
    }

    public string GetStrEnergyCuts()
    {
        var text = new StringBuilder(256);
        foreach (var cut in energyCuts ?? [])
            text.Append(cut.ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }

    public string GetItemsStr() => ItemsText(items);

    public string GetPerfectItemsStr() => ItemsText(perfectItems);

    public long GetAddExp() => expChange?.AddExp ?? 0;

    /// <summary>The change of experience that the last result granted; null before any, or for a run given up.</summary>
    public DExpChange? GetExpChange() => expChange;

    /// <summary>Whole seconds to the season's end by the server's clock; 0 once it has passed.</summary>
    public int GetLeftSeconds()
    {
        var left = (seasonEndTime - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000;
        return left < 0 ? 0 : (int)Math.Min(left, int.MaxValue);
    }

    public bool HasServerData() => season != 0 && maxLayer != 0;

    public static int GetConfigMinChapter()
    {
        foreach (var row in GameGlobal.Data.GetFunctionNodeConfigDatas())
            if (new FunctionNodeConfigRow(row).Tag == FunctionId)
                return new FunctionNodeConfigRow(row).RequireChapterIdMin;
        return DefaultMinChapter;
    }

    static int TopChapter => GameGlobal.GetModule<UserModule>().GetUserTopChapterId();

    public bool IsUnlock() => TopChapter >= GetConfigMinChapter();

    public bool IsJustUnLock() => TopChapter == GetConfigMinChapter() && !Stored.GetBoolValue(DIFF_UNLOCK_ANIM_OVER);

    public void SaveUnlockState() => Stored.SetBoolValue(DIFF_UNLOCK_ANIM_OVER, true);

    public void AddHardModeLog() =>
        SDKLogUtil
            .getInstance()
            .LogHardModule(
                new StructHardMode(GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.DifficultEnergy), maxLayer)
            );

    public void SendDiffBattleMainMsg()
    {
        var packet = CTS_DIFFBATTLEMAIN_MSG_PF.CreatePacket();
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    public void SendDiffBattleEnterMsg()
    {
        var packet = CTS_DIFFBATTLEENTER_MSG_PF.CreatePacket();
        enteringLayer = GetSelectLayer();
        packet.GetMessage().Layers = enteringLayer;
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    /// <summary>
    /// Forgets the season's state, which the server tells again. What it granted for the run last entered stays, for a
    /// resync may come between the entry and the run's start; the next entry replaces it. So does the experience of
    /// the last result, which its panel adds as it opens, and a resync may come between the two; the next result
    /// replaces it.
    /// </summary>
    public void ResetBattleData()
    {
        (season, myLayer, maxLayer, allLayer, selectLayer, maxEnergy) = (0, 0, 0, 0, 0, 0);
        (energyCuts, levels, monsterMaps, bossMaps) = (null, null, null, null);
        myRank = null;
        rewardList.Clear();
        rankList.Clear();
        openDiffUI = false;
    }

    static void Replace(List<int> list, IEnumerable<int> values)
    {
        list.Clear();
        list.AddRange(values);
    }

    static string ItemsText(List<KeyNum> list)
    {
        var text = new StringBuilder(256);
        foreach (var item in list)
            text.Append(CultureInfo.InvariantCulture, $"{item.Key},{item.Num};");
        return text.ToString();
    }
}

/// <summary>Whom a hard-mode word is for.</summary>
public static class DiffucltBattleHelper
{
    public enum EWordType
    {
        Monster = 1,
        Boss = 2,
        MonsterAndBoss = 3,
        Hero = 4,
    }

    /// <summary>0, which is for nobody, when the word has no row.</summary>
    public static int GetWordType(int wordId) =>
        PassiveSkillRow.Of(GameGlobal.Data.GetPassiveSkillData(wordId))?.WordType ?? 0;
}
