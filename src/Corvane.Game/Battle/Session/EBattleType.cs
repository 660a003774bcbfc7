namespace Corvane.Battle.Session;

public enum EBattleType
{
    /// <summary>A run through a chapter.</summary>
    Normal,

    /// <summary>A run on a layer of the hard mode.</summary>
    Difficult,
    Abyss,
}
