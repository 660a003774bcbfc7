/*
 * Experience gained in a room collects in cacheRiskExp until CalcRiskExp moves it into battleInfo
 * and RaiseLevels spends it on levels. riskExpChange keeps the figures from before and after,
 * which GetLevelUpChange compares. The combo is separate: AddBatter counts a hit and looks up its
 * rate in DamageRates, which InitBatterDamageRateDic must have filled, or the rate stays 0.
 */
namespace Corvane.Battle.Session;

// The hero's level within the run, and his combo.
public sealed partial class BattleModule
{
    const int MaxBatter = 999;

    /// <summary>Pairs of a combo and the damage rate that it earns.</summary>
    static List<int>? DamageRates;

    readonly ExpChange riskExpChange = new();
    int cacheRiskExp;

    public int batter { get; private set; }
    public int batterHurt { get; private set; }

    public int BatterDamageRate => batterHurt;

    static int LevelCap =>
        GameGlobal.Data.GetIntParam(Param.RISK_LEVEL_MAX)
        + (int)GameGlobal.GetModule<UserModule>().GetRightsValue(LevelRightsType.AddCheckPointLevelUp);

    public bool IsMaxLevel() => battleInfo.riskLv >= LevelCap;

    /// <summary>Experience waits here until <see cref="CalcRiskExp"/>.</summary>
    public void AddRiskExpCache(int addExp)
    {
        // The cap is judged by the level already reached, without counting experience still
        // waiting.
        if (addExp > 0 && !IsMaxLevel())
            cacheRiskExp += addExp;
    }

    /// <returns>Whether the level rose.</returns>
    public bool CalcRiskExp()
    {
        var run = battleInfo;
        var isMax = IsMaxLevel();
        // Must run before the levels rise, as it records the starting point. At the cap the gain
        // is recorded as 0.
        riskExpChange.SetOld(isMax ? 0 : cacheRiskExp, run.riskExp, run.riskLv);
        if (!isMax)
        {
            run.riskExp += cacheRiskExp;
            cacheRiskExp = 0;
            RaiseLevels(run, LevelCap);
        }
        riskExpChange.SetNew(run.riskExp, run.riskLv);
        return GetLevelUpChange() > 0;
    }

    public void ClearRiskExp() => riskExpChange.Clear();

    public int GetLevelUpChange() => riskExpChange.newLevel - riskExpChange.oldLevel;

    /// <summary>
    /// What is left towards the next level, not the run's total.
    /// </summary>
    public int GetBattleExp() => (int)battleInfo.riskExp;

    public void AddBatter()
    {
        if (batter >= MaxBatter)
            return;
        batter++;
        CountBatterDamage();
    }

    public int GetBatter() => batter;

    public void ResetBatter() => (batter, batterHurt) = (0, 0);

    static void RaiseLevels(BattleInfo run, int cap)
    {
        // If levels 2 and 3 need 100 and 150, level 1 with 270 pays both and ends at level 3 with
        // 20.
        while (run.riskLv < cap && ExpToReach(run.riskLv + 1) is { } need && run.riskExp >= need)
        {
            run.riskExp -= need;
            run.riskLv++;
            // With no row for a further level, the level becomes the cap and the rest is dropped,
            // which ends the loop.
            if (ExpToReach(run.riskLv + 1) == null)
                (run.riskLv, run.riskExp) = (cap, 0);
        }
    }

    static int? ExpToReach(int level) =>
        GameGlobal.Data.HasLevelData(level) ? new LevelRow(GameGlobal.Data.GetLevelData(level)!).Exp : null;

    static void InitBatterDamageRateDic()
    {
        if (DamageRates != null)
            return;
        DamageRates = [];
        foreach (var row in GameGlobal.Data.GetBattleBatterData())
            DamageRates.AddRange(new BattleBatterRow(row).Threshold, row.GetInt(BattleBatterColumn.Rate));
    }

    void CountBatterDamage()
    {
        batterHurt = 0;
        // Thresholds sit at even indexes and must ascend, since the first unmet one ends the
        // search. With 10, 5, 20, 12 a combo of 15 earns 5 and one of 20 earns 12.
        for (var i = 0; i < DamageRates?.Count && DamageRates[i] <= batter; i += 2)
            batterHurt = DamageRates[i + 1];
    }
}
