/*
 * Carries the merchant's stored values between the local custom table and the server's record.
 * MerchantDefaults gives the starting values, SetMerchantByServer fills the table from a record
 * and GetMerchantForServer builds a record from the table, so a new key needs an entry in all
 * three. BattleNPCShopUIModule reads and writes the table under the same keys.
 */
namespace QVMainDB;

/// <summary>The stored keys of the merchant.</summary>
public static partial class DBCustomKey
{
    public const string NPC_SHOP_RATE = "NPC_SHOP_RATE";
    public const string NPC_SHOP_LEFT_COUNT = "NPC_SHOP_LEFT_COUNT";
    public const string NPC_SHOP_SHOW_COUNT = "NPC_SHOP_SHOW_COUNT";
    public const string NPC_SHOP_CREATE_TIME = "NPC_SHOP_CREATE_TIME";
    public const string NPC_SHOP_OVER_TIME = "NPC_SHOP_OVER_TIME";
    public const string NPC_SHOP_FIRST_TIME = "NPC_SHOP_FIRST_TIME";

    static (string Key, string Value)[] MerchantDefaults() =>
        [
            (NPC_SHOP_RATE, "0"),
            (NPC_SHOP_LEFT_COUNT, "0"),
            (NPC_SHOP_SHOW_COUNT, "0"),
            (NPC_SHOP_CREATE_TIME, "0"),
            (NPC_SHOP_OVER_TIME, "0"),
            (NPC_SHOP_FIRST_TIME, "0"),
        ];

    static void SetMerchantByServer(DBCustomTable table, DCustomInfo info)
    {
        // Without a merchant record a fresh one stands in, so the table's old values are
        // overwritten rather than kept.
        var merchant = info.Npcshop ?? new();
        table.SetIntValue(NPC_SHOP_RATE, merchant.NpcShopRate);
        table.SetIntValue(NPC_SHOP_LEFT_COUNT, merchant.NpcShopLeftCount);
        table.SetIntValue(NPC_SHOP_SHOW_COUNT, merchant.NpcShopShowCount);
        // Times are in milliseconds and outgrow an int, so they need the long accessors in both
        // directions.
        table.SetLongValue(NPC_SHOP_CREATE_TIME, merchant.NpcShopCreateTime);
        table.SetLongValue(NPC_SHOP_OVER_TIME, merchant.NpcShopOverTime);
        table.SetLongValue(NPC_SHOP_FIRST_TIME, merchant.NpcShopFirstTime);
    }

    static void GetMerchantForServer(DBCustomTable table, DCustomInfo info)
    {
        info.Npcshop = new DNPCShopInfo
        {
            NpcShopRate = table.GetIntValue(NPC_SHOP_RATE),
            NpcShopLeftCount = table.GetIntValue(NPC_SHOP_LEFT_COUNT),
            NpcShopShowCount = table.GetIntValue(NPC_SHOP_SHOW_COUNT),
            NpcShopCreateTime = table.GetLongValue(NPC_SHOP_CREATE_TIME),
            NpcShopOverTime = table.GetLongValue(NPC_SHOP_OVER_TIME),
            NpcShopFirstTime = table.GetLongValue(NPC_SHOP_FIRST_TIME),
        };
    }
}
