/*
 * Keeps the heroes and which of them is chosen for battle. UpdateHero changes the choice and
 * clears the flag of the others, whereas Add and SaveByServer set only the hero they are given.
 */
namespace QVMainDB;

public sealed class DBHeroTable() : DBKeyedTable<int, DBHero>(row => row.Id)
{
    public Dictionary<int, DBHero> GetHeroTable() => dict;

    /// <summary>Whether the hero has a row, owned or not.</summary>
    public bool HasHero(int id) => dict.ContainsKey(id);

    /// <summary>
    /// An unknown hero gives null, which does not equal 1, so the answer is false.
    /// </summary>
    public bool BattleHero(int id) => dict.GetValueOrDefault(id)?.IsBattled == 1;

    /// <summary>Any hero but the one chosen for battle counts as new afterwards.</summary>
    public void Add(int id, int has, int battled)
    {
        TmpYouAiChecker.ClearStateWhenAddHero(id);
        var row = RowToSave(id);
        (row.Id, row.Has, row.IsBattled) = (id, has, battled);
        row.hasLooked = battled == 1 ? 1 : 0;
    }

    public void SaveByServer(int id, int has, int state) => Add(id, has, state);

    public void UpdateHero(int id, int battled)
    {
        // Leaving here keeps the present choice when the id is unknown; otherwise the other heroes
        // would lose their flag with none to replace them.
        if (RowToChange(id) is not { } row)
            return;
        row.IsBattled = battled;
        SetOtherHeroUnBattled(id);
    }

    public void SetOtherHeroUnBattled(int exceptId)
    {
        foreach (var id in dict.Keys.Where(id => id != exceptId))
            RowToChange(id)?.IsBattled = 0;
    }

    public void UpdateHeroLooked(int id, int looked) => RowToChange(id)?.hasLooked = looked;
}
