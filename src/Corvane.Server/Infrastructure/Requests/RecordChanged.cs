namespace Corvane.Server.Infrastructure.Requests;

/// <summary>A batch that holds no login has changed the player's record, by more than the heartbeat does.</summary>
internal sealed class RecordChanged
{
    /// <summary>What the envelope tells of the batches under its login that have changed the record, if anything.</summary>
    public long? ChangesUnderLogin { get; set; }
}
