namespace Corvane.Battle.Skills;

/// <summary>Makes the buff a shield against a number of hits. A layer refills it.</summary>
public sealed class AddAbsorbCountEffect : BuffEffect<AddAbsorbCountEffect>
{
    Leveled count;
    int realCount;

    public override void InitByXData(XData row) => count = Leveled.Read(row, AbsorbCountEffectColumn.Count);

    public override void OnAddLayer(Buff buff) => buff.absorbCount = realCount;

    public override void OnReadFromDb(int newLevel, int layerCount) =>
        Buff.absorbCount = realCount = count.At(newLevel);

    protected override void Start()
    {
        Buff.isAbsorb = true;
        Buff.absorbCount = realCount = count.At(Buff.level);
    }
}
