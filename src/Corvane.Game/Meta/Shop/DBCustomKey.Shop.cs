namespace QVMainDB;

/// <summary>The stored keys of the shop.</summary>
public static partial class DBCustomKey
{
    public const string ShopModule_New_Id_List = "Shop_New_Id_List";
    public const string ShopModule_Reset_Id_List = "Shop_Reset_Id_List";
    public const string ShopModule_MonthCard_ExpireTime = "ShopModule_MonthCard_ExpireTime";

    /// <summary>The latest orders whose goods were applied, joined with ";".</summary>
    public const string Shop_Delivered_Orders = "Shop_Delivered_Orders";

    /// <summary>
    /// The server's word of what was bought and claimed, as the bytes of its message in base 64 (those of one that
    /// holds nothing are none); "-" before it came.
    /// </summary>
    public const string Shop_Purchases = "Shop_Purchases";

    /// <summary>
    /// The orders paid whose answers have not come, a line each: the id, the product's id, the player and the server
    /// paid to, and the product's message in base 64, apart by spaces ("-" for a server or product unknown).
    /// </summary>
    public const string Shop_Unsettled_Orders = "Shop_Unsettled_Orders";

    static (string Key, string Value)[] ShopDefaults() =>
        [
            (ShopModule_New_Id_List, ""),
            (ShopModule_Reset_Id_List, ""),
            (ShopModule_MonthCard_ExpireTime, "0"),
            (Shop_Delivered_Orders, ""),
            (Shop_Purchases, NothingKept),
            (Shop_Unsettled_Orders, ""),
        ];
}
