namespace Corvane.Battle.Session;

// Events with the same list of skill sets form a series: each offers the sets that the others have left.
public sealed partial class BattleAdventureHelper
{
    const int DefaultPointOffset = 3;

    /// <summary>The set taken in each room.</summary>
    readonly OrderedDictionary<int, int> groupDict = [];

    BattleAdventureData Current => _curbattleAdventureData!;

    BattleAdventureData? NextInSeries => checkList.Skip(checkList.IndexOf(Current) + 1).FirstOrDefault(IsInSeries);

    // In plain loops: the runtime's generic code over numbers is not precompiled, and would be compiled in the frame
    // that opens the offer.
    public List<int> GetLeftPassiveSkillGroup()
    {
        var taken = new List<int>();
        foreach (var other in AllEvents)
        {
            if (other.id != Current.id && IsInSeries(other))
                taken.Add(groupDict.TryGetValue(other.pointId, out var group) ? group : 0);
        }
        var left = new List<int>();
        foreach (var group in Current.passiveSkillGroup)
        {
            if (!IsAmong(group, taken) && !IsAmong(group, left))
                left.Add(group);
        }
        return left;
    }

    /// <summary>Despite its name: whether a later room offers the same choice again.</summary>
    public bool IsLastPassiveSkillGroup() => NextInSeries != null;

    /// <summary>The rooms until then.</summary>
    public int GetNextPointOffset() => NextInSeries?.pointId - Current.pointId ?? DefaultPointOffset;

    bool IsInSeries(BattleAdventureData other)
    {
        var (groups, ours) = (other.passiveSkillGroup, Current.passiveSkillGroup);
        if (other.type != EBattleAdventureType.Passive || groups.Length != ours.Length)
            return false;
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i] != ours[i])
                return false;
        }
        return true;
    }

    static bool IsAmong(int group, List<int> groups)
    {
        foreach (var each in groups)
        {
            if (each == group)
                return true;
        }
        return false;
    }
}
