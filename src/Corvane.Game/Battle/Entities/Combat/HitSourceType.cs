namespace Corvane.Battle.Entities;

/// <summary>What delivered a hit.</summary>
public enum HitSourceType
{
    Other,
    Attack,
    Skill,
    Trap,
    Buff,
    Bullet,
    Follower,
    PassiveSkill,
}
