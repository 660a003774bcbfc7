namespace Corvane.Meta.Equipment;

/// <summary>The analytics records of an amount that changed.</summary>
static class ItemFlow
{
    /// <summary>The time stamp of a record.</summary>
    public static string Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds).ToString();

    public static void LogItem(int pid, string addOrReduce, string changeNum, string left, string reason) =>
        SDKLogUtil.getInstance().LogItemFlow(new(Now, addOrReduce, changeNum, pid.ToString(), left, reason));

    public static void LogMoney(int pid, string addOrReduce, string changeNum, string left, string reason) =>
        SDKLogUtil.getInstance().LogMoneyFlow(new(Now, addOrReduce, pid.ToString(), changeNum, left, reason));
}
