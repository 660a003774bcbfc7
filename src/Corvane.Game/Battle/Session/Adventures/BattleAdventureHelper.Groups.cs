namespace Corvane.Battle.Session;

// Events with the same list of skill sets form a series: each offers the sets that the others have left.
public sealed partial class BattleAdventureHelper
{
    const int DefaultPointOffset = 3;

    /// <summary>The set taken in each room.</summary>
    readonly OrderedDictionary<int, int> groupDict = [];

    BattleAdventureData Current => _curbattleAdventureData!;

    BattleAdventureData? NextInSeries => checkList.Skip(checkList.IndexOf(Current) + 1).FirstOrDefault(IsInSeries);

    public List<int> GetLeftPassiveSkillGroup()
    {
        var taken = AllEvents
            .Where(other => other.id != Current.id && IsInSeries(other))
            .Select(other => groupDict.GetValueOrDefault(other.pointId));
        return [.. Current.passiveSkillGroup.Except(taken)];
    }

    /// <summary>Despite its name: whether a later room offers the same choice again.</summary>
    public bool IsLastPassiveSkillGroup() => NextInSeries != null;

    /// <summary>The rooms until then.</summary>
    public int GetNextPointOffset() => NextInSeries?.pointId - Current.pointId ?? DefaultPointOffset;

    bool IsInSeries(BattleAdventureData other) =>
        other.type == EBattleAdventureType.Passive && other.passiveSkillGroup.SequenceEqual(Current.passiveSkillGroup);
}
