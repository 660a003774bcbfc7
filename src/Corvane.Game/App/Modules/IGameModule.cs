namespace Corvane.App;

/// <summary>
/// The owner of one part of the player's state. <c>Startup</c> builds it from the local tables and subscribes;
/// <c>Destruct</c> undoes that, and must accept a module that never started. The two in a row are a full reload.
/// </summary>
public interface IGameModule : IInitable, IDestruct
{
    /// <summary>Writes this module's part of the server's record to its local tables, leaving memory alone.</summary>
    void SetDataByServer(DUserInfo userInfo);

    /// <summary>
    /// Adds this module's part of the local tables to a record, as <see cref="SetDataByServer"/> would have written
    /// it, for a server that has lost its own. Memory is left alone.
    /// </summary>
    void AddToRecord(DUserInfo record) { }
}
