/*
 * Gathers the server's shared services and derives one calendar from them.
 */
using Corvane.Server.Accounts;
using Corvane.Server.Calendar;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>What all players of one server share.</summary>
internal sealed record Realm(
    ServerOptions Options,
    Routes Routes,
    TableStore Tables,
    Random Random,
    AccountQuota NewAccounts
)
{
    /// <summary>
    /// Built once at construction: a with-copy given other Tables or Options keeps this calendar.
    /// </summary>
    public ServerCalendar Calendar { get; } =
        new(Tables, Options.Clock.LocalTimeZone, Options.CalendarShift, Options.DayResetHour);
}
