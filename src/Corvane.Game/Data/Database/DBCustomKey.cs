namespace QVMainDB;

/// <summary>
/// The keys of <see cref="DBCustomTable"/>. Saved games hold these texts, so they never change. Each feature keeps its
/// own keys, their defaults and what the server's copy sets in a <c>DBCustomKey.Feature.cs</c> of its folder.
/// </summary>
public static partial class DBCustomKey
{
    public const string RAND_SEED = "RAND_SEED";
    public const string RAND_COUNT = "RAND_COUNT";
    public const string RAND_COUNT_MONSTER = "RAND_COUNT_MONSTER";
    public const string ITEM_ID = "ITEM_ID";
    public const string BATTLE_ID = "BATTLE_ID";
    public const string FORCE_SEND_SYNC_BAG = "FORCE_SEND_SYNC_BAG";
    public const string Force_Sync_All_Datas = "Force_Sync_All_Datas";
    public const string Action_SeqMax_Value = "Action_SeqMax_Value";
    public const string Action_And_BAG_FLAG = "sendActonAndGetBag";

    /// <summary>The value of a key that keeps the server's word of something before that word first came.</summary>
    public const string NothingKept = "-";

    /// <summary>Gives each missing key its default. It follows every open, and needs the config tables.</summary>
    public static void GenDefaultValue()
    {
        var table = GameGlobal.DB.CustomTable;
        foreach (var (key, value) in Defaults())
        {
            if (!table.Has(key))
                table.SetStringValue(key, value);
        }
    }

    public static void SetDataByServer(DUserInfo serverUserData)
    {
        var table = GameGlobal.DB.CustomTable;
        var info = serverUserData.CustomInfo ?? new();
        table.SetIntValue(RAND_SEED, info.RandSeed);
        table.SetIntValue(RAND_COUNT, info.Randcount);
        table.SetIntValue(RAND_COUNT_MONSTER, info.RandNumMonsterDrop);
        table.SetLongValue(ITEM_ID, info.ItemId);
        table.SetLongValue(BATTLE_ID, info.BattleId);
        table.SetLongValue(Action_SeqMax_Value, info.ActionSeqMax - 1L);

        // Each feature's own keys: one line per feature.
        SetHeroesByServer(table, info);
        SetAccountByServer(table, info);
        SetChaptersByServer(table, info);
        SetMerchantByServer(table, info);
    }

    /// <summary>The counters and flags as <see cref="SetDataByServer"/> would have written them.</summary>
    public static DCustomInfo GetDataForServer()
    {
        var table = GameGlobal.DB.CustomTable;
        var info = new DCustomInfo
        {
            RandSeed = table.GetIntValue(RAND_SEED),
            Randcount = table.GetIntValue(RAND_COUNT),
            RandNumMonsterDrop = table.GetIntValue(RAND_COUNT_MONSTER),
            ItemId = table.GetLongValue(ITEM_ID),
            BattleId = table.GetLongValue(BATTLE_ID),
            ActionSeqMax = (int)(table.GetLongValue(Action_SeqMax_Value) + 1),
        };

        // Each feature's own keys: one line per feature.
        GetHeroesForServer(table, info);
        GetAccountForServer(table, info);
        GetSessionForServer(table, info);
        GetChaptersForServer(table, info);
        GetMerchantForServer(table, info);
        return info;
    }

    static (string Key, string Value)[] Defaults() =>
        [
            (RAND_SEED, "0"),
            (RAND_COUNT, "0"),
            (RAND_COUNT_MONSTER, "0"),
            (ITEM_ID, "0"),
            (BATTLE_ID, "0"),
            (FORCE_SEND_SYNC_BAG, DBCustomTable.FALSE),
            (Force_Sync_All_Datas, DBCustomTable.FALSE),
            (Action_SeqMax_Value, "-1"),
            (Action_And_BAG_FLAG, DBCustomTable.FALSE),
            // Each feature's own keys: one line per feature.
            .. HeroesDefaults(),
            .. AccountDefaults(),
            .. SessionDefaults(),
            .. ChaptersDefaults(),
            .. BattleDefaults(),
            .. MerchantDefaults(),
            .. ShopDefaults(),
            .. PassDefaults(),
        ];
}
