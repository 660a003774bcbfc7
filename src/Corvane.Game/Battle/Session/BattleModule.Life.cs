namespace Corvane.Battle.Session;

// The hero's HP, energy, buffs and revives, as the run remembers them.
public sealed partial class BattleModule
{
    float loseHp;

    static EntityState? HeroState => GameLogic.Hero != null ? GameLogic.Hero.mState : null;

    public void RefreshCurHp()
    {
        if (HeroState is { } hero)
            battleInfo.curHp = hero.Hp;
    }

    public void SaveCurHp()
    {
        RefreshCurHp();
        SaveDBCurHp();
    }

    public void RefreshCurMp()
    {
        if (HeroState is { } hero)
            battleInfo.curMp = hero.Energy + 1;
    }

    public void SaveCurMp()
    {
        RefreshCurMp();
        SaveDBCurMp();
    }

    /// <summary>
    /// Takes the hero's HP and energy into the run. Every save takes both: one that took the HP alone kept the energy of
    /// the last room's end, and a restart gave back the drops spent since, or took away those picked up. Each goes
    /// through its own step, which scripts call and hot fixes replace by name.
    /// </summary>
    public void RefreshHero()
    {
        RefreshCurHp();
        RefreshCurMp();
    }

    public void SaveHero()
    {
        SaveCurHp();
        SaveCurMp();
    }

    public int GetCurHp() => battleInfo.curHp;

    public void SetHpRate(int rate) => battleInfo.hpRate = rate;

    /// <inheritdoc cref="BattleInfo.curMp"/>
    public int GetCurMp() => battleInfo.curMp;

    public void ResetLoseHp() => loseHp = 0;

    /// <summary>Takes every change of the hero's HP, and counts the losses of this room.</summary>
    public void AddLoseHp(int add)
    {
        if (add < 0)
            loseHp -= add;
    }

    public bool IsLoseHPPercentGreaterThan(float targetPer) =>
        targetPer <= (HeroState is { } hero ? Math.Max(loseHp / hero.MaxHp, 0) : 0);

    public void AddReduceHp(int value) => battleInfo.reduceHp += value;

    /// <summary>What deals have done to the hero's maximum HP: 0 or less.</summary>
    public int GetReduceHp() => -battleInfo.reduceHp;

    public bool CanRevieve() => IsDifficultType() || battleInfo.lastRevieveNum > 0;

    public void ReduceRevieveNumAndSetHp(int maxHp)
    {
        battleInfo.curHp = maxHp;
        switch (battleType)
        {
            case EBattleType.Normal:
                battleInfo.lastRevieveNum--;
                SaveDBLastReviewNumAndCurHp();
                break;
            case EBattleType.Difficult:
                SaveHero();
                SaveDBDifficultTimes();
                break;
            case EBattleType.Abyss:
                battleInfo.lastRevieveNum--;
                RefreshHero();
                break;
        }
    }

    /// <summary>The emptied list, for the caller to fill.</summary>
    public List<int> GetBuffToSave()
    {
        battleInfo.buffToSave.Clear();
        return battleInfo.buffToSave;
    }

    public List<int> GetBuffs() => battleInfo.buffToSave;
}
