namespace Corvane.App;

/// <summary>The owners of <see cref="GameUpdateManager"/>'s update slots, in the order in which they run.</summary>
public static class UpdateSlot
{
    public const int AI = 0;
    public const int Entities = 1;
    public const int SkillActions = 2;
    public const int BulletEmitters = 4;
    public const int Bullets = 5;
    public const int HpBars = 6;
    public const int Effects = 7;
    public const int Deaths = 8;

    internal const int Count = 9;
}

public static class LateSlot
{
    public const int HitDetection = 0;
    public const int Camera = 1;

    // The HUD and the bars take their places (the combo steps aside from the hero, a bar follows its figure) before
    // what floats over the room keeps clear of them, or a number would stand for a frame where one has just come.
    public const int Hud = 2;
    public const int HpBars = 3;
    public const int FloatingNumbers = 4;
    public const int Effects = 5;
    public const int ScrollingTexts = 6;

    internal const int Count = 7;
}

/// <summary>Late slots that run before the others, and in a pause too.</summary>
public static class NoPauseSlot
{
    public const int Database = 0;

    internal const int Count = 1;
}
