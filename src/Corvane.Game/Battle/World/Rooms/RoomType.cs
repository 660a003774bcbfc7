namespace Corvane.Battle.Rooms;

public static class RoomType
{
    public const int Normal = 1;
    public const int Boss = 2;

    /// <summary>A room without a fight, whose door is open from the start.</summary>
    public const int NPC = 3;

    public static bool IsNormal(int type) => type == Normal;

    public static bool IsBoss(int type) => type == Boss;

    public static bool IsNPC(int type) => type == NPC;
}
