namespace Corvane.Meta.Account;

// What other features ask.
public sealed partial class GuideModule
{
    /// <summary>Whether the tutorial is on.</summary>
    public bool OpenFunction => IsAccountNeedGuide && IsClientNeedGuide;

    public bool OpenFunctionV1_1 => Stored.GetIntValue(DBCustomKey.Guide_OpenFunctionV1_1) == 1;

    public bool NeedGuideFunction => Stored.GetIntValue(DBCustomKey.Guide_OpenFunction) == 1;

    /// <summary>Whether the first battle is still to be played, or to be played on.</summary>
    public bool NeedGuideSendExp => !FinishedOnceSendExp;

    public bool FinishedOnceSendExp =>
        !OpenFunction || BattlesFinished >= 1 || GameGlobal.DB.BattleTable.Get() is { CurHp: <= 0 };

    public bool NeedGuideBattleReward => OpenFunction && BattlesFinished == 0;

    public bool NeedGuideLevelUp => OpenFunction && BattlesFinished == 1;

    public bool NeedGuideSkill => OpenFunction && IsAccountNeedGuideSkill && !IsPassed((int)EGuideStep.Skill);

    public bool NeedWeakGuideMainStartBtn =>
        IsDue(EWeakGuideStep.MainStart)
        && IsPassed((int)EGuideStep.EquipAtuoStrong)
        && User.IsChapterHadGetPass(1)
        && !IsPassed(mainBtnGroup);

    public bool NeedWeakGuideMainSkillBtn => IsDue(EWeakGuideStep.MainSkill) && Skills.HaveSkill();

    public bool NeedWeakGuideMainHookBtn =>
        IsDue(EWeakGuideStep.MainHook) && User.GetUserLevel() >= GameGlobal.Data.GetIntParam(Param.HANG_FUNCTION_OPEN);

    public bool IsGuideFreeAdSpeed => OpenFunctionV1_1 && Stored.GetIntValue(DBCustomKey.Guide_FreeAdSpeedUp) == 0;

    static int BattlesFinished => Stored.GetIntValue(DBCustomKey.Guide_Send_BattleExp_Count);

    public bool IsPassed(int groupId) => hasFinishedGroupList.Contains(groupId);

    /// <summary>The map of a room of the first battle; 0 where it is drawn as usual.</summary>
    public int GetGuideMapsId(int pointId) => guideMapIdDic.GetValueOrDefault(pointId);

    /// <summary>The item on the first battle's card.</summary>
    public int GetGuideFirstOverIds() => GameGlobal.Data.GetIntParam(Param.FirstBattleReward);

    bool IsDue(EWeakGuideStep hint) => OpenFunction && Stored.GetIntValue(KeyOf(hint)) == 0;
}
