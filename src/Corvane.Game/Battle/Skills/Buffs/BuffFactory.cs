/*
 * Fetches buffs from the pool and puts them back.
 */
namespace Corvane.Battle.Skills;

public static class BuffFactory
{
    static int lastId;

    public static Buff GetBuff(int buffId)
    {
        var buff = PoolHelper.Get<Buff>();
        buff.buffId = buffId;
        // Recycling keeps the id, so only a new buff is numbered.
        if (buff.id == 0)
            buff.id = ++lastId;
        return buff;
    }

    public static void ReleaseBuff(Buff buff) => PoolHelper.Push(buff);
}
