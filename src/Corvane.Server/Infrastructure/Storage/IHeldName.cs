namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// A document that keeps the name its account took: the store's names are rebuilt from these when a file of an older
/// version is brought up to date, so a change to the form in which names are compared only needs the file's version
/// raised (<see cref="StoreUpgrade.Current"/>) and this to give the new form.
/// </summary>
internal interface IHeldName
{
    /// <summary>The name taken, as names are compared now; empty while none is taken.</summary>
    string HeldKey();
}
