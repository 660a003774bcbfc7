/*
 * Checks the damage of a single hit against a table of named cases. Names hands only the keys to
 * the theory; AHitDeals looks the case up, lets it alter a fresh attack and defence, and compares
 * the result of Damage. The random spread is pinned to 1 for each test, so every case has one
 * exact answer.
 */
namespace Corvane.Game.Tests.Battle.Entities;

/// <summary>
/// Integer rates count in ten-thousandths, so 5000 is a half, while the float rates are plain
/// fractions. Results are rounded up along the way and not only at the end: the critical case takes
/// 66.7 as 67 first, and 67 × 1.8 = 120.6 costs 121, where the unrounded value would give 120. A
/// hit costs at least 1 unless it is blocked.
/// </summary>
public sealed class HurtFormulaTests : GameTest
{
    // Each starts from attack 100 at the full rate against defence 100: 2 × 100² / 200 = 100.
    static readonly Dictionary<string, (Action<AttackData, DefData> Arrange, int Damage)> Cases = new()
    {
        ["attack equal to defence"] = ((_, _) => { }, 100),
        ["no defence: 2 × 100"] = ((_, d) => d.defense = 0, 200),
        ["rounded up: 2 × 10000 / 300"] = ((_, d) => d.defense = 200, 67),
        ["skill value and rate: 2 × (50 + 25) × 0.5"] = ((a, _) => (a.skillAttack, a.skillAtkRate) = (25, 5000), 75),
        ["no rate"] = ((a, _) => a.skillAtkRate = 0, 1),
        ["sundered"] = ((a, _) => a.sunderArmor = Rates.Whole, 200),
        ["lucky: 2 × 40000 / 300"] = ((a, _) => a.luckyAttack = Rates.Whole, 267),
        ["defence worn down to its floor of a fifth: 20000 / 120"] = ((a, _) => a.reduceDef = 20000, 167),
        ["bonuses multiply: 1.5 × 1.25"] = (
            (a, d) => (a.hurtAddRate, a.hurtAddForBoss, d.isBoss) = (0.5f, 0.25f, true),
            188
        ),
        ["a boss bonus needs a boss"] = ((a, _) => a.hurtAddForBoss = 1, 100),
        ["ranged hits meet the ranged reduction"] = (
            (a, d) => (a.hitRange, d.rangeDamageReductionRate, d.nearDamageReductionRate) = (2, 0.25f, 0.5f),
            75
        ),
        ["reductions leave a fifth of 67"] = ((_, d) => (d.defense, d.hurtReduceRate) = (200, 5), 14),
        ["ice without attack: 1 + 50 - 20"] = (
            (a, d) => (a.attack, a.elementDamages[0], d.elementResistances[0]) = (0, 50, 20),
            31
        ),
        ["resistance does not heal"] = ((a, d) => (a.elementDamages[1], d.elementResistances[1]) = (10, 90), 100),
        ["wind adds nothing"] = ((a, _) => a.elementDamages[4] = 500, 100),
        ["critical: 67 × 1.8"] = (
            (a, d) => (d.defense, a.criticalRate, a.criticalHurtRate) = (200, Rates.Whole, 8000),
            121
        ),
        ["a resisted critical"] = (
            (a, d) => (a.criticalRate, a.criticalHurtRate, d.criticalHurtResistanceRate) = (Rates.Whole, 8000, 9000),
            100
        ),
        ["a parry halves 67"] = ((_, d) => (d.defense, d.parry) = (200, Rates.Whole), 34),
        ["a whole parry still costs 1"] = ((_, d) => (d.parry, d.parryReduce) = (Rates.Whole, 9000), 1),
        ["final factors: 67 × 0.5 × 1.3"] = (
            (a, d) => (d.defense, a.finalHurtPre, a.finalHurtAdd, a.tmpHurtAdd) = (200, 5000, 1000, 2000),
            44
        ),
        ["a square beyond 32 bits"] = ((a, d) => (a.attack, d.defense) = (65536, 0), 131072),
        ["a harmless hit"] = ((a, _) => a.blockHurt = true, 0),
    };

    public HurtFormulaTests()
    {
        LoadTables();
        // These limits are static, so they are set before each test; any other spread would blur
        // the exact numbers.
        HitStruct.minRandom = HitStruct.maxRandom = 1;
    }

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory, MemberData(nameof(Names))]
    public void AHitDeals(string name)
    {
        // Built anew for each case, since a hit can change its AttackData, as
        // ABonusForOneHitIsUsedUp shows.
        var (attack, defence) = (
            new AttackData { attack = 100, skillAtkRate = Rates.Whole },
            new DefData { defense = 100 }
        );
        Cases[name].Arrange(attack, defence);

        Assert.Equal(Cases[name].Damage, Damage(attack, defence));
    }

    [Fact]
    public void ABonusForOneHitIsUsedUp()
    {
        var attack = new AttackData
        {
            attack = 50,
            skillAtkRate = Rates.Whole,
            tmpHurtAdd = Rates.Whole,
        };

        // The same attack strikes twice. Without defence it deals 2 × 50 = 100; the whole bonus
        // doubles the first hit to 200 and is gone for the second.
        Assert.Equal([200, 100], [Damage(attack, new()), Damage(attack, new())]);
    }

    static int Damage(AttackData attack, DefData defence)
    {
        var hit = new HitStruct(attack, defence);
        // The critical is decided before the damage is counted, because CountHurt has to include
        // it.
        hit.CheckCritical();
        hit.CountHurt();
        // realHit is a change of life and so negative for damage; the table holds positive
        // numbers.
        return -hit.realHit;
    }
}
