using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using PSign;

namespace Corvane.Server.TimedRewards;

/// <summary>
/// The sign-in event: while the calendar holds it open, the player signs its days in order, one a server day. The
/// calendar is never refused, and a refused signature carries the whole calendar.
/// </summary>
internal sealed class SignInFeature : IFeature
{
    private const int NotDue = 0;
    private const int Signed = 1;
    private const int Due = 2;
    private const long MillisecondsPerDay = 86_400_000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Sign_OpenUI_MSG>(Calendar);
        routes.Answer<CTS_Sign_MSG>(Sign);
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>
    /// A record given back may have signed one day of the opening for each server day of it so far, today's among
    /// them, and for each later one of it that the game heard the clock read, in this opening or a later one: those
    /// count as signed, and the next is due on the first day that has not had its turn.
    /// </summary>
    private static void GivenBack(Player player)
    {
        var (opening, state) = Open(player);
        var rows = player.Tables.Rows<SignInEventDayColumn>().Length;
        // So may it have in a later opening, on each of its days heard.
        foreach (var (later, heard, _) in player.OpeningsHadAhead(CalendarKind.SignInEvent))
            state.Earlier[later.Number] = Math.Max(
                state.Earlier.GetValueOrDefault(later.Number),
                Math.Min(heard, rows)
            );
        while (state.Earlier.Count > OpeningsSeen.MostKept)
            state.Earlier.Remove(state.Earlier.Keys.Min());
        if (opening is not { } on)
            return;
        // An opening begins and ends with a server day, an hour off in summer.
        var today = player.Day.Start;
        var end = player.Today.AddDays((int)Math.Round((double)(on.End - today) / MillisecondsPerDay));
        var days = (long)Math.Round((double)(today - on.Start) / MillisecondsPerDay) + 1 + player.HadAhead(end).Count();
        (state.Signed, state.LastSigned) = ((int)Math.Clamp(days, 0, rows), player.Today);
    }

    public static STC_Sign_OpenUI_MSG Calendar(Player player, CTS_Sign_OpenUI_MSG request)
    {
        var (opening, state) = Open(player);
        return new()
        {
            SignIn = { Days(player, opening, state) },
            ZeroOfNextDay = player.NextDay,
            Show = request.Show,
            Endtime = opening?.End ?? 0,
        };
    }

    private static STC_Sign_MSG Sign(Player player, CTS_Sign_MSG request)
    {
        var (opening, state) = Open(player);
        var refused = new STC_Sign_MSG { SignDay = request.SignDay, SignIn = { Days(player, opening, state) } };
        if (opening == null)
            throw new Refusal(ErrorCode.SIGN_EVENT_OVER_ERROR, "the sign-in event is not on") { Reply = refused };
        if (request.SignDay <= state.Signed && request.SignDay >= 1)
            throw new Refusal(ErrorCode.SIGN_DONE_ERROR, $"day {request.SignDay} is signed") { Reply = refused };
        if (StatusOf(player, state, request.SignDay) != Due || Day(player, request.SignDay) is not { } day)
            throw new Refusal(ErrorCode.SIGN_NOT_DUE_ERROR, $"day {request.SignDay} is not due") { Reply = refused };

        (state.Signed, state.LastSigned) = (request.SignDay, player.Today);
        player.Bag.Grant(day.Item, day.Count);
        return new()
        {
            SignDay = request.SignDay,
            SignIn = { Days(player, opening, state) },
            SyncItems = player.Bag.TakeChanges(),
            Show = new KeyNum { Key = day.Item, Num = day.Count },
        };
    }

    /// <summary>
    /// The opening now on, if any, and its signatures. Those of the opening before are kept aside, since a clock set
    /// ahead into a later opening and back again finds it running on.
    /// </summary>
    private static (CalendarPeriod? Opening, SignInState State) Open(Player player)
    {
        var opening = player.Opening(CalendarKind.SignInEvent);
        var state = player.State<SignInState>();
        if (opening is { } now && state.Opening != now.Number)
        {
            if (state.Signed > 0)
                state.Earlier[state.Opening] = state.Signed;
            state.Signed = state.Earlier.Remove(now.Number, out var signed) ? signed : 0;
            state.Opening = now.Number;
            while (state.Earlier.Count > OpeningsSeen.MostKept)
                state.Earlier.Remove(state.Earlier.Keys.Min());
        }
        return (opening, state);
    }

    /// <summary>Every day of the table, also when the event is off, so that the panel always has its cells.</summary>
    private static IEnumerable<DSign> Days(Player player, CalendarPeriod? opening, SignInState state) =>
        player
            .Tables.Rows<SignInEventDayColumn>()
            .Select(row => new SignInEventDayRow(row))
            .Select(day => new DSign
            {
                SignDay = day.Day,
                Status = opening == null ? NotDue : StatusOf(player, state, day.Day),
                Rewards = new KeyNum { Key = day.Item, Num = day.Count },
                IsSpecial = day.Special ? 1 : 0,
            });

    private static int StatusOf(Player player, SignInState state, int day) =>
        day <= state.Signed ? Signed
        : day == state.Signed + 1 && state.LastSigned != player.Today ? Due
        : NotDue;

    private static SignInEventDayRow? Day(Player player, int day) =>
        SignInEventDayRow.Of(player.Tables.Find<SignInEventDayColumn>(day));
}
