/*
 * Routes the sign-in messages of the labour and spring festivals to the rules in CalendarSignIn,
 * and turns its state into each festival's own message types. Each request builds a new
 * CalendarSignIn over the player's stored book, so what one request signs is seen by the next only
 * through that book. Opening a calendar only shows it, while signing first claims a day and then
 * describes the result. The two halves run alike and differ in message types and in the date range
 * that only spring sends.
 */
using Corvane.Server.Accounts;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>
/// Both festivals' sign-in calendars. Every reply names one reward for each day and echoes the calendar's function type,
/// or the game drops it; a refusal carries the calendar as it stands.
/// </summary>
internal sealed class CalendarSignInFeature : IFeature
{
    public void Register(Routes routes)
    {
        // With no opening running, GivenBack still marks today as signed and fills the later
        // openings that the player had ahead, so both festivals are told whatever the season.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                Labour(player).GivenBack();
                Spring(player).GivenBack();
            }
        );
        routes.Answer<CTS_Activity51_Sign_OpenUI_MSG>((player, _) => LabourCalendar(Labour(player)));
        routes.Answer<CTS_Activity51_Sign_MSG>(
            (player, request) =>
            {
                var calendar = Labour(player);
                // The lambda runs only if Sign refuses, which it does before it spends, counts or
                // grants anything, so the refusal shows the calendar unchanged.
                var shown = calendar.Sign(request.Type, () => LabourSigned(calendar));
                var reply = LabourSigned(calendar);
                // Taken after Sign, since that is what spends a make-up's price and grants the
                // day's reward in the bag.
                reply.SyncItems = player.Bag.TakeChanges();
                reply.Show.Add(shown);
                return reply;
            }
        );
        routes.Answer<CTS_SpringFun_Sign_OpenUI_MSG>((player, _) => SpringCalendar(Spring(player)));
        routes.Answer<CTS_SpringFun_Sign_MSG>(
            (player, request) =>
            {
                var calendar = Spring(player);
                var shown = calendar.Sign(request.Type, () => SpringSigned(calendar));
                // Built anew after the claim, so that SignDay and ReissueTimes count it.
                var reply = SpringSigned(calendar);
                reply.SyncItems = player.Bag.TakeChanges();
                reply.Show.Add(shown);
                return reply;
            }
        );
    }

    /// <summary>
    /// Construction settles the opening and the day and restarts the advert count on a new server
    /// day, so an instance serves one request and is not to be kept.
    /// </summary>
    private static CalendarSignIn Labour(Player player) => new(player, CalendarFestival.Labour);

    private static CalendarSignIn Spring(Player player) => new(player, CalendarFestival.Spring);

    private static STC_Activity51_Sign_OpenUI_MSG LabourCalendar(CalendarSignIn calendar) =>
        Closed(
            calendar,
            new STC_Activity51_Sign_OpenUI_MSG
            {
                SignIn = LabourState(calendar),
                Rewards = { calendar.Rewards },
                DiamondOrAdReissue = calendar.MakeUpPaid,
                ReissueConsume = calendar.Price,
                FuncitonNodeId = CalendarFestival.Labour.Node,
            }
        );

    private static STC_Activity51_Sign_MSG LabourSigned(CalendarSignIn calendar) =>
        new()
        {
            SignIn = LabourState(calendar),
            DiamondOrAdReissue = calendar.MakeUpPaid,
            ReissueConsume = calendar.Price,
            FuncitonNodeId = CalendarFestival.Labour.Node,
        };

    /// <summary>
    /// On day 5 with 2 days claimed and today unsigned, ReissueTimes is 5 - 2 - 1 = 2, limits
    /// allowing; signing today makes it 5 - 3 = 2, so it doesn't move.
    /// </summary>
    private static DActivity51SignIn LabourState(CalendarSignIn calendar) =>
        new()
        {
            ReissueTimes = calendar.MakeUpsLeft,
            SignDay = calendar.Signed,
            SignDayTotal = calendar.DaysSoFar,
            Signined = calendar.SignedToday,
            ReissueTimesMax = calendar.MakeUpMax,
        };

    /// <summary>
    /// The reply is built even when the festival is shut: its counts are then 0 and its time range
    /// empty, and Closed throws it inside the refusal.
    /// </summary>
    private static STC_SpringFun_Sign_OpenUI_MSG SpringCalendar(CalendarSignIn calendar) =>
        Closed(
            calendar,
            new STC_SpringFun_Sign_OpenUI_MSG
            {
                SignIn = SpringState(calendar),
                Rewards = { calendar.Rewards },
                TimerangeStr = calendar.TimeRange,
                DiamondOrAdReissue = calendar.MakeUpPaid,
                ReissueConsume = calendar.Price,
                FuncitonNodeId = CalendarFestival.Spring.Node,
            }
        );

    private static STC_SpringFun_Sign_MSG SpringSigned(CalendarSignIn calendar) =>
        new()
        {
            SignIn = SpringState(calendar),
            DiamondOrAdReissue = calendar.MakeUpPaid,
            ReissueConsume = calendar.Price,
            FuncitonNodeId = CalendarFestival.Spring.Node,
        };

    private static DSignIn SpringState(CalendarSignIn calendar) =>
        new()
        {
            ReissueTimes = calendar.MakeUpsLeft,
            SignDay = calendar.Signed,
            SignDayTotal = calendar.DaysSoFar,
            Signined = calendar.SignedToday,
            ReissueTimesMax = calendar.MakeUpMax,
        };

    /// <summary>A shut festival's calendar is shown as it stands, with the code that says why nothing can be done.</summary>
    private static T Closed<T>(CalendarSignIn calendar, T reply)
        where T : IMessage =>
        calendar.IsOn ? reply : throw new Refusal(calendar.ClosedCode, "the festival is not on") { Reply = reply };
}
