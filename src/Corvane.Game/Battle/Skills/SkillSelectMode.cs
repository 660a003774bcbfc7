namespace Corvane.Battle.Skills;

/// <summary>How a cast is aimed.</summary>
public enum SkillSelectMode
{
    None,
    Self,
    SelectDir,
    SelectMap,

    /// <summary>Not aimed, but refused while no enemy lives.</summary>
    SelectAnyEnemy,
}
