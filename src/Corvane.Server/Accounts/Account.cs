using System.Security.Cryptography;
using System.Text;

namespace Corvane.Server.Accounts;

internal sealed class Account
{
    public long UserId { get; set; }

    public string GameId { get; set; } = "";

    public byte[] TokenHash { get; set; } = [];

    public static Account Create(long userId, string gameId, string token) =>
        new()
        {
            UserId = userId,
            GameId = gameId,
            TokenHash = Hash(gameId, token),
        };

    public bool Accepts(string token) => CryptographicOperations.FixedTimeEquals(TokenHash, Hash(GameId, token));

    // Tokens are made by programs, not chosen by people, so a fast hash is enough.
    private static byte[] Hash(string gameId, string token) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(gameId), Encoding.UTF8.GetBytes(token));
}
