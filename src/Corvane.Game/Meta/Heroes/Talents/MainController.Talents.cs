using Corvane.Meta.Heroes;

namespace Corvane.Meta.MainScreen;

// The talent page: its cards are rebuilt when the main screen opens and each time the page is entered, the second time
// with the effects of a group that has just opened.
public sealed partial class MainController
{
    static TalentModule talentModule => GameGlobal.GetModule<TalentModule>();

    static readonly int[] TalentEvents = [UIEvent.UE_TALENTPOINT_CHANGE, UIEvent.UE_TALENTACTIVE_CHANGE];

    void TalentOpen()
    {
        talentModule.RefreshTalentGroupConfig();
        TalentBottonShowRedPoint();
        RefreshTalentPalen(false);
        Dispatch(UIEvent.UE_TALENTPOINT_CHANGE);
    }

    // Entering the page counts as a look at the points held, which puts its red point out.
    void SlideToTalent()
    {
        talentModule.SetHasShowTalent();
        TalentOpen();
        RefreshTalentPalen(true);
    }

    void RefreshTalentPanel()
    {
        talentModule.RefreshTalentGroupConfig();
        RefreshTalentPalen(false);
    }

    /// <summary>Rebuilds the cards; with the panel shown, a group that has just opened plays its effects.</summary>
    void RefreshTalentPalen(bool isshowpanel) => Main.talent.RefreshViewData(isshowpanel);

    void SlideLeaveTalent() => Main.talent.ClearSelection();

    void TalentHandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_TALENTACTIVE_CHANGE && arg.TryGet(out int group))
        {
            if (Main.talent.talentInfoViewDic.TryGetValue(group, out var card))
                card.RefreshActiveTalentItem();
        }
        if (eventId is UIEvent.UE_TALENTPOINT_CHANGE or UIEvent.UE_TALENTACTIVE_CHANGE)
            TalentBottonShowRedPoint();
    }

    void TalentBottonShowRedPoint() =>
        Main.bottom.ShowRedPoint(
            MainViewMediator.PART_TALENT,
            talentModule.CheckHaveRedPoint(),
            MainViewMediator.BottomViewMediator.RedPointType.none
        );
}
