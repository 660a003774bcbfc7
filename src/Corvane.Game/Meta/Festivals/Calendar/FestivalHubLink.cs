namespace Corvane.Meta.Festivals;

/// <summary>
/// What an attraction asks of its festival's hub: whether its entry is over, how long it has left, and to be asked for
/// again once the attraction's own reply has changed the hub's counters. An entry that the hub does not hold is over.
/// </summary>
public abstract class FestivalHubLink
{
    public static FestivalHubLink Spring { get; } = new SpringHub();

    public static FestivalHubLink Labour { get; } = new LabourHub();

    protected static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    /// <summary>Whether the main screen says the festival is running.</summary>
    public abstract bool IsOn { get; }

    public abstract bool IsOver(ActivitiesAllFunType entry);

    /// <summary>Milliseconds to the entry's end; negative once it has passed, null when the hub holds no entry.</summary>
    public abstract long? TimeLeft(ActivitiesAllFunType entry);

    public abstract void Refresh();

    sealed class SpringHub : FestivalHubLink
    {
        static SpringFestivalTabUIModule Hub => GameGlobal.GetModule<SpringFestivalTabUIModule>();

        public override bool IsOn => Hub.SpringFestivalState == FestivalActiveState.Open;

        public override bool IsOver(ActivitiesAllFunType entry) =>
            Hub.GetSpringFunData(entry)?.IsActiveOver(Now) ?? true;

        public override long? TimeLeft(ActivitiesAllFunType entry) => Hub.GetSpringFunData(entry)?.endtTime - Now;

        public override void Refresh() => Hub.RequestSpringFunOpenUI(false);
    }

    sealed class LabourHub : FestivalHubLink
    {
        static LaborTabUIModule Hub => GameGlobal.GetModule<LaborTabUIModule>();

        public override bool IsOn => Hub.isActiveOpen && Hub.GetFestivalTimeSeamp >= 1;

        public override bool IsOver(ActivitiesAllFunType entry) => Hub.IsActiveOver(entry);

        public override long? TimeLeft(ActivitiesAllFunType entry) => Hub.GetFestivalData(entry)?.GetEndTimeSeamp(Now);

        public override void Refresh() => Hub.RequestLaborFunOpenUI(false, false, true);
    }
}
