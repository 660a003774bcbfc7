namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// A document that keeps the name its account took, as names are compared; from it a file of an older version, whose
/// store did not yet hold every name taken, comes to hold them.
/// </summary>
internal interface IHeldName
{
    /// <summary>Empty while no name is taken.</summary>
    string Key { get; }
}
