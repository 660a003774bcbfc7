namespace Corvane.Battle.Entities;

public static class EntityConfig
{
    public const int TeamNone = 0;
    public const int TeamHero = 1;
    public const int TeamEnemy = 2;

    public const int BindPosFoot = 0;
    public const int BindPosHead = 1;
    public const int BindPosCenter = 2;
    public const int BindPosWeapon = 3;
    public const int BindNorRotate = 4;

    /// <summary>The values of a <c>hitRange</c>; 0 is neither.</summary>
    public const int HitRangeNear = 1;
    public const int HitRangeFar = 2;

    public const float CheckBossLen = 2.5f;
    public const float checkR = 0.45f;

    const float Diagonal = 0.707f;

    /// <summary>The eight directions in which to look for a free spot around a point.</summary>
    public static readonly Vector3[] CheckOffsets2 =
    [
        new(0, 0, 1),
        new(0, 0, -1),
        new(1, 0, 0),
        new(-1, 0, 0),
        new(Diagonal, 0, Diagonal),
        new(-Diagonal, 0, Diagonal),
        new(Diagonal, 0, -Diagonal),
        new(-Diagonal, 0, -Diagonal),
    ];

    /// <summary>The same directions, <see cref="checkR"/> long.</summary>
    public static readonly Vector3[] CheckOffsets = [.. CheckOffsets2.Select(direction => direction * checkR)];
}
