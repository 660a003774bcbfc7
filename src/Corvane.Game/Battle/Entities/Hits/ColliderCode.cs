namespace Corvane.Battle.Entities;

/// <summary>How tables and timelines name a kind of collider.</summary>
public static class ColliderCode
{
    public const int Box = 0;
    public const int Capsule = 1;
    public const int Sphere = 2;

    /// <summary>Every collider of the owner. No single shape has this code.</summary>
    public const int All = 3;
    public const int BoxTrigger = 4;
}
