namespace Corvane.Battle.Skills;

/// <summary>
/// A state that one entity puts on another, or on itself. The buff keeps the time, the layers and the level;
/// what it does is up to its effects.
/// </summary>
public sealed partial class Buff : IPooledByFields, ILinkUpdaterNode<Buff>
{
    // What happens when the owner has one of this id already.
    public const int ReplaceNone = 0;
    public const int ReplaceDirectly = 1;
    public const int RestBuffTime = 2;
    public const int IncreaseBuffTime = 3;
    public const int AddBuffLayer = 4;
    public const int AddBuffLayerAndResetTime = 5;
    public const int NotReplace = 6;

    /// <summary>The <see cref="showFlag"/> of the icon that counts layers.</summary>
    public const int ShowFlagLayer = 6;

    const int NoTimeShown = -1;

    /// <summary>The id of its row.</summary>
    public int buffId;

    /// <summary>Tells this object from every other buff.</summary>
    public int id;
    public int level = 1;
    public int quality;
    public int curLayerCount = 1;

    /// <summary>The attack of a caster who was dead already when the buff was added.</summary>
    public int backupAttack;
    public bool forceUseBackUpAtk;

    readonly List<BuffEffect> buffEffects = [];
    readonly EntityWatch casterDeath;
    readonly EntityWatch casterAttack;
    readonly EntityWatch casterRoom;
    IShowFlagBuffStateListener? ShowFlagBuffStateListener;
    EntityBase owner = null!;
    EntityBase? caster;
    float curTime;
    float tickTime;
    bool needTick;
    bool isEnd;

    public Buff()
    {
        casterDeath = new(ActionMsgId.Dead, _ => EndWithCaster(casterDeath!));
        casterRoom = new(ActionMsgId.EnterRoom, _ => EndWithCaster(casterRoom!));
        casterAttack = new(
            ActionMsgId.Attack,
            msg =>
            {
                if (msg.msgValue >= 1)
                    EndWithCaster(casterAttack!);
            }
        );
    }

    public bool IsRecycled { get; set; }
    public Buff? Pre { get; set; }
    public Buff? Next { get; set; }
    public Skill? SourceSkill { get; set; }

    /// <summary>It no longer ticks, and ends after its owner's next update.</summary>
    public bool needDestroy { get; private set; }

    /// <summary>Changes with each recycling, so that a late load can tell that its buff is over.</summary>
    public int Life { get; private set; }

    public bool IsTimeBuff => aliveTime > 0;
    public float LeftTime => aliveTime - curTime;

    public EntityBase GetOwner() => owner;

    public EntityBase? GetCaster() => caster;

    public int GetShowTime() => MathVoq.CeilToInt(LeftTime);

    public void SetCaster(EntityBase? entity)
    {
        if (entity == null)
            return;
        caster = entity;
        if (removeOnOwnerDead)
            casterDeath.Watch(entity);
        if (destoryAfterAtk != 0)
            casterAttack.Watch(entity);
    }

    public void SetOwner(EntityBase entity)
    {
        owner = entity;
        if (beActiveCurrentBattle)
            casterRoom.Watch(caster);
    }

    public void Start(IShowFlagBuffStateListener? listener)
    {
        foreach (var effect in buffEffects)
        {
            effect.OnStart(this);
            if (tickOnStart)
                effect.Tick(0);
        }
        curTime = tickTime = 0;
        needTick = tickInterval > 0;
        if (showFlag <= 0)
            return;
        ShowFlagBuffStateListener = listener;
        listener?.OnBuffAdd(id, showFlag, showFlagTime ? GetShowTime() : NoTimeShown);
    }

    public void UpdateNode(float delta) => Tick(delta);

    /// <summary>Runs every tick that has fallen due, even in the frame in which the buff runs out.</summary>
    public void Tick(float delta)
    {
        if (needDestroy)
            return;
        curTime += delta;
        ShowTime();
        if (IsTimeBuff && curTime >= aliveTime)
            NotifyDestroy();
        while (needTick && curTime - tickTime >= tickInterval)
        {
            tickTime += tickInterval;
            TickEffects(tickInterval);
        }
    }

    public void ResetTime(bool checkShowTime)
    {
        curTime = tickTime = 0;
        if (checkShowTime)
            ShowTime();
    }

    public void TryTickOnStart()
    {
        if (tickOnStart)
            TickEffects(0);
    }

    public void AddTime(float seconds)
    {
        if (IsTimeBuff)
            aliveTime += seconds;
        ShowTime();
    }

    public void AddLayer()
    {
        if (curLayerCount >= maxLayerCount)
            return;
        curLayerCount++;
        ShowLayers();
        foreach (var effect in buffEffects)
            effect.OnAddLayer(this);
    }

    public void AddLevel()
    {
        level++;
        foreach (var effect in buffEffects)
            effect.OnAddLevel(level, curLayerCount);
    }

    /// <summary>Takes on a saved level and layers, which the cap does not limit.</summary>
    public void ReadFromDB(int savedLevel, int layers)
    {
        (level, curLayerCount) = (savedLevel, layers);
        ShowLayers();
        BuffEffect? highest = null;
        foreach (var effect in buffEffects)
        {
            effect.OnReadFromDb(level, layers);
            if (effect.GetDbLayerLimit() is var limit && limit <= layers && limit > (highest?.GetDbLayerLimit() ?? 0))
                highest = effect;
        }
        highest?.OnDbLayerLoad();
    }

    /// <summary>Marks it for removal.</summary>
    public void NotifyDestroy()
    {
        if (needDestroy)
            return;
        needDestroy = true;
        if (destoryEffect > 0 && owner != null)
            CreateBuffEffectAsync(destoryEffect, dsEffectPos, once: true, bBind: false);
        DropShield();
    }

    public void End()
    {
        if (isEnd)
            return;
        isEnd = true;
        DropShield();
        foreach (var effect in buffEffects)
            effect.OnEnd();
        ShowFlagBuffStateListener?.OnBuffRemove(id, showFlag);
    }

    public void OnRecycled()
    {
        buffEffects.ForEach(static effect => effect.Release());
        buffEffects.Clear();
        RecycleBindEffects();
        casterDeath.Clear();
        casterAttack.Clear();
        casterRoom.Clear();
        var kept = (id, Life + 1);
        PooledFields.Reset(this);
        (id, Life) = kept;
    }

    void TickEffects(float delta)
    {
        // By index: a tick may end the whole buff, which empties the list.
        for (var i = 0; i < buffEffects.Count; i++)
            buffEffects[i].Tick(delta);
    }

    void EndWithCaster(EntityWatch watch)
    {
        NotifyDestroy();
        watch.Clear();
        caster = null;
    }

    void ShowTime()
    {
        if (showFlagTime)
            ShowFlagBuffStateListener?.OnBuffTimeChange(id, GetShowTime());
    }

    void ShowLayers()
    {
        if (showFlag == ShowFlagLayer)
            ShowFlagBuffStateListener?.OnBuffAddLayer(id, curLayerCount);
    }
}
