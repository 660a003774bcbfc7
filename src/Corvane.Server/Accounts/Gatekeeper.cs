using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Accounts;

/// <summary>Decides whose batch this is. Its refusals become the envelope's code.</summary>
/// <param name="client">The sender's address.</param>
internal sealed class Gatekeeper(Realm realm, Database database, string client)
{
    private const int MaxIdentityLength = 4096;
    private const long FirstUserId = 100_000_000;
    private const uint UserIdRange = 900_000_000;

    /// <summary>The user id. A login with an unknown game id makes its account.</summary>
    public long Admit(DAccount sender, IReadOnlyList<CTS_AccountLogin_MSG> logins)
    {
        CheckVersions(sender);
        CheckIdentity(sender, logins);

        var account = database.FindAccount(sender.GameId);
        if (account != null && !account.Accepts(sender.GameToken))
            throw new Refusal(ErrorCode.PROTOCOL_INVALID_TOKEN, $"a wrong token for player {account.UserId}");
        return logins.Count > 0 ? AdmitLogin(sender, logins, account) : AdmitPlay(sender, account);
    }

    private void CheckVersions(DAccount sender)
    {
        if (realm.Options.IsOutdated(sender.ClientVersion))
            throw new Refusal(ErrorCode.PROTOCOL_OLD_CLIENT_VERSION, "the build is too old");
        if (sender.ResVersion < realm.Options.MinimumResourceVersion)
            throw new Refusal(ErrorCode.PROTOCOL_OLD_RES_VERSION, "the resources are too old");
    }

    private static void CheckIdentity(DAccount sender, IReadOnlyList<CTS_AccountLogin_MSG> logins)
    {
        if (sender.GameId == "" || sender.GameToken == "" || sender.CalculateSize() > MaxIdentityLength)
            throw new Refusal(ErrorCode.PROTOCOL_INVALID_TOKEN, "the identity is missing or oversize");

        // The envelope's identity is the one that counts: it is read anew for each resend, the login's copy is not.
        if (logins.Any(login => login.GameId != "" && login.GameId != sender.GameId))
            throw new Refusal(ErrorCode.PROTOCOL_INVALID_TOKEN, "the login names another account than its envelope");
    }

    private long AdmitLogin(DAccount sender, IReadOnlyList<CTS_AccountLogin_MSG> logins, Account? account)
    {
        // An id that nobody has is left over from another server, and the reply will replace it.
        var claimed = logins.Select(login => login.UserId).Append(sender.UserId);
        if (claimed.Any(id => id != account?.UserId && database.HasAccount(id)))
            throw new Refusal(ErrorCode.PROTOCOL_NO_SUCH_USER, "the user id is another account's");

        // An account is stored as soon as it is admitted, before its first batch is: one whose first batch failed, or
        // whose process was killed meanwhile, has no record yet, and is as lost as one that is not there.
        if (account != null && HasLoggedIn(account))
        {
            if (!LacksAcknowledgedPlay(account, logins[^1]))
                return account.UserId;
            // An older copy of the file, or one that lost its last writes: the game holds play that this server
            // acknowledged and no longer has, which its next action would meet as a gap that never closes, and the
            // game would then take this older record over its own. Its record is taken back instead, as a lost
            // one is, and the features' older states go with it, so that nothing they gave since is given twice.
            realm.Options.Log(
                $"Player {account.UserId} holds play since action {logins[^1].HeldActionsFrom} that this server "
                    + "acknowledged and has lost: the game's record is wanted."
            );
            database.ForgetDocuments(account.UserId);
        }
        var lost = LostAccountOf(sender, logins);
        if (account == null)
        {
            var made = Account.Create(lost != 0 ? lost : NewUserId(sender.GameId), sender.GameId, sender.GameToken);
            realm.NewAccounts.Take(client, () => database.Add(made));
            account = made;
        }
        return account.UserId;
    }

    /// <summary>
    /// On the game's own server, whether the game has had actions acknowledged that this server has not applied: the
    /// first that it still holds lies beyond the next that this server expects.
    /// </summary>
    private bool LacksAcknowledgedPlay(Account account, CTS_AccountLogin_MSG login) =>
        realm.Options.ServesOneGame
        && !login.Stc
        && login.HasHeldActionsFrom
        && login.HeldActionsFrom
            > (new Documents(database, account.UserId).Open<DUserInfo>().CustomInfo?.ActionSeqMax ?? 0);

    private bool HasLoggedIn(Account account) =>
        new Documents(database, account.UserId).Open<LastLogin>().DeviceId != null;

    /// <summary>
    /// A game that holds a record names its user id and does not ask for the server's record. An unknown game id then
    /// means that this server has lost the account: a blank one would overwrite the game's save.
    /// </summary>
    /// <returns>The user id to take the game's record back under; 0 for a new player.</returns>
    private long LostAccountOf(DAccount sender, IReadOnlyList<CTS_AccountLogin_MSG> logins)
    {
        var login = logins[^1];
        var claimed = login.UserId != 0 ? login.UserId : sender.UserId;
        if (claimed == 0 || login.Stc)
            return 0;
        if (!realm.Options.ServesOneGame)
            throw new Refusal(ErrorCode.PROTOCOL_ACCOUNT_LOST, $"no record of player {claimed}, whose game holds one");
        if (login.Record == null)
            throw new Refusal(ErrorCode.PROTOCOL_RECORD_WANTED, $"no record of player {claimed}: the game's is wanted");
        return claimed;
    }

    private long AdmitPlay(DAccount sender, Account? account)
    {
        if (account == null || account.UserId != sender.UserId)
            throw new Refusal(ErrorCode.PROTOCOL_NO_SUCH_USER, "no account has this game id and user id");
        var device = new Documents(database, account.UserId).Open<LastLogin>().DeviceId;
        // An account whose login never went through has been on no device: the game must log in, not quit.
        if (device == null)
            throw new Refusal(ErrorCode.PROTOCOL_NO_SUCH_USER, $"player {account.UserId} has not logged in yet");
        if (device != sender.DeviceId)
            throw new Refusal(ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE, $"player {account.UserId} is on another device");
        return account.UserId;
    }

    /// <summary>Derived, not counted, so that an id brought from another server is hardly ever somebody else's here.</summary>
    private long NewUserId(string gameId)
    {
        var hash = BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(gameId)));
        var id = FirstUserId + hash % UserIdRange;
        while (database.HasAccount(id))
            id++;
        return id;
    }
}
