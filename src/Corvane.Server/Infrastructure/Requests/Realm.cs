using Corvane.Server.Accounts;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>What all players of one server share.</summary>
internal sealed record Realm(
    ServerOptions Options,
    Routes Routes,
    TableStore Tables,
    Random Random,
    AccountQuota NewAccounts
);
