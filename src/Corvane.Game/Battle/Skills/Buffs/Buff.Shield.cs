namespace Corvane.Battle.Skills;

// The buff as a shield, which takes either a number of hits or an amount of damage.
public sealed partial class Buff
{
    public bool isAbsorb;

    /// <summary>The hits that are left.</summary>
    public int absorbCount;

    public int absorbValue { get; private set; }
    public int curAbsorbValue { get; private set; }

    /// <summary>Only an active skill's shield is shown on the health bar.</summary>
    public bool IsSourceActiveSkill => SourceSkill is ActiveSkill;

    /// <summary>Raises the shield and its maximum.</summary>
    public void AddAbsorb(int amount)
    {
        isAbsorb = true;
        absorbValue += amount;
        curAbsorbValue += amount;
        ShowShield(amount, amount);
    }

    /// <summary>Takes a whole hit, however little of the shield is left.</summary>
    /// <param name="hp">Negative for a loss.</param>
    public void CheckAbsorb(int hp)
    {
        if (absorbCount >= 1)
        {
            if (--absorbCount == 0)
                NotifyDestroy();
        }
        else if (curAbsorbValue >= 1)
        {
            var change = Math.Max(hp, -curAbsorbValue);
            curAbsorbValue += change;
            ShowShield(0, change);
            if (curAbsorbValue == 0)
                NotifyDestroy();
        }
    }

    void DropShield()
    {
        if (isAbsorb && absorbValue > 0)
            ShowShield(-absorbValue, -curAbsorbValue);
        isAbsorb = false;
    }

    void ShowShield(int maxChange, int change)
    {
        if (!IsSourceActiveSkill || owner == null)
            return;
        if (maxChange != 0)
            owner.OnMaxAbsorbChange(maxChange);
        owner.OnAbsorbChange(change);
    }
}
