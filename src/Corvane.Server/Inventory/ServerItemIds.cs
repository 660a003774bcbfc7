namespace Corvane.Server.Inventory;

/// <summary>The server's stacks have odd ids and the game's have even ones, so both can make stacks while apart.</summary>
internal sealed class ServerItemIds
{
    public long Issued { get; set; }

    public static bool IsOne(long id) => long.IsOddInteger(id);

    public long Next() => 2 * Issued++ + 1;
}
