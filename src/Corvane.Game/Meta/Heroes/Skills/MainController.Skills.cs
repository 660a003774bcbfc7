/*
 * Connects the main screen to the skills page by forwarding each call, with its arguments
 * unchanged, to SkillsPage. Calls take two routes: the screen's code and outside callers use the
 * methods of MainController, while the page takes its own steps through ISkillsScreen. A step
 * taken through the interface lands on the MainController method of the same name and from there
 * returns to the page. No skill state is kept here.
 */
namespace Corvane.Meta.MainScreen;

// The skills page's hooks; the page itself is SkillsPage.
public sealed partial class MainController : ISkillsScreen
{
    /// <summary>
    /// The instance methods below reach the page through this property; the static ones go to the
    /// SkillsPage type and need no page.
    /// </summary>
    SkillsPage skills => Part<SkillsPage>(SkillsPage.Create);

    void NewSkillOpen() => skills.NewSkillOpen();

    void NewSkillHandleEvent(int eventId, EventCommArg? arg) => skills.NewSkillHandleEvent(eventId, arg);

    /// <summary>
    /// Being public, this satisfies ISkillsScreen by itself; the private hooks need the explicit
    /// forwards further down.
    /// </summary>
    public void ReOpenUI() => skills.ReOpenUI();

    void SlideToNewSkill() => skills.SlideToNewSkill();

    void SlideLeaveNewSkill() => skills.SlideLeaveNewSkill();

    void SetSkillScroll(bool canScroll) => skills.SetSkillScroll(canScroll);

    void NewSkillRegistEvents() => skills.NewSkillRegistEvents();

    void InitSkillData() => skills.InitSkillData();

    void InitAllDbSkillData() => skills.InitAllDbSkillData();

    void InitASkill(DSkill skill) => skills.InitASkill(skill);

    void InitSkillHavePutOnData() => skills.InitSkillHavePutOnData();

    void InitAllUnHaveSkill() => skills.InitAllUnHaveSkill();

    void InitAllUnHaveSkillList() => skills.InitAllUnHaveSkillList();

    void InitAllSkillIdList() => skills.InitAllSkillIdList();

    /// <summary>
    /// Group first, then skill; both are int, so swapped arguments would still compile.
    /// </summary>
    void InitAUnHaveSkill(int groupId, int skillId) => skills.InitAUnHaveSkill(groupId, skillId);

    void SortHaveSkill() => skills.SortHaveSkill();

    /// <summary>
    /// Static and outside ISkillsScreen, so it is not one of the steps that the page takes through
    /// the screen.
    /// </summary>
    public static int SkillDataCompare(MainViewSingleSkillMediator x, MainViewSingleSkillMediator y) =>
        SkillsPage.SkillDataCompare(x, y);

    /// <summary>The skills page's order of its lines, as a comparer.</summary>
    public sealed class SkillCompare : SkillRowOrder;

    void CheckSkillPanelRedPoint() => skills.CheckSkillPanelRedPoint();

    void RefreshUpdateSkill() => skills.RefreshUpdateSkill();

    public bool CanUpdateNextLevel(int groupId) => skills.CanUpdateNextLevel(groupId);

    public int GetUpNextLevelNeedExp(int groupId) => skills.GetUpNextLevelNeedExp(groupId);

    public static int GetUserMaxSkillLevel() => SkillsPage.GetUserMaxSkillLevel();

    public int GetAllBookExpByGroupId(int groupId) => skills.GetAllBookExpByGroupId(groupId);

    void ResetPutOnData() => skills.ResetPutOnData();

    void ResetContentPos() => skills.ResetContentPos();

    public void SkillUse(int skillId) => skills.SkillUse(skillId);

    public void SkillUnload(int skillId) => skills.SkillUnload(skillId);

    public void GetOffSkillId(int skillId) => skills.GetOffSkillId(skillId);

    public void SkillUpdate(int groupId) => skills.SkillUpdate(groupId);

    /// <summary>
    /// Slot position first, then skill id; the compiler cannot catch a swap.
    /// </summary>
    internal static void SendSkillPutOnCTSMsg(int pos, int skillId) => SkillsPage.SendSkillPutOnCTSMsg(pos, skillId);

    void OnButtonClickOnLeft() => skills.OnButtonClickOnLeft();

    void OnButtonClickOnLRight() => skills.OnButtonClickOnLRight();

    void OnPutOnSkillDataServerBack() => skills.OnPutOnSkillDataServerBack();

    void SkillLevelUpUpdateUiEventCallBack() => skills.SkillLevelUpUpdateUiEventCallBack();

    void OnDItemSyncSkillPosEvent() => skills.OnDItemSyncSkillPosEvent();

    void SkillLevelLogNotice() => skills.SkillLevelLogNotice();

    /// <summary>
    /// In these explicit forwards the plain name binds to the private method of this class, not to
    /// the interface member, so they do not call themselves. Calling skills directly here would
    /// bypass a replacement of the private step. The page's method must do the work itself: if it
    /// called the same step on the screen, the two would call each other without end.
    /// </summary>
    void ISkillsScreen.NewSkillRegistEvents() => NewSkillRegistEvents();

    void ISkillsScreen.InitSkillData() => InitSkillData();

    void ISkillsScreen.CheckSkillPanelRedPoint() => CheckSkillPanelRedPoint();

    void ISkillsScreen.ResetPutOnData() => ResetPutOnData();

    void ISkillsScreen.ResetContentPos() => ResetContentPos();

    void ISkillsScreen.SortHaveSkill() => SortHaveSkill();

    void ISkillsScreen.RefreshUpdateSkill() => RefreshUpdateSkill();

    void ISkillsScreen.OnButtonClickOnLeft() => OnButtonClickOnLeft();

    void ISkillsScreen.OnButtonClickOnLRight() => OnButtonClickOnLRight();

    void ISkillsScreen.OnPutOnSkillDataServerBack() => OnPutOnSkillDataServerBack();

    void ISkillsScreen.SkillLevelUpUpdateUiEventCallBack() => SkillLevelUpUpdateUiEventCallBack();

    void ISkillsScreen.OnDItemSyncSkillPosEvent() => OnDItemSyncSkillPosEvent();

    void ISkillsScreen.InitAllDbSkillData() => InitAllDbSkillData();

    void ISkillsScreen.InitSkillHavePutOnData() => InitSkillHavePutOnData();

    void ISkillsScreen.InitAllUnHaveSkill() => InitAllUnHaveSkill();

    void ISkillsScreen.InitASkill(DSkill skill) => InitASkill(skill);

    void ISkillsScreen.SkillLevelLogNotice() => SkillLevelLogNotice();

    void ISkillsScreen.InitAllUnHaveSkillList() => InitAllUnHaveSkillList();

    void ISkillsScreen.InitAUnHaveSkill(int groupId, int skillId) => InitAUnHaveSkill(groupId, skillId);

    /// <summary>
    /// A new step needs a member in ISkillsScreen, a hook above and, if that hook is private, a
    /// forward like this one.
    /// </summary>
    void ISkillsScreen.InitAllSkillIdList() => InitAllSkillIdList();
}
