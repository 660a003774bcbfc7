namespace Corvane.Battle.Entities;

/// <summary>Whom a hard-mode word is for.</summary>
public enum EWordType
{
    None,
    Monster,
    Boss,
    MonsterAndBoss,
    Hero,
}
