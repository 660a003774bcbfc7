/*
 * Spreads update work over frames by sorting updaters into three lists according to the interface
 * they implement. Each frame runs the high tier, then counts a frame for the middle and low tiers,
 * which run when their count is full. On every fifteenth frame all three run, in that order.
 */
namespace OrvikFramework.Updater;

/// <summary>Calls registered updaters in three tiers: every frame, every fifth and every fifteenth.</summary>
public sealed class DevideUpdate : MonoSingleton<DevideUpdate>
{
    public const int MF_UPDATE_COUNT = 5;
    public const int LF_UPDATE_COUNT = 15;

    readonly UpdateList<IUpdater> HF_updater = new();
    readonly UpdateList<IUpdater> MF_updater = new();
    readonly UpdateList<IUpdater> LF_updater = new();
    int mfCount;
    int lfCount;
    float mfLastUpdateTime;
    float lfLastUpdateTime;

    public static void AddUpdateListener(IUpdater updater)
    {
        var instance = Instance;
        if (instance != null)
            instance.TierOf(updater).Add(updater);
    }

    public static void RemoveUpdateListener(IUpdater updater)
    {
        var instance = Existing;
        if (instance != null)
            instance.TierOf(updater).Remove(updater);
    }

    protected override void OnUpdate()
    {
        HF_updater.DoUpdate(Time.Delta);
        RunWhenDue(MF_updater, MF_UPDATE_COUNT, ref mfCount, ref mfLastUpdateTime);
        RunWhenDue(LF_updater, LF_UPDATE_COUNT, ref lfCount, ref lfLastUpdateTime);
    }

    /// <summary>
    /// With a period of 5, four calls only count; the fifth runs the tier and sets the count back
    /// to 0. The elapsed time is taken before lastRun moves on, so it covers the whole gap.
    /// </summary>
    static void RunWhenDue(UpdateList<IUpdater> tier, int period, ref int frames, ref float lastRun)
    {
        if (++frames < period)
            return;
        tier.DoUpdate(Time.Real - lastRun);
        lastRun = Time.Real;
        frames = 0;
    }

    /// <summary>
    /// Adding and removing both choose the list here, so an updater is looked for where it was put.
    /// One that implements both marker interfaces counts as high.
    /// </summary>
    UpdateList<IUpdater> TierOf(IUpdater updater) =>
        updater switch
        {
            IHighUpdater => HF_updater,
            ILowUpdater => LF_updater,
            _ => MF_updater,
        };
}
