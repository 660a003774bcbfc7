namespace Corvane.Battle.Skills;

/// <summary>The answers to whether a skill can be cast.</summary>
public static class SkillUse
{
    public const int Usable = 0;
    public const int Cooling = 1;
    public const int NoEnergy = 2;
    public const int NoEnemy = 3;

    /// <summary>There is no such skill, it is still playing, or its owner may not cast.</summary>
    public const int Refused = 4;
}
