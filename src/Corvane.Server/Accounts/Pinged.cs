namespace Corvane.Server.Accounts;

/// <summary>A heartbeat and its answer, for the features that read what it brings and add to what it takes back.</summary>
internal sealed record Pinged(CTS_Ping_MSG Request, STC_Ping_MSG Reply);
