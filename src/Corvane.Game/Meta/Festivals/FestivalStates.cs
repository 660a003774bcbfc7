namespace Corvane.Meta.Festivals;

/// <summary>The attractions of the festivals' hubs, by their rows' ids.</summary>
public enum ActivitiesAllFunType
{
    None = 0,
    SpringReception = 1,
    SpringUnlimitedJourney = 2,
    SpringRevelryParty = 3,
    SpringAbyssComing = 4,
    SpringGift = 5,
    OrlixPlan = 6,
    LaborSignIn = 7,
    LaborRevelryParty = 8,
    LaborSmallGame = 9,
    LaborShop = 10,
    LaborLive = 11,
}

/// <summary>An attraction's state, as the server gives it.</summary>
public enum FestivalFunState
{
    NoOpen = 0,
    Open = 1,
    Over = 2,
}

/// <summary>The times of an attraction's row, alike in both festivals' hubs.</summary>
static class FestivalFunTimes
{
    public static bool IsOver(FestivalFunState state, long end, long now) =>
        state == FestivalFunState.Over || state == FestivalFunState.Open && end - now < 1;

    /// <summary>
    /// The boundary once it passed over a second ago, else 0: until then the server may still describe the row as it
    /// was. A row out of season comes with no times, and has none.
    /// </summary>
    public static long Passed(long boundary, long now) => boundary > 0 && now - boundary > 999 ? boundary : 0;

    /// <summary>The row's time text: how long until it opens, or until it closes.</summary>
    /// <param name="passed">
    /// The boundary that the text counts towards, once it passed over a second ago (until asked again, the server may
    /// still describe the row as it was); else 0. A row out of season comes shut with no times, and has none.
    /// </param>
    public static string Text(FestivalFunState state, long start, long end, long now, out long passed)
    {
        var (target, format) = state switch
        {
            FestivalFunState.NoOpen => (start, Language.SpringFestival6),
            FestivalFunState.Open => (end, Language.SpringFestival7),
            _ => (0L, Language.SpringFestival8),
        };
        var remaining = target - now;
        passed = Passed(target, now);
        var seconds = remaining > 999 ? (int)(remaining / 1000) : 0;
        return StrUtil.Format(GameGlobal.Data.GetLan(format) ?? "", GameUtils.FormatTimeDayTimeOrTime(seconds));
    }
}

/// <summary>
/// A row's passed boundary asks for the rows once. Every reply describes the rows anew, and one that still gives the
/// same boundary, as a server whose clock is a moment behind does, must not ask again at once: asked from the reply's
/// own handling, that would be one request after another for as long as the hub is heard, each holding the screen.
/// The same boundary asks again only after a wait that doubles each time, so that a question whose reply was lost, or
/// a server whose clock lags by more than a moment, does not leave the row shut past its opening for good.
/// </summary>
struct BoundaryAsk
{
    const float FirstWait = 5;
    const float LongestWait = 60;

    long askedAfter;
    float wait;
    float againAt;

    /// <param name="passed">The passed boundary that <see cref="FestivalFunTimes.Text"/> gave, or 0.</param>
    public bool Due(long passed)
    {
        if (passed == 0)
            return false;
        if (passed != askedAfter)
            (askedAfter, wait) = (passed, FirstWait);
        else if (Time.Real < againAt)
            return false;
        else
            wait = MathF.Min(wait * 2, LongestWait);
        againAt = Time.Real + wait;
        return true;
    }
}

/// <summary>
/// The question for a hub's rows that their passed boundaries last asked. A boundary that had passed when it was asked
/// is in its answer: the rows that pass theirs on one frame ask once between them, and so do those that pass theirs
/// while it is still on its way, as a fair's rows that end a moment apart, where each asked again. One that passes
/// after it was asked, or while nothing is on its way, asks.
/// </summary>
struct BoundaryQuestion
{
    PacketDistributed? asked;
    long askedAt;
    int askedOn;

    /// <param name="boundary">The passed boundary, on the server's clock.</param>
    public readonly bool Covers(long boundary) =>
        asked != null && (askedOn == Time.Frame || boundary <= askedAt && GameGlobal.Net.Holds(asked));

    public void Asked(PacketDistributed? packet, long now) => (asked, askedAt, askedOn) = (packet, now, Time.Frame);
}

/// <summary>The festival as a whole: on, past its play but still paying out, or over.</summary>
public enum FestivalActiveState
{
    Open,
    GetRew,
    Over,
}

static class FestivalHeroes
{
    /// <summary>
    /// A festival's hero is won while the festival runs, and through its claims while its own item is held to spend.
    /// Offline nothing can be told, so nothing is offered.
    /// </summary>
    public static ActivityHeroes Of(FestivalActiveState festival, int item) =>
        NetHelper.NetEnable()
        && (
            festival == FestivalActiveState.Open
            || festival == FestivalActiveState.GetRew && GameGlobal.GetModule<BagModule>().GetItemCount(item) > 0
        )
            ? ActivityHeroes.Won
            : ActivityHeroes.Hidden;
}
