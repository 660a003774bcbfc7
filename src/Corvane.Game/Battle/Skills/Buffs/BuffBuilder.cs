namespace Corvane.Battle.Skills;

public static class BuffBuilder
{
    /// <returns>False when there is no such row.</returns>
    public static bool BuildBuff(Buff buff)
    {
        var row = GameGlobal.Data.GetBuffData(buff.buffId);
        if (row != null)
            buff.InitByXData(row);
        return row != null;
    }
}
