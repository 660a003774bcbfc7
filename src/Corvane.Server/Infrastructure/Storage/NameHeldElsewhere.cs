namespace Corvane.Server.Infrastructure.Storage;

/// <summary>Another account holds the name that a write gives.</summary>
internal sealed class NameHeldElsewhere(Exception cause) : Exception("another account holds that name", cause);
