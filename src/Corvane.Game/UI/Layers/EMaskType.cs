namespace OrvikFramework.UI;

/// <summary>What a panel wants of whatever lies beneath it.</summary>
public enum EMaskType
{
    No,

    /// <summary>Dimmed and out of reach.</summary>
    Default,

    /// <summary>Covered and out of reach.</summary>
    Full,
}
