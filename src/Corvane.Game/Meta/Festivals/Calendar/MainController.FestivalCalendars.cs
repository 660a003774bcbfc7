namespace Corvane.Meta.MainScreen;

// The festivals' calendars ask for their state each time the main screen opens, while their festival runs, and pop up
// by themselves, behind the opening's own popups, when the player can sign today.
public sealed partial class MainController
{
    static void AskFestivalCalendars()
    {
        if (FestivalHubLink.Spring.IsOn)
            GameGlobal.GetModule<SpringFestivalSignInUIModule>().RequestSpringSignInOpenUI(passive: true);
        if (FestivalHubLink.Labour.IsOn)
            GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(passive: true, show: true);
    }
}
