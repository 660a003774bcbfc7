namespace Corvane.Server.Infrastructure.Requests;

/// <summary>A batch that holds no login has changed the player's record, by more than the heartbeat does.</summary>
internal sealed record RecordChanged
{
    public static readonly RecordChanged News = new();
}
