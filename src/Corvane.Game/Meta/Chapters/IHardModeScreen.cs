namespace Corvane.Meta.Chapters;

/// <summary>What the hard mode's page asks of the main screen beyond any feature's.</summary>
public interface IHardModeScreen : IMainScreen
{
    /// <summary>The server has let a run down the chosen layer begin.</summary>
    void StartDifficultRun();

    /// <summary>The spring festival's button shows or makes way as the page opens and closes.</summary>
    void RaiseSpringFestivalRefresh();

    /// <summary>The tutorial's pointer at the start button has done its work.</summary>
    void CheckWeakGuideStartBtnEnd();
}
