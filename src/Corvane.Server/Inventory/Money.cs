/*
 * Gives a shortfall of diamonds its own error, and any other item the one that Bag.Spend defaults
 * to.
 */
namespace Corvane.Server.Inventory;

/// <summary>The items that prices are in.</summary>
internal static class Money
{
    public const int Coins = 1;
    public const int Diamonds = 2;

    public static int ErrorIfShort(int itemId) =>
        itemId == Diamonds ? ErrorCode.DIAMOND_CONSUME_NUM_ERROR : ErrorCode.CONTAINER_CONSUME_NUM_ERROR;
}
