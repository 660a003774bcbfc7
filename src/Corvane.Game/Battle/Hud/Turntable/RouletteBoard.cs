using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

/// <summary>
/// Draws a board and its winning prize, from the seeded generator whose count the server is told. Where the prizes lie on
/// the ring is only for show, and comes from the engine's.
/// </summary>
public static class RouletteBoard
{
    public const int CellCount = 20;

    /// <summary>The prizes in the order drawn: those that are always there, then the rest by weight.</summary>
    public static List<NpcTurnData> GetRandNpcTurnDataByGroupId(int groupId, int count = CellCount)
    {
        var eligible = GetNpcTurnDataByGroupId(groupId);
        var board = eligible.Where(prize => prize.isMust).Take(count).ToList();
        board.AddRange(GetRandomDataList(eligible.FindAll(prize => !prize.isMust), count - board.Count, forShow: true));
        return board;
    }

    public static List<NpcTurnData> GetNpcTurnDataByGroupId(int groupId)
    {
        var topChapter = GameGlobal.GetModule<UserModule>().GetUserTopChapterId();
        return GameGlobal
            .GetModule<RouletteUIModule>()
            .npcTurnDataList.FindAll(prize =>
                prize.groupId == groupId && prize.unlockChapterId <= topChapter && CanSelectSkill(prize)
            );
    }

    /// <summary>Up to so many, by their chance to be shown or to be won, and none twice.</summary>
    public static List<NpcTurnData> GetRandomDataList(List<NpcTurnData> prizes, int count, bool forShow)
    {
        List<NpcTurnData> left = [.. prizes];
        List<NpcTurnData> picked = [];
        while (picked.Count < count && left.Count > 0)
        {
            var index = RandUtils.RandomWeightIndex(
                left.ConvertAll(prize => forShow ? prize.showWeight : prize.getWeight)
            );
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>The prizes in the order of their cells, which each then knows.</summary>
    public static List<NpcTurnData> Place(List<NpcTurnData> drawn)
    {
        List<NpcTurnData> ring = [.. drawn];
        for (var i = 0; i < ring.Count - 1; i++)
            Swap(ring, i, Rng.Range(0, ring.Count));
        PartNeighbours(ring);
        foreach (var (cell, prize) in ring.Index())
            prize.sortIndex = cell;
        return ring;
    }

    static bool CanSelectSkill(NpcTurnData prize) =>
        prize.itemId != 0 || prize.skillId < 1 || RandomPSkillHelper.CanOffer(prize.skillId);

    /// <summary>Moves one of two equal items that lie side by side towards the far end, first one way and then the other.</summary>
    static void PartNeighbours(List<NpcTurnData> ring)
    {
        for (var i = 0; i < ring.Count - 2; i++)
        {
            if (!AreAlike(ring[i], ring[i + 1]))
                continue;
            var other = ring.Count - 1;
            while (other > i + 1 && AreAlike(ring[i], ring[other]))
                other -= 2;
            Swap(ring, i, other);
        }
        for (var i = ring.Count - 1; i > 1; i--)
        {
            if (!AreAlike(ring[i], ring[i - 1]))
                continue;
            var other = 0;
            while (other < i - 1 && AreAlike(ring[i], ring[other]))
                other += 2;
            Swap(ring, i, other);
        }
    }

    static bool AreAlike(NpcTurnData a, NpcTurnData b) => a.itemId > 0 && a.itemId == b.itemId;

    static void Swap(List<NpcTurnData> ring, int i, int j) => (ring[i], ring[j]) = (ring[j], ring[i]);
}
