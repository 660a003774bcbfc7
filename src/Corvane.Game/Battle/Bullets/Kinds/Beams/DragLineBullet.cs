/*
 * Turns each hit of the beam into a knock-back aimed at the start entity, sized by the space left
 * between the two bodies.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A beam that pulls its target towards the entity at its start.</summary>
public sealed class DragLineBullet : LineBullet
{
    const float TouchingGap = 0.1f;
    const float PullStrength = 6;

    public float dragTime;

    protected override void AfterHit(EntityBase victim)
    {
        if (startEntity == null || !victim.CanHitBack || victim.BlockHitBack)
            return;
        var towards = (startEntity.Position - victim.Position) with { Y = 0 };
        // Centres 5 apart with check lengths of 0.5 each leave a gap of 4.
        var gap = towards.Length() - (startEntity.GetCheckLen() + victim.GetCheckLen());
        if (gap > TouchingGap)
            victim.SetHitBack(towards.Normalized(), gap * PullStrength / dragTime, dragTime, 0, Vector3.Zero, false);
    }
}
