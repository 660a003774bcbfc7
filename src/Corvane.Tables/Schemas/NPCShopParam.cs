namespace Corvane.Tables;

/// <summary>The columns of the travelling merchant's settings. The chances are the server's.</summary>
[Table("NPCShopParam", TableShape.Single)]
public static class NPCShopParam
{
    /// <summary>The base chance that he appears.</summary>
    public const int BASIC_CHANCE = 0;

    /// <summary>Added for diamonds held.</summary>
    public const int CURRENT_DIAMOND_CHANCE = 1;

    /// <summary>Added for coins held.</summary>
    public const int CURRENT_GOLD_CHANCE = 2;

    /// <summary>Added for a player who is stuck.</summary>
    public const int STUCK_LEVEL_CHANCE = 3;

    /// <summary>Added for past purchases.</summary>
    public const int PURCHASE_HISTORY_CHANCE = 4;

    /// <summary>His visits a day.</summary>
    public const int SHOP_PER_DAY = 5;

    /// <summary>Minutes that he stays.</summary>
    public const int SHOP_STAY_TIME = 6;
}
