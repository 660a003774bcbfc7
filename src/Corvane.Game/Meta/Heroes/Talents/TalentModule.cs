namespace Corvane.Meta.Heroes;

/// <summary>
/// The rules of talents, whose state <see cref="UserModule"/> keeps. Points are never stored: those earned follow from
/// the player's level, and those spent from the talents' levels. The changing methods check nothing: the page does.
/// </summary>
public sealed partial class TalentModule : IGameModule
{
    const int NotActive = -1;

    // The points earned when the player last looked at the talent page.
    int redPSignSumP;
    UserModule userModule = null!;

    /// <summary>In table order. Empty until <see cref="RefreshTalentGroupConfig"/>.</summary>
    public OrderedDictionary<int, TalentItemGroup> talentItemGroupDic { get; private set; } = [];

    List<TalentActiveItemData> Active => userModule.GetTalentActiveData();

    public void Startup()
    {
        talentItemGroupDic = [];
        redPSignSumP = 0;
        userModule = GameGlobal.GetModule<UserModule>();
        // It starts after the action log, where the profile cannot yet write.
        userModule.LogOwedTalents();
    }

    public void Destruct() { }

    public void SetDataByServer(DUserInfo serverUserData) { }

    public void RefreshTalentGroupConfig()
    {
        talentItemGroupDic.Clear();
        foreach (var row in GameGlobal.Data.GetTalentTeamDatas())
        {
            var id = new TalentTeamRow(row).Id;
            talentItemGroupDic[id] = new(id, new TalentTeamRow(row).UnlockChapter, new TalentTeamRow(row).MaxActive);
        }
        InitTalentItemConfig();
    }

    public void InitTalentItemConfig()
    {
        foreach (var group in talentItemGroupDic.Values)
            group.talentItemList.Clear();
        foreach (var row in GameGlobal.Data.GetTalentDatas().Select(TalentRow.Over))
            if (talentItemGroupDic.TryGetValue(row.TeamId, out var group))
                group.AddTalentItem(new(row, GetActiveTalentLv(row.Id)));
    }

    public TalentItemGroup GetGroupData(int typeid) => talentItemGroupDic[typeid];

    /// <summary>-1 for a talent that is not active.</summary>
    public int GetActiveTalentLv(int id) => Active.Find(talent => talent.id == id)?.curLv ?? NotActive;

    public int GetATalentCount(int type) => Active.Count(talent => talent.typeId == type);

    public int GetMaxATalentCount(int type) => GetGroupData(type).maxActiveNum;

    public int GetTalentSumPoint() =>
        Enumerable
            .Range(1, userModule.GetUserLevel())
            .Sum(level => HeroLevelRow.Of(GameGlobal.Data.GetHeroLevelData(level))?.TalentPoints ?? 0);

    public int GetTalentSurplusPoint() => GetTalentSumPoint() - Active.Sum(talent => talent.curLv);

    public bool IsHaveTalentPoint() => GetTalentSurplusPoint() > 0;

    public bool IsUnLockTalentType(int type) => userModule.isUnlockTalentType(type);

    /// <summary>The group is open and has a free place. Points are not considered.</summary>
    public bool IsCanAddTalentItem(int type) =>
        (IsUnLockTalentType(type) || GetGroupData(type).unLockChapter < userModule.GetUserChapterPId())
        && GetATalentCount(type) < GetMaxATalentCount(type);

    public void AddUnLockTalentType(int type)
    {
        userModule.AddUnLockTalentType(type);
        SendTalentDot();
    }

    public void AddActiveTalentLev(int id)
    {
        userModule.AddActiveTalentLev(id);
        SendTalentDot();
    }

    /// <summary>Clears a group, which refunds its points.</summary>
    public void RemoveActiveTalent(int typeid)
    {
        userModule.RemoveActiveTalent(typeid);
        InitTalentItemConfig();
        SendTalentDot();
    }

    /// <summary>A free place always calls for a point; a raise does only until the player has looked.</summary>
    public bool CheckHaveRedPoint()
    {
        if (userModule.GetUserLevel() < GameGlobal.Data.GetIntParam(Param.UNLOCK_RANK) || !IsHaveTalentPoint())
            return false;
        return talentItemGroupDic.Keys.Any(IsCanAddTalentItem)
            || (GetTalentSumPoint() != redPSignSumP && Active.Exists(talent => talent.isCanAddPoint));
    }

    public void SetHasShowTalent() => redPSignSumP = GetTalentSumPoint();

    public void SendTalentDot() =>
        SDKLogUtil
            .getInstance()
            .LogTalent(
                new(
                    StrUtil.GetNumStr(userModule.GetUnLockTalentType().DefaultIfEmpty().Max()),
                    string.Concat(Active.Select(talent => $"{talent.talentId}、")),
                    string.Concat(Active.Select(talent => $"{talent.talentId}-{talent.curLv}、")),
                    StrUtil.GetNumStr(GetTalentSumPoint()),
                    StrUtil.GetNumStr(GetTalentSurplusPoint())
                )
            );
}
