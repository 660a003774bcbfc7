namespace Corvane.Battle.Entities;

/// <summary>The way that an entity has come, for the passive skills that fire every so many steps.</summary>
public struct Odometer(Vector3 start)
{
    Vector3 lastPos = start;
    float moveDisFloat;

    /// <returns>The whole distance so far, in fixed point.</returns>
    public int MoveTo(Vector3 position)
    {
        moveDisFloat += Vector3.Distance(lastPos, position);
        lastPos = position;
        return ActionTool.FloatToFix(moveDisFloat);
    }
}
