namespace Corvane.Battle.AI;

/// <summary>How a monster moves with regard to the hero.</summary>
public enum EMoveMode
{
    Foward = 1,
    Away = 2,
    JustFace = 3,
}
