namespace Corvane.Meta.Heroes;

/// <summary>
/// The talent page's steps that the main screen keeps by name. The page takes each of them through the screen, so that
/// a replacement of the screen's step is the one that runs.
/// </summary>
public interface ITalentScreen : IMainScreen
{
    void TalentOpen();

    void RefreshTalentPalen(bool isshowpanel);

    void TalentBottonShowRedPoint();
}
