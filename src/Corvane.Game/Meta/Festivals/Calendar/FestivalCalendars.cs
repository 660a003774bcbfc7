namespace Corvane.Meta.Festivals;

/// <summary>
/// The festivals' calendars ask for their state each time the main screen opens, while their festival runs, and pop up
/// by themselves, behind the opening's own popups, when the player can sign today. At the first opening after a start
/// the festivals are not known yet: a calendar then asks as soon as the main screen's data says that its festival runs.
/// </summary>
public sealed class FestivalCalendars(IMainScreen screen) : IMainScreenPart<FestivalCalendars>
{
    public static FestivalCalendars Create(IMainScreen screen) => new(screen);

    // The calendars that this opening of the main screen has yet to ask for.
    bool springCalendarDue;
    bool labourCalendarDue;

    public void AskFestivalCalendars()
    {
        (springCalendarDue, labourCalendarDue) = (true, true);
        AskDueFestivalCalendars();
    }

    /// <summary>Asks for the due calendars whose festival is known to run, while the main screen is open.</summary>
    public void AskDueFestivalCalendars()
    {
        if (!screen.IsOpen)
            return;
        if (springCalendarDue && FestivalHubLink.Spring.IsOn)
        {
            springCalendarDue = false;
            GameGlobal.GetModule<SpringFestivalSignInUIModule>().RequestSpringSignInOpenUI(passive: true);
        }
        if (labourCalendarDue && FestivalHubLink.Labour.IsOn)
        {
            labourCalendarDue = false;
            GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(passive: true, show: true);
        }
    }
}
