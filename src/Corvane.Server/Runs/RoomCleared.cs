namespace Corvane.Server.Runs;

/// <summary>
/// Announced when a room of a normal run is cleared for the first time in that run: the count of rooms that tasks,
/// achievements and the passes keep. The entrance before room 1, where nothing is fought, reports its end as a room
/// does and is no room cleared; a room reported cleared again, as a resumed run may, is not announced again.
/// </summary>
internal sealed record RoomCleared(int Chapter, int Room);
