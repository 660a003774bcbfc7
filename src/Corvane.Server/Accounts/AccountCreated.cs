namespace Corvane.Server.Accounts;

/// <summary>Announced once, for features to give a new player their share of the starting state.</summary>
internal sealed record AccountCreated;
