/*
 * Joins the main screen to its side buttons by forwarding to the SideButtonGroups part, and keeps
 * no button state here. Other code enters by the public methods. The groups call back through
 * ISideButtonsScreen, whose explicit members lead to this class's own methods, and those go on to
 * the groups again. That detour makes each named step replaceable, so a step should not be
 * shortened to call sideButtons straight from the interface member.
 */
namespace Corvane.Meta.MainScreen;

// The side buttons' hooks; the framework itself is SideButtonGroups, and the features' chains are in the core.
public sealed partial class MainController : ISideButtonsScreen
{
    /// <summary>
    /// Asked of Part at each use, with Create passed as the way to make it, so no reference is held
    /// in a field here.
    /// </summary>
    SideButtonGroups sideButtons => Part<SideButtonGroups>(SideButtonGroups.Create);

    MainViewMediator.MainBtnViewMediator mainBtnView => SideButtons;

    /// <summary>
    /// Fetched from the game's modules at each use, so nothing here needs setting up before the
    /// first call.
    /// </summary>
    static MainBtnModule mainBtnModule => GameGlobal.GetModule<MainBtnModule>();

    public bool IsCanShowBtn(FunctionType type) => sideButtons.IsCanShowBtn(type);

    public void SetMainBtnState(FunctionType type, bool show) => sideButtons.SetMainBtnState(type, show);

    public void SetMainBtnRedPointState(FunctionType type, bool on) => sideButtons.SetMainBtnRedPointState(type, on);

    public void AddMainBtnEvent(FunctionType type, Action click) => sideButtons.AddMainBtnEvent(type, click);

    /// <summary>
    /// Despite its name this reaches only the carousel; the groups' rows are registered separately
    /// by RegistBtnParent.
    /// </summary>
    void OnCreatMainBtn() => OnCreatCarousel();

    void RegistBtnParent() => sideButtons.RegistBtnParent();

    void RefreshAllBtnParent() => sideButtons.RefreshAllBtnParent();

    void RefGroupState(MainBtnType group) => sideButtons.RefGroupState(group);

    void RefGroupRedState(MainBtnType group) => sideButtons.RefGroupRedState(group);

    /// <summary>
    /// Static because it works on the given record alone, so a caller needs no controller at hand.
    /// </summary>
    internal static void RefreshBtnShow(MainBtnModule.FunBtnShowCofData button) =>
        SideButtonGroups.RefreshBtnShow(button);

    void RefreshMainBtnTypeParent(MainBtnType group) => sideButtons.RefreshMainBtnTypeParent(group);

    void OnActiveDirClick() => sideButtons.OnActiveDirClick();

    void OnPayDirClick() => sideButtons.OnPayDirClick();

    void OnSystemDirClick() => sideButtons.OnSystemDirClick();

    void FoldSideButtons() => sideButtons.FoldAll();

    /// <summary>
    /// Count, fold state and toggle all come from the caller; this class adds nothing of its own to
    /// them.
    /// </summary>
    void RefMainBtnState(MainBtnType group, int count, bool open, SceneObject toggle) =>
        sideButtons.RefMainBtnState(group, count, open, toggle);

    void RefMainBtnDirRedState(MainBtnType group, int count, bool open, SceneObject redPoint) =>
        sideButtons.RefMainBtnDirRedState(group, count, open, redPoint);

    /// <summary>
    /// The simple name on the right finds the private method, since an explicit interface member
    /// can't be called that way. So this does not call itself, and the step stays out of the
    /// class's public face.
    /// </summary>
    void ISideButtonsScreen.RegistBtnParent() => RegistBtnParent();

    void ISideButtonsScreen.RefreshMainBtnTypeParent(MainBtnType group) => RefreshMainBtnTypeParent(group);

    void ISideButtonsScreen.RefGroupState(MainBtnType group) => RefGroupState(group);

    void ISideButtonsScreen.RefGroupRedState(MainBtnType group) => RefGroupRedState(group);

    void ISideButtonsScreen.RefMainBtnState(MainBtnType group, int count, bool open, SceneObject toggle) =>
        RefMainBtnState(group, count, open, toggle);

    void ISideButtonsScreen.RefMainBtnDirRedState(MainBtnType group, int count, bool open, SceneObject redPoint) =>
        RefMainBtnDirRedState(group, count, open, redPoint);

    void ISideButtonsScreen.OnActiveDirClick() => OnActiveDirClick();

    void ISideButtonsScreen.OnPayDirClick() => OnPayDirClick();

    void ISideButtonsScreen.OnSystemDirClick() => OnSystemDirClick();

    void ISideButtonsScreen.FoldSideButtons() => FoldSideButtons();
}
