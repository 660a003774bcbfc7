namespace Corvane.Battle.Entities;

/// <summary>Unique ids, which go on growing from one battle to the next.</summary>
public static class EntityIdGenerator
{
    public const int HeroId = 0;

    static int EntityIdBegin = 1000;

    public static int NextEntityId() => EntityIdBegin++;
}
