namespace Corvane.Meta.MainScreen;

// The top bar's way into the profile, and its level red point: an affordable upgrade, or the first rename's reward.
public sealed partial class MainTopController
{
    static LevelInfoUIModule profileModule => GameGlobal.GetModule<LevelInfoUIModule>();

    void RegistProfileEvents() => EventTriggerListener.BindClicked(Mediator.dengji, _ => OnDengjiClicked());

    void OnDengjiClicked()
    {
        OpenUIAsync(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        ResetAllScroll();
    }

    static bool ProfileWaits() => profileModule.IsCanUpAttr() || profileModule.HaveNameRed;
}
