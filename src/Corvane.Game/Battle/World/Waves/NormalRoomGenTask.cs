/*
 * Places layer 0 as soon as the task starts, without a warning.
 */
namespace Corvane.Battle.Rooms;

/// <summary>Everything at once.</summary>
public sealed class NormalRoomGenTask : RoomGenTask
{
    public override void OnStart() => CreateGoods(0);
}
