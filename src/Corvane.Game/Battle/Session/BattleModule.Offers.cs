namespace Corvane.Battle.Session;

/// <summary>Somebody who waits in a room to be met: his tile, his cell, and the story he holds, if any (0 for none).</summary>
public readonly record struct RoomOffer(int Point, int Tile, int X, int Y, int Story);

// Those whom a room of a normal run holds for the hero to meet, as the saved row keeps them: a restart rebuilds the room
// that the row stands in with those of them whom the hero had not met there, and with nobody whom he had.
public sealed partial class BattleModule
{
    /// <summary>Somebody has been placed in the current room.</summary>
    public void AddRoomOffer(int tile, int x, int y, int story = 0)
    {
        if (!IsNormalType())
            return;
        battleInfo.roomOffers.Add(new(battleInfo.pointId, tile, x, y, story));
        SaveDBRoomOffers();
    }

    /// <summary>The hero has met whoever stood on that cell of the current room, and he is gone.</summary>
    public void SpendRoomOffer(int tile, int x, int y)
    {
        var point = battleInfo.pointId;
        if (battleInfo.roomOffers.RemoveAll(offer => offer == new RoomOffer(point, tile, x, y, offer.Story)) > 0)
            SaveDBRoomOffers();
    }

    /// <summary>Whoever of a tile stands in the current room has given what he had, as a room's towers share one blessing.</summary>
    public void SpendRoomOffers(int tile)
    {
        var point = battleInfo.pointId;
        if (battleInfo.roomOffers.RemoveAll(offer => offer.Point == point && offer.Tile == tile) > 0)
            SaveDBRoomOffers();
    }

    /// <summary>The hero has left the room, and with it those who waited there.</summary>
    public void LeaveRoomOffers()
    {
        if (battleInfo.roomOffers.Count == 0)
            return;
        battleInfo.roomOffers.Clear();
        SaveDBRoomOffers();
    }

    /// <summary>Those who wait in the room that the run stands in.</summary>
    public List<RoomOffer> GetRoomOffers() => battleInfo.roomOffers.FindAll(offer => offer.Point == battleInfo.pointId);

    public void SaveDBRoomOffers()
    {
        if (IsNormalType())
            Table.SaveRoomOffers(battleInfo.ConvertRoomOffers());
    }
}
