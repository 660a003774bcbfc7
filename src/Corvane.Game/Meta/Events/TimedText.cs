/*
 * Resolves text keys to integer ids once, when the class is initialised; the wording itself is
 * looked up by id when it is shown.
 */
namespace Corvane.Meta.Events;

/// <summary>The texts of the idle rewards, the online rewards and the sign-in event.</summary>
public static class TimedText
{
    public static readonly int Hours = TextId.Of("timed.hours");
    public static readonly int IdleFull = TextId.Of("timed.idle.full");
    public static readonly int IdleLocked = TextId.Of("timed.idle.locked");
    public static readonly int IdleAdvertsLeft = TextId.Of("timed.idle.adverts_left");
    public static readonly int IdleCoinsAnHour = TextId.Of("timed.idle.coins_an_hour");
    public static readonly int IdleAnHour = TextId.Of("timed.idle.an_hour");
    public static readonly int IdleRangeAnHour = TextId.Of("timed.idle.range_an_hour");
    public static readonly int OnlineAllReached = TextId.Of("timed.online.all_reached");
    public static readonly int OnlineRow = TextId.Of("timed.online.row");
    public static readonly int OnlineNext = TextId.Of("timed.online.next");
    /// <summary>
    /// One text holds the captions of three states, split at '&amp;' by GetBtnTxtDes: part 0 for a
    /// signed day, 1 for a day that can be signed, 2 for one that cannot. Translations must keep
    /// that order.
    /// </summary>
    public static readonly int SignButton = TextId.Of("timed.sign.states");
    public static readonly int SignOver = TextId.Of("timed.sign.over");
    public static readonly int SignNote = TextId.Of("timed.sign.note");
}
