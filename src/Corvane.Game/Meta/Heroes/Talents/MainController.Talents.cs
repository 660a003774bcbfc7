/*
 * Hands the main screen's talent steps to the TalentPage, which does the work; no state is kept
 * here. The page calls back through ITalentScreen, whose explicit members run the screen's private
 * methods of the same names, so such a call passes the screen's own step before it reaches the
 * page again.
 */
namespace Corvane.Meta.MainScreen;

// The talent page's hooks; the page itself is TalentPage.
public sealed partial class MainController : ITalentScreen
{
    TalentPage talents => Part<TalentPage>(TalentPage.Create);

    void TalentRegistEvents() => talents.RegistEvents();

    void TalentOpen() => talents.TalentOpen();

    void SlideToTalent() => talents.SlideToTalent();

    void RefreshTalentPanel() => talents.RefreshTalentPanel();

    void RefreshTalentPalen(bool isshowpanel) => talents.RefreshTalentPalen(isshowpanel);

    void SlideLeaveTalent() => talents.SlideLeaveTalent();

    void TalentHandleEvent(int eventId, EventCommArg? arg) => talents.TalentHandleEvent(eventId, arg);

    void TalentBottonShowRedPoint() => talents.TalentBottonShowRedPoint();

    void ITalentScreen.TalentOpen() => TalentOpen();

    void ITalentScreen.RefreshTalentPalen(bool isshowpanel) => RefreshTalentPalen(isshowpanel);

    void ITalentScreen.TalentBottonShowRedPoint() => TalentBottonShowRedPoint();
}
