namespace Corvane.Battle.AI;

/// <summary>Where a monster is in its round of attacking or casting.</summary>
public enum EAttackStatus
{
    None,
    RotateIng,
    Attack,
    WaitAni,
    WaitCD,
    WaitNextSkillCD,
}
