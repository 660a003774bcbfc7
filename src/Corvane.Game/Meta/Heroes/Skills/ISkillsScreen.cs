namespace Corvane.Meta.Heroes;

/// <summary>
/// What the skills page asks of the main screen beyond any feature's, and the page's own steps that the screen keeps by
/// name. The page takes each of those through the screen, so that a replacement of the screen's step is the one that
/// runs.
/// </summary>
public interface ISkillsScreen : IMainScreen
{
    /// <summary>The pages and the skills' list scroll together, or, while a skill waits for its slot, neither.</summary>
    void SetAllScroll(bool beCanScroll);

    void NewSkillRegistEvents();

    void InitSkillData();

    void CheckSkillPanelRedPoint();

    void ResetPutOnData();

    void ResetContentPos();

    void SortHaveSkill();

    void RefreshUpdateSkill();

    void OnButtonClickOnLeft();

    void OnButtonClickOnLRight();

    void OnPutOnSkillDataServerBack();

    void SkillLevelUpUpdateUiEventCallBack();

    void OnDItemSyncSkillPosEvent();

    void InitAllDbSkillData();

    void InitSkillHavePutOnData();

    void InitAllUnHaveSkill();

    void InitASkill(DSkill skill);

    void SkillLevelLogNotice();

    void InitAllUnHaveSkillList();

    void InitAUnHaveSkill(int groupId, int skillId);

    void InitAllSkillIdList();

    void ReOpenUI();

    bool CanUpdateNextLevel(int groupId);

    int GetUpNextLevelNeedExp(int groupId);

    int GetAllBookExpByGroupId(int groupId);

    void GetOffSkillId(int skillId);
}
