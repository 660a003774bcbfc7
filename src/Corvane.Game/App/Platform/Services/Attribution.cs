/*
 * Declares the install attribution service and a local version that only holds the latest customer
 * id and data in memory, each call replacing the value before.
 */
namespace Corvane.App;

public interface IAttributionService
{
    void SetCustomerUserId(string id);

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);
}

/// <summary>Keeps what it is told, and sends nothing anywhere.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public string? CustomerUserId { get; private set; }
    public IReadOnlyDictionary<string, string>? AdditionalData { get; private set; }

    public void SetCustomerUserId(string id) => CustomerUserId = id;

    /// <summary>
    /// Replaces the whole set; nothing is merged.
    /// </summary>
    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => AdditionalData = data;
}
