namespace Corvane.Meta.Heroes;

/// <summary>The two slots for active skills.</summary>
public static class SkillPosDefine
{
    public const int LEFT = 1;
    public const int RIGHT = 2;
}
