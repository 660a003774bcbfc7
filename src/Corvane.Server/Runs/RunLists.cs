using Google.Protobuf.Collections;

namespace Corvane.Server.Runs;

/// <summary>Changes to the lists of a run, made the way the game makes them.</summary>
internal static class RunLists
{
    /// <summary>The game reads these counts back as 32-bit numbers.</summary>
    public static void Merge(this RepeatedField<KeyNum> pairs, int key, long count)
    {
        var pair = pairs.FirstOrDefault(held => held.Key == key);
        Refusal.ConflictUnless(
            count >= 0 && count <= int.MaxValue - (pair?.Num ?? 0),
            $"{count} of {key} is out of range"
        );
        if (pair != null)
            pair.Num += count;
        else if (key != 0)
            pairs.Add(new KeyNum { Key = key, Num = count });
    }

    public static void SetSkills(this DBattleInfo run, IList<int> ids, IList<int> levels, IList<int> totalLevels)
    {
        // Where a list is short, the game assumes the same.
        run.PskillIds.ReplaceWith(ids);
        run.PskillLvs.ReplaceWith(ids.Select((_, i) => i < levels.Count ? levels[i] : 1));
        run.Lvall.ReplaceWith(ids.Select((_, i) => totalLevels.ElementAtOrDefault(i)));
    }

    /// <summary>A doubled pick adds a level that does not count towards the skill's limit.</summary>
    public static void GainSkill(this DBattleInfo run, int skillId, bool doubled = false)
    {
        if (!run.PskillIds.Contains(skillId))
        {
            run.PskillIds.Add(skillId);
            run.PskillLvs.Add(0);
            run.Lvall.Add(0);
        }
        var index = run.PskillIds.IndexOf(skillId);
        run.PskillLvs[index]++;
        run.Lvall[index]++;
        (doubled ? run.PskillDouble : run.PskillNums).Merge(skillId, 1);
    }
}
