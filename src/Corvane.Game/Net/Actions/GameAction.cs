namespace Corvane.Net;

/// <summary>Something that happened on this device and that the server must replay.</summary>
public sealed class GameAction : IRecyclable
{
    public long seq;
    public string resVersion = "";

    /// <summary>Server time in milliseconds.</summary>
    public long timeStamp;

    /// <summary>An <see cref="EActionType"/>, which tells what message <see cref="data"/> holds.</summary>
    public int actionType;
    public byte[] data = [];

    /// <summary>The counters of the seeded random stream, after the draws that the action reports.</summary>
    public int randNum;
    public int randNumMonster;
    public string appVersion = "";

    public static GameAction FromRow(DBAction row) =>
        new()
        {
            seq = row.Id,
            resVersion = row.ResVersion,
            timeStamp = long.Parse(row.TimeStamp),
            actionType = row.ActionType,
            // The database reads an empty payload back as none.
            data = row.Data ?? [],
            randNum = row.randNum,
            randNumMonster = row.randNumMonster,
            appVersion = row.AppVersion,
        };

    public DAction ToServerStruct() =>
        new()
        {
            Seq = seq,
            ResVersion = resVersion,
            Timestamp = timeStamp,
            Type = (EActionType)actionType,
            Data = ByteString.CopyFrom(data),
            RandNum = randNum,
            MonsterRandNum = randNumMonster,
            ClientVersion = appVersion,
        };

    public void Reset()
    {
        seq = timeStamp = actionType = randNum = randNumMonster = 0;
        resVersion = appVersion = "";
        data = [];
    }
}
