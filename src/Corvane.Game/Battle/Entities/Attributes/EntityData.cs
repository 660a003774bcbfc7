namespace Corvane.Battle.Entities;

/// <summary>
/// The attributes of one entity. Each is the sum of four layers (base, skills, buffs and the room), scaled by the
/// percentages of the last three, and is kept both as an integer and as a float.
/// </summary>
public sealed class EntityData : IPoolable
{
    /// <summary>From here a monster's row holds two columns for each attribute: its first value and its growth.</summary>
    public const int EnemyAttrStart = (int)MonsterColumn.MaxHp;

    public static readonly int[] EnemyMapAttrs = new int[AttrDef.AttrCount];
    public static readonly int[] EnemyAttrsPre = new int[AttrDef.AttrCount];
    public static readonly int[] HeroMapAttrs = new int[AttrDef.AttrCount];
    public static readonly int[] HeroAttrsPre = new int[AttrDef.AttrCount];
    static readonly int[] OutAttrs = new int[AttrDef.AttrCount];

    public static int MaxEnergy;
    public static float AtkSpeedMin;
    public static int AtkSpeedMax;

    public Action? OnMaxHpChange;
    public Action? OnMaxMpChange;
    public Action? OnCurMpChange;
    public bool isFly;
    public bool isBoss;

    /// <summary>The seconds between two staggers; without any, the entity never staggers.</summary>
    public float hurtCd;
    public int hitRange;

    readonly int[] baseAttrs = new int[AttrDef.AttrCount];
    readonly int[] exSkillAttrs = new int[AttrDef.AttrCount];
    readonly int[] exSkillAttrsPre = new int[AttrDef.AttrCount];
    readonly int[] exBuffAttrs = new int[AttrDef.AttrCount];
    readonly int[] exBuffAttrsPre = new int[AttrDef.AttrCount];

    // The final values. EntityState reads them itself: entities and their bullets read them many times a frame, and
    // going through GetIntAttr here as well would cost each read a second hook's test.
    internal readonly int[] allAttrs = new int[AttrDef.AttrCount];
    internal readonly float[] allFloatAttrs = new float[AttrDef.AttrCount];
    int[] mapAttrs = EnemyMapAttrs;
    int[] mapAttrsPre = EnemyAttrsPre;
    int _exFinalHp;

    public bool IsRecycled { get; set; }

    public int Level { get; set; }

    public int MaxHp => allAttrs[AttrDef.MaxHp] + _exFinalHp;

    /// <summary>Changes one side's room layer. Monsters follow at once, the hero at the attribute's next update.</summary>
    public static void AddMapAttr(bool forMonster, int index, int value, int perCent)
    {
        (forMonster ? EnemyMapAttrs : HeroMapAttrs)[index] += value;
        (forMonster ? EnemyAttrsPre : HeroAttrsPre)[index] += perCent;
        if (forMonster)
            GameLogic.Entity?.UpdateAllEnemyAtt(index);
    }

    public static void ClearMapData()
    {
        Array.Clear(EnemyMapAttrs);
        Array.Clear(EnemyAttrsPre);
        Array.Clear(HeroMapAttrs);
        Array.Clear(HeroAttrsPre);
    }

    public void InitByHeroData(XData heroData, int addHp, int addAttack, int addDef, int initMp)
    {
        Clear();
        (mapAttrs, mapAttrsPre) = (HeroMapAttrs, HeroAttrsPre);
        var equipment = GameGlobal.GetModule<EquipModule>();
        for (var index = AttrDef.Start; index < AttrDef.AttrCount; index++)
        {
            var value = heroData.GetInt(index - AttrDef.Start) + equipment.GetEquipAttrs(index);
            value += index switch
            {
                AttrDef.MaxHp => addHp,
                AttrDef.Attack => addAttack,
                AttrDef.Defense => addDef,
                AttrDef.CurEnergy or AttrDef.MaxEnergy => initMp,
                _ => 0,
            };
            var percent = equipment.GetEquipAttrsPer(index);
            baseAttrs[index] = percent == 0 ? value : MathVoq.RoundToInt(Rates.Raised(percent) * value);
        }
        UpdateAllAttrs();
    }

    public void InitByMonsterData(XData monsterData)
    {
        Clear();
        var levelsGained = Level - 1;
        var monster = new MonsterRow(monsterData);
        isBoss = monster.IsBoss;
        isFly = monster.IsFly;
        hitRange = monster.HitRange;
        hurtCd = monster.HurtCooldown + monster.HurtCooldownGrowth * levelsGained;
        (mapAttrs, mapAttrsPre) = (EnemyMapAttrs, EnemyAttrsPre);
        for (var index = AttrDef.Start; index < AttrDef.EnemyAttrCount; index++)
        {
            var column = EnemyAttrStart + 2 * (index - AttrDef.Start);
            baseAttrs[index] = monsterData.GetInt(column) + levelsGained * monsterData.GetInt(column + 1);
        }
        UpdateAllAttrs();
    }

    public int GetIntAttr(int index) => allAttrs[index];

    public float GetFloatAttr(int index) => allFloatAttrs[index];

    public int GetBaseIntAttr(int index) => baseAttrs[index];

    /// <summary>The flat values alone, without the room's.</summary>
    public int GetAttValuePart(int index) => baseAttrs[index] + exSkillAttrs[index] + exBuffAttrs[index];

    /// <summary>A shared copy of all final values, good until the next call.</summary>
    public int[] GetAllAttr()
    {
        allAttrs.CopyTo(OutAttrs, 0);
        return OutAttrs;
    }

