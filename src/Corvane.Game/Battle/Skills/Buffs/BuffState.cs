namespace Corvane.Battle.Skills;

/// <summary>The states that a buff can hold its owner in.</summary>
public static class BuffState
{
    public const int Dizzy = 1;
    public const int Silence = 2;
    public const int Invincible = 3;
    public const int Frozen = 4;
    public const int BlackHole = 5;
    public const int NoHitBack = 6;
}
