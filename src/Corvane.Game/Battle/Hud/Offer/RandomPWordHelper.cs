namespace Corvane.Battle.Hud;

/// <summary>Draws the hard mode's modifiers ("words").</summary>
public static class RandomPWordHelper
{
    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    /// <returns>-1 when every word of the group is at its highest level.</returns>
    public static int GetRandomWordId(int groupId)
    {
        var pool = (GameGlobal.Data.GetSkillChooseMonsterDatas(groupId) ?? []).Where(CanOffer).ToList();
        return pool.Count == 0
            ? -1
            : RandomPSkillHelper.IdOf(pool[RandUtils_Fake.RandomWeightIndex(RandomPSkillHelper.WeightsOf(pool))]);
    }

    internal static bool CanOffer(XData entry)
    {
        var id = RandomPSkillHelper.IdOf(entry);
        var max = new PassiveSkillRow(RandomPSkillHelper.Row(id)).MaxCount;
        return max > 0 && (!battleModule.TryWordsNumsById(id, out var level) || level < max);
    }
}
