namespace Corvane.Battle.Bullets;

/// <summary>What a passive skill can add to all bullets of one id.</summary>
public static class BulletAtt
{
    public const int Reflect = 1;
    public const int ExReflectCount = 2;
    public const int ReflectInEnemy = 3;
    public const int ReflectInEnemyCount = 4;
    public const int AliveTime = 5;
}

/// <summary>What a passive skill can add to one bullet's next attack.</summary>
public static class BulletTmpAttr
{
    public const int Cri = 1;
    public const int Hurt = 2;
}

/// <summary>Where a bullet that fits itself to a range takes that range from.</summary>
public static class BulletRangeType
{
    public const int None = 0;
    public const int Given = 1;

    /// <summary>The given range around the binder's body, inside which nothing is hurt.</summary>
    public const int AroundBinder = 2;
    public const int SkillEffectRange = 3;
}

public static class LineDirection
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Up = 2;
    public const int Down = 3;
}