    public int[]? GetAttArray(int type) =>
        type switch
        {
            AttrDef.AttrIndexSkill => exSkillAttrs,
            AttrDef.AttrIndexBuff => exBuffAttrs,
            _ => null,
        };

    public int[]? GetAttPerCentArray(int type) =>
        type switch
        {
            AttrDef.AttrIndexSkill => exSkillAttrsPre,
            AttrDef.AttrIndexBuff => exBuffAttrsPre,
            _ => null,
        };

    /// <summary>Adds to the skill or the buff layer. A bonus is taken back by adding its negative.</summary>
    public void AddAttr(int type, int index, int value, int perCent, bool updateAtt)
    {
        GetAttArray(type)?[index] += value;
        GetAttPerCentArray(type)?[index] += perCent;
        if (!updateAtt)
            return;
        UpdateAtt(index);
        if (index == AttrDef.CurEnergy)
            OnCurMpChange?.Invoke();
    }

    public void UpdateAllAttrs()
    {
        for (var index = AttrDef.Start; index < AttrDef.AttrCount; index++)
            UpdateAtt(index);
    }

    public void UpdateAtt(int index)
    {
        var kind = AttrDef.AttTypes[index];
        if (kind is AttrDef.AttrNone or AttrDef.AttrFloat)
            return;

        var sum = GetAttValuePart(index) + mapAttrs[index];
        if (index == AttrDef.MaxEnergy)
            sum = Math.Min(sum, MaxEnergy);
        var percent = exSkillAttrsPre[index] + exBuffAttrsPre[index] + mapAttrsPre[index];
        (allAttrs[index], allFloatAttrs[index]) = (kind, percent) switch
        {
            (AttrDef.AttrPercent, _) or (AttrDef.AttrFix, 0) => (sum, sum * Rates.Unit),
            (AttrDef.AttrFix, _) => ScaleMoveSpeed(sum, Rates.Raised(percent)),
            (_, 0) => (sum, sum),
            _ => ScaleWhole(index, sum, Rates.Raised(percent)),
        };

        if (index == AttrDef.MaxHp)
            FollowMaxHp();
        else if (index == AttrDef.MaxEnergy)
            OnMaxMpChange?.Invoke();
    }

    /// <summary>Sets the hit points that are added to the maximum after all percentages.</summary>
    public void SetExFinalHp(int hp)
    {
        _exFinalHp = hp;
        UpdateAtt(AttrDef.MaxHp);
    }

    /// <returns>The part of the change that fitted between 0 and the maximum.</returns>
    public int ChangeHp(int value)
    {
        var before = allAttrs[AttrDef.CurHp];
        var wanted = (long)before + value;
        var after = (int)(wanted > MaxHp ? MaxHp : Math.Max(wanted, 0));
        RefreshHpData(after, MaxHp);
        return after - before;
    }

    /// <param name="hp">Less than 1 for the maximum.</param>
    public void InitHp(int hp) => RefreshHpData(hp < 1 ? MaxHp : hp, MaxHp);

    public void RefreshHpData(int curHp, int maxHp)
    {
        var whole = allFloatAttrs[AttrDef.MaxHp] + _exFinalHp;
        allAttrs[AttrDef.CurHp] = curHp;
        allAttrs[AttrDef.LosingHp] = maxHp - curHp;
        SetShare(AttrDef.CurHpPercent, curHp / whole);
        SetShare(AttrDef.LosingHpPercent, (maxHp - curHp) / whole);
    }

    public void ChangeEg(int value)
    {
        InitEg(MathVoq.Clamp(allAttrs[AttrDef.CurEnergy] + value, 0, allAttrs[AttrDef.MaxEnergy]));
        OnCurMpChange?.Invoke();
    }

    public void InitEg(int eg) => SetAllAttrs(AttrDef.CurEnergy, eg);

    public void SetAllAttrs(int index, int v) => allAttrs[index] = v;

    public void Clear()
    {
        OnMaxHpChange = OnMaxMpChange = OnCurMpChange = null;
        Array.Clear(baseAttrs);
        Array.Clear(exSkillAttrs);
        Array.Clear(exSkillAttrsPre);
        Array.Clear(exBuffAttrs);
        Array.Clear(exBuffAttrsPre);
        Array.Clear(allAttrs);
        Array.Clear(allFloatAttrs);
        isFly = isBoss = false;
        hitRange = _exFinalHp = 0;
        hurtCd = 0;
    }

    public void OnRecycled() => Clear();

    static (int, float) ScaleMoveSpeed(int sum, float factor)
    {
        var speed = MathF.Max(factor, GameGlobal.Data.GetFixedParam(Param.MoveSpeedLimit)) * sum;
        return (MathVoq.CeilToInt(speed), speed * Rates.Unit);
    }

    static (int, float) ScaleWhole(int index, int sum, float factor)
    {
        var value =
            index == AttrDef.AttackSpeed ? MathF.Min(MathF.Max(factor, AtkSpeedMin) * sum, AtkSpeedMax) : factor * sum;
        return (MathVoq.RoundToInt(value), value);
    }

    // A rise of the maximum heals by as much; a fall only caps the hit points.
    void FollowMaxHp()
    {
        var hp = Math.Max(allAttrs[AttrDef.CurHp], MaxHp - allAttrs[AttrDef.LosingHp]);
        RefreshHpData(Math.Min(MaxHp, hp), MaxHp);
        OnMaxHpChange?.Invoke();
    }

    void SetShare(int index, float share) =>
        (allAttrs[index], allFloatAttrs[index]) = ((int)(share * Rates.Whole), share);
}
