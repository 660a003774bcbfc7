namespace Corvane.Meta.MainScreen;

/// <summary>
/// The side buttons' steps that the main screen keeps by name. The groups take each of them through the screen, so that
/// a replacement of the screen's step is the one that runs.
/// </summary>
public interface ISideButtonsScreen : IMainScreen
{
    void RegistBtnParent();

    void RefreshMainBtnTypeParent(MainBtnType group);

    void RefGroupState(MainBtnType group);

    void RefGroupRedState(MainBtnType group);

    void RefMainBtnState(MainBtnType group, int count, bool open, SceneObject toggle);

    void RefMainBtnDirRedState(MainBtnType group, int count, bool open, SceneObject redPoint);

    void OnActiveDirClick();

    void OnPayDirClick();

    void OnSystemDirClick();

    void FoldSideButtons();
}
