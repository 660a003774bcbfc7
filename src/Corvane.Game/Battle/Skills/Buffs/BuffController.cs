/*
 * Keeps one entity's buffs in a linked list and runs them from arrival to their return to the
 * pool. InitByOwner comes first, since AddBuff hands the owner to the buff before starting it, and
 * the effects read it there. Removal has two stages: NotifyDestroy only marks a buff, and
 * ClearBuff, which closes each Update, ends, unlinks and recycles the marked ones. Until then a
 * marked buff stays in the list, and lookups differ in whether they skip it. OnOwnerDead and
 * RemoveAllBuffs end buffs at once, without waiting for a mark.
 */
namespace Corvane.Battle.Skills;

/// <summary>The buffs on one entity, in the order in which they came.</summary>
public sealed class BuffController : IPoolable
{
    static readonly Func<Buff, bool> BuffCanClearPre = IsBuffCanClear;
    static readonly Func<Buff, bool> BuffCanDestroyPre = IsBuffDestroyed;
    static readonly Func<Buff, bool> IsAbsorbBuffPre = IsAbsorbBuff;
    static readonly Func<Buff, Buff?, bool> IsAbBuffSuitFunc = IsAbsorbBuffSuit;

    readonly LinkUpdater<Buff> _updater = new();
    EntityBase _owner = null!;

    public bool IsRecycled { get; set; }
    public IShowFlagBuffStateListener? ShowFlagBuffStateListener { get; set; }

    public void InitByOwner(EntityBase owner) => _owner = owner;

    /// <summary>Takes the buff over.</summary>
    /// <returns>False when it went into one that was there, and so is back in its pool.</returns>
    public bool AddBuff(Buff buff)
    {
        // The incoming buff's replaceType decides, not that of the one present. With ReplaceNone
        // the search is skipped, so several buffs of one id can run side by side.
        if (buff.replaceType != Buff.ReplaceNone && FindUnmarked(buff.buffId) is { } same)
        {
            ReplaceBuff(same, buff);
            if (buff.replaceType != Buff.ReplaceDirectly)
            {
                // The caller must not use the buff after this, as recycling resets its fields;
                // ReplaceBuff has already read what it needs.
                BuffFactory.ReleaseBuff(buff);
                return false;
            }
        }
        _updater.Add(buff);
        buff.SetOwner(_owner);
        buff.Start(ShowFlagBuffStateListener);
        return true;
    }

    public void RemoveBuff(int buffId) => FindUnmarked(buffId)?.NotifyDestroy();

    public void RemoveBuff(Buff buff) => buff.NotifyDestroy();

    public void RemoveAllBuffs() => EndWhere(static _ => true);

    public bool HasBuff(int buffId) => Find(buffId) != null;

    public int GetBuffLayer(int buffId, out float leftTime)
    {
        var buff = Find(buffId);
        leftTime = buff?.LeftTime ?? 0;
        return buff?.curLayerCount ?? 0;
    }

    public void AddBuffLevel(int buffId) => Find(buffId)?.AddLevel();

    public void Update(float delta)
    {
        _updater.Update(delta);
        ClearBuff();
    }

    public void ClearBuff() => EndWhere(BuffCanDestroyPre);

    /// <summary>Ends every buff but those saved with the run.</summary>
    public void OnOwnerDead() => EndWhere(BuffCanClearPre);

    /// <summary>Has a shield take the hit: the one that is nearest to running out.</summary>
    /// <returns>False when there is none.</returns>
    public bool CheckAbsorb(int hp)
    {
        var shield = _updater.GetSuit(IsAbsorbBuffPre, IsAbBuffSuitFunc);
        shield?.CheckAbsorb(hp);
        return shield != null;
    }

    /// <summary>Appends the id, level and layers of each buff that is saved with the run.</summary>
    public void FillSavedBuff(List<int> saved)
    {
        foreach (var buff in _updater)
        {
            if (buff is { saveToDb: true, needDestroy: false })
                saved.AddRange(buff.buffId, buff.level, buff.curLayerCount);
        }
    }

    public void OnRecycled()
    {
        RemoveAllBuffs();
        (_owner, ShowFlagBuffStateListener) = (null!, null);
    }

    static bool IsBuffCanClear(Buff buff) => !buff.saveToDb;

    static bool IsBuffDestroyed(Buff buff) => buff.needDestroy;

    /// <summary>
    /// NotifyDestroy clears isAbsorb, so a spent shield that still waits in the list is not chosen
    /// again.
    /// </summary>
    static bool IsAbsorbBuff(Buff buff) => buff.isAbsorb;

    /// <summary>
    /// A timed shield goes before one without a time limit, and between two timed ones the shorter
    /// time left wins: 2 seconds beat 5. On a tie the best so far stays.
    /// </summary>
    static bool IsAbsorbBuffSuit(Buff buff, Buff? best) =>
        best == null || buff.IsTimeBuff && (!best.IsTimeBuff || best.LeftTime > buff.LeftTime);

    static void ReplaceBuff(Buff present, Buff incoming)
    {
        var rule = incoming.replaceType;
        if (rule == Buff.ReplaceDirectly)
            present.NotifyDestroy();
        if (rule == Buff.IncreaseBuffTime)
            present.AddTime(incoming.aliveTime);
        if (rule is Buff.AddBuffLayer or Buff.AddBuffLayerAndResetTime)
            present.AddLayer();
        // AddBuffLayerAndResetTime passes both this test and the one above; NotReplace passes none
        // and leaves the present buff as it was.
        if (rule is Buff.RestBuffTime or Buff.AddBuffLayerAndResetTime)
        {
            present.ResetTime(checkShowTime: true);
            present.TryTickOnStart();
        }
    }

    Buff? FindUnmarked(int buffId) => Find(buffId, skipMarked: true);

    Buff? Find(int buffId, bool skipMarked = false)
    {
        foreach (var buff in _updater)
        {
            if (buff.buffId == buffId && !(skipMarked && buff.needDestroy))
                return buff;
        }
        return null;
    }

    void EndWhere(Func<Buff, bool> isOver)
    {
        foreach (var buff in _updater)
        {
            if (isOver(buff))
                OnBuffEnd(buff);
        }
    }

    void OnBuffEnd(Buff buff)
    {
        // End comes before the release, since it lets the effects undo their work on the owner,
        // and recycling empties the effect list.
        buff.End();
        _updater.Remove(buff);
        BuffFactory.ReleaseBuff(buff);
    }
}
