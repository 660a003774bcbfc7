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
        var left = CopyList(prizes);
        List<NpcTurnData> picked = [];
        while (picked.Count < count && left.Count > 0)
        {
            var index = RandUtils.RandomWeightIndex(RefreshRandDataList(left, forShow));
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>The prizes' chances to be shown, or to be won.</summary>
    public static List<int> RefreshRandDataList(List<NpcTurnData> prizes, bool forShow) =>
        prizes.ConvertAll(prize => forShow ? prize.showWeight : prize.getWeight);

    /// <summary>The prizes in the order of their cells, which each then knows.</summary>
    public static List<NpcTurnData> Place(List<NpcTurnData> drawn) => ChackList(RandomSortList(CopyList(drawn)));

    public static List<NpcTurnData> CopyList(List<NpcTurnData> prizes) => [.. prizes];

    /// <summary>Shuffles in place.</summary>
    public static List<NpcTurnData> RandomSortList(List<NpcTurnData> ring)
    {
        for (var i = 0; i < ring.Count - 1; i++)
            SwitchList(i, Rng.Range(0, ring.Count), ring);
        return ring;
    }

    public static void SwitchList(int i, int j, List<NpcTurnData> ring) => (ring[i], ring[j]) = (ring[j], ring[i]);

    /// <summary>
    /// Moves one of two equal items that lie side by side towards the far end, first one way and then the other, and
    /// numbers the cells. The seam between the last cell and the first is left alone.
    /// </summary>
    public static List<NpcTurnData> ChackList(List<NpcTurnData> ring)
    {
        for (var i = 0; i < ring.Count - 2; i++)
        {
            if (AreAlike(ring[i], ring[i + 1]))
                SwitchList(i, ring);
        }
        for (var k = ring.Count - 1; k > 1; k--)
        {
            if (AreAlike(ring[k], ring[k - 1]))
                SwitchList2(k, ring);
        }
        foreach (var (cell, prize) in ring.Index())
            prize.sortIndex = cell;
        return ring;
    }

    static bool CanSelectSkill(NpcTurnData prize) =>
        prize.itemId != 0 || prize.skillId < 1 || RandomPSkillHelper.CanOffer(prize.skillId);

    /// <summary>Swaps a cell with the nearest unlike one from the end, going back in steps of two.</summary>
    static void SwitchList(int i, List<NpcTurnData> ring) => SwitchList(i, SelectDff(i, ring), ring);

    /// <summary>Swaps a cell with the nearest unlike one from the start, going on in steps of two.</summary>
    static void SwitchList2(int k, List<NpcTurnData> ring) => SwitchList(k, SelectDff2(k, ring), ring);

    static int SelectDff(int i, List<NpcTurnData> ring)
    {
        var other = ring.Count - 1;
        while (other > i + 1 && AreAlike(ring[i], ring[other]))
            other -= 2;
        return other;
    }

    static int SelectDff2(int k, List<NpcTurnData> ring)
    {
        var other = 0;
        while (other < k - 1 && AreAlike(ring[k], ring[other]))
            other += 2;
        return other;
    }

    static bool AreAlike(NpcTurnData a, NpcTurnData b) => a.itemId > 0 && a.itemId == b.itemId;
}
