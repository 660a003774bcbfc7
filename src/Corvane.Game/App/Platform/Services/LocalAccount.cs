using System.Security.Cryptography;

namespace Corvane.App;

/// <summary>
/// The one account of this install, made on first use. It is kept apart from the preferences and the database, so the
/// server still knows the player when those are lost.
/// </summary>
public static class LocalAccount
{
    const string IdEntry = "localAccountId";
    const string TokenEntry = "localAccountToken";
    const string DeviceEntry = "localDeviceId";

    /// <summary>This install's own, so that the server can tell two copies of one data folder apart.</summary>
    public static string DeviceId => Stored(DeviceEntry) is { Length: > 0 } id ? id : Make(DeviceEntry);

    static ProtectedStore Store => ProtectedStore.Current;

    /// <summary>The account's id and token, made for a first start or taken back from the last sign-in.</summary>
    /// <returns>
    /// False when the token of an existing account is lost. The server accepts only the token that made the account,
    /// so a new one would be refused at every login.
    /// </returns>
    public static bool TryGet(out string id, out string token)
    {
        (id, token) = (Stored(IdEntry), Stored(TokenEntry));
        var (lastId, lastToken) = (PlayerPreferenceData.GameId, PlayerPreferenceData.GameToken);
        if (id != "" && token != "")
            return true;
        if (id == "" && lastId != "" && lastToken != "")
        {
            Log.Warning("This install's account id was missing, and has been taken back from the last sign-in.");
            // The token first, as below: a token left from an account begun and never stored would otherwise stay
            // beside the id taken back, and that pair would be refused at every sign-in.
            Store.Set(TokenEntry, token = lastToken);
            Store.Set(IdEntry, id = lastId);
            return true;
        }
        if (id == "" && lastId != "" && token != "")
        {
            // The last sign-in names the account whose token is kept here: a new account made now would take that
            // token's place, the only proof of the account, before the player could be asked.
            Log.Warning("This install's account id was missing, and has been taken back from the last sign-in.");
            Store.Set(IdEntry, id = lastId);
            return true;
        }
        if (id == "")
        {
            // A token without an id is made anew with one. Where no sign-in came before, the token goes first: an id
            // stored without it, as a full disk or a kill between them leaves it, would name an account whose token is
            // lost. Where one did, the id goes first: a token stored alone would be taken for the token of the account
            // that the last sign-in names, and that pair refused at every sign-in, where an id alone is told as an
            // account whose token is lost, which is what the last one is.
            if (lastId == "")
            {
                token = Make(TokenEntry);
                id = MakeId();
            }
            else
            {
                id = MakeId();
                token = Make(TokenEntry);
            }
            return true;
        }
        if (id == lastId && lastToken != "")
        {
            Log.Warning("This install's account token was missing, and has been taken back from the last sign-in.");
            Store.Set(TokenEntry, token = lastToken);
            return true;
        }
        Log.Warning("This install's account token is lost, so its player cannot sign in.");
        return false;
    }

    /// <summary>Gives up the account, so that the next sign-in makes a new one.</summary>
    public static void Forget()
    {
        Store.Set(IdEntry, "");
        Store.Set(TokenEntry, "");
    }

    static string Stored(string name)
    {
        try
        {
            return Store.Get(name);
        }
        catch (CryptographicException)
        {
            // Damaged is lost: the caller decides what may be made anew.
            return "";
        }
    }

    static string Make(string name) => Keep(name, RandomNumberGenerator.GetHexString(32, lowercase: true));

    /// <summary>
    /// The server derives the player's number from the id and draws some rewards by it, so in a seeded run the id follows
    /// the seed and the frame. The token alone proves the account, and stays random.
    /// </summary>
    static string MakeId()
    {
        if (World.Current.Seed is not { } seed)
            return Make(IdEntry);
        var draws = new Random(unchecked(seed * 1_000_003 + Time.Frame));
        var drawn = new byte[16];
        string id;
        // A new account must not take the id of the one that it replaces, which the last sign-in may still name.
        do
        {
            draws.NextBytes(drawn);
            id = Convert.ToHexStringLower(drawn);
        } while (id == PlayerPreferenceData.GameId);
        return Keep(IdEntry, id);
    }

    static string Keep(string name, string value)
    {
        Store.Set(name, value);
        return value;
    }
}
