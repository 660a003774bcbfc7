namespace Corvane.Meta.MainScreen;

// The festivals' calendars, in their own class.
public sealed partial class MainController
{
    FestivalCalendars calendars => Part<FestivalCalendars>(FestivalCalendars.Create);

    void AskFestivalCalendars() => calendars.AskFestivalCalendars();
}
