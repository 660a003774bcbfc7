namespace Corvane.Battle.Presentation;

/// <summary>A buff on the floor. It never flies: the hero has to walk over it, or go without.</summary>
public sealed class DropBuff : DropBase
{
    /// <summary>Shown on the hero as he takes it; 0 for none.</summary>
    public int eatEffectId;

    public override void SetEndPosition(Vector3 start, Vector3 end) => Transform.Position = EndPosition = end;

    public override void BeAbsorb(EntityHero? hero, bool force)
    {
        if (!force)
            base.BeAbsorb(hero, force);
    }

    public override void EatFood(bool force)
    {
        if (!force)
            base.EatFood(force);
    }

    protected override void DropAnimAwake() { }

    protected override void Fly(EntityHero hero)
    {
        EatFood(force: false);
        AbsorbEnd();
    }

    protected override void OnEaten(EntityHero hero)
    {
        GiveBuff(hero, ItemHelper.GetItemExValue(data.pid));
        if (eatEffectId != 0)
            CreateEffectHelper.CreateWorldEffect(eatEffectId, hero.Position, loop: false, null);
    }
}
