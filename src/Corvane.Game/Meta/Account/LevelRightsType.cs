namespace Corvane.Meta.Account;

/// <summary>The lasting perks that player levels grant, between two bounds that are not perks.</summary>
public enum LevelRightsType
{
    start,

    /// <summary>Energy on entering a room.</summary>
    AddEnergyBean,

    /// <summary>Taken off skill cooldowns, in ten-thousandths.</summary>
    ReduceSkillCD,

    /// <summary>Added to the most stamina.</summary>
    AddStrengthUp,

    /// <summary>Taken off the stamina recovery interval, in ten-thousandths.</summary>
    ReduceStreagthRecove,

    /// <summary>Added to the highest level within a run.</summary>
    AddCheckPointLevelUp,

    /// <summary>Added to the most energy.</summary>
    AddEnergyBeanMax,
    endCount,
}
