namespace Corvane.Meta.Heroes;

/// <summary>
/// The talent page: its cards are rebuilt when the main screen opens and each time the page is entered, the second time
/// with the effects of a group that has just opened.
/// </summary>
public sealed class TalentPage(ITalentScreen screen) : IMainScreenPart<TalentPage>
{
    public static TalentPage Create(IMainScreen screen) => new((ITalentScreen)screen);

    static TalentModule talentModule => GameGlobal.GetModule<TalentModule>();

    static readonly int[] TalentEvents =
    [
        UIEvent.UE_TALENTPOINT_CHANGE,
        UIEvent.UE_TALENTACTIVE_CHANGE,
        UIEvent.UE_TALENTACTIVE_ANIM,
    ];

    public void RegistEvents() => screen.AttachEvents(TalentEvents);

    public void TalentOpen()
    {
        talentModule.RefreshTalentGroupConfig();
        screen.TalentBottonShowRedPoint();
        screen.RefreshTalentPalen(false);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_TALENTPOINT_CHANGE);
    }

    // Entering the page counts as a look at the points held, which puts its red point out.
    public void SlideToTalent()
    {
        talentModule.SetHasShowTalent();
        screen.TalentOpen();
        screen.RefreshTalentPalen(true);
    }

    public void RefreshTalentPanel()
    {
        talentModule.RefreshTalentGroupConfig();
        screen.RefreshTalentPalen(false);
    }

    /// <summary>Rebuilds the cards; with the panel shown, a group that has just opened plays its effects.</summary>
    public void RefreshTalentPalen(bool isshowpanel) => screen.Main.talent.RefreshViewData(isshowpanel);

    public void SlideLeaveTalent() => screen.Main.talent.ClearSelection();

    public void TalentHandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_TALENTACTIVE_ANIM && arg.TryGet(out int _, out int _, out bool running))
            HoldStill(running);
        if (eventId == UIEvent.UE_TALENTACTIVE_CHANGE && arg.TryGet(out int group))
        {
            if (screen.Main.talent.talentInfoViewDic.TryGetValue(group, out var card))
                card.RefreshActiveTalentItem();
        }
        if (eventId is UIEvent.UE_TALENTPOINT_CHANGE or UIEvent.UE_TALENTACTIVE_CHANGE)
            screen.TalentBottonShowRedPoint();
    }

    /// <summary>While a new talent's icon flies to its slot, the list does not scroll and the screen takes no touch.</summary>
    void HoldStill(bool running)
    {
        screen.Main.talent.talentScrollView.Vertical = !running;
        screen.Main.SetPanelMaskState(running);
    }

    public void TalentBottonShowRedPoint() =>
        screen.Main.bottom.ShowRedPoint(
            MainViewMediator.PART_TALENT,
            talentModule.CheckHaveRedPoint(),
            MainViewMediator.BottomViewMediator.RedPointType.none
        );
}
