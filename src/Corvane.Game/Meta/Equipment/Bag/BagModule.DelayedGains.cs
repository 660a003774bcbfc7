namespace Corvane.Meta.Equipment;

// The top bar shows a gain of money only as its icons land. These are the amounts that it still holds back.
public sealed partial class BagModule
{
    const int MostFlyingIcons = 15;
    const int UnitsPerIcon = 2;

    // Gained and not yet shown.
    readonly Dictionary<int, int> DealyItemDic = [];

    // The part of that for which no icons have started.
    readonly Dictionary<int, int> increaseNumsDic = [];

    /// <summary>Some of what is held back was granted here, not by the server.</summary>
    public bool clientAddFlag { get; private set; }

    public void InitDic()
    {
        foreach (var pid in (ReadOnlySpan<int>)[ItemDefine.Coin, ItemDefine.Diamond, ItemDefine.TopDollar])
        {
            DealyItemDic.TryAdd(pid, 0);
            increaseNumsDic.TryAdd(pid, 0);
        }
    }

    public void SaveDelayItems(int pid, int count)
    {
        if (!IsMoney(pid))
            return;
        InitDic();
        DealyItemDic[pid] += count;
        increaseNumsDic[pid] += count;
    }

    public int GetDelayItem(int pid) => DealyItemDic.GetValueOrDefault(pid);

    public bool ShouldShowDelayItems() => DealyItemDic.Values.Any(count => count > 0);

    public bool ShouldShowDelayItemsByPid(int pid) => GetDelayItem(pid) > 0;

    /// <summary>Takes the gains for which icons must now fly.</summary>
    public void GetCollectItem(out List<int> pids, out List<int> increases, out List<int> iconCounts)
    {
        pids = [.. increaseNumsDic.Keys.Where(pid => increaseNumsDic[pid] > 0)];
        increases = pids.ConvertAll(pid => increaseNumsDic[pid]);
        iconCounts = increases.ConvertAll(n => n <= UnitsPerIcon ? n : Math.Min(n / UnitsPerIcon, MostFlyingIcons));
        increaseNumsDic.Clear();
    }

    /// <summary>So many units have landed.</summary>
    public void ClearDelayItems(int pid, int num)
    {
        DealyItemDic[pid] = GetDelayItem(pid) - num;
        CheckAndResetBattleAddFlag();
    }

    public void ResetDelayItems(int pid) => DealyItemDic[pid] = increaseNumsDic[pid] = 0;

    public void CheckAndResetBattleAddFlag() => clientAddFlag &= ShouldShowDelayItems();

    static bool IsMoney(int pid) => pid is ItemDefine.Coin or ItemDefine.Diamond or ItemDefine.TopDollar;
}
