namespace Corvane.Meta.Heroes;

/// <summary>The player's active skills outside battle: one owned skill for each group, and two slots to wear them in.</summary>
public sealed partial class SkillModule : IGameModule
{
    const string PlayTakenReason = "行为日志";

    // The groups that the skills page marks as new.
    readonly List<int> newSkillList = [];
    readonly List<int> newSkills = [];

    // The table's own cache, so its rows are the ones that get saved.
    Dictionary<int, DBNewSkill> skillInfoDic = [];

    public sealed record NewSkillInfor(int groupId, int skillId, int curLv, int exp)
    {
        public NewSkillInfor(DBNewSkill row)
            : this(row.GroupId, row.SkillId, row.Lv, row.Exp) { }

        public bool IsEmpty => skillId == 0;

        public DSkill ToServerStruct() =>
            new()
            {
                GroupId = groupId,
                SkillId = skillId,
                CurLv = curLv,
                Exp = exp,
            };
    }

    /// <summary>Set by the skills page while some owned skill can be upgraded.</summary>
    public bool HaveUpdateSkill { get; set; }

    public STC_SkillWear_MSG? SkillWearData { get; set; }

    public STC_SkillStrong_MSG? SkillStrongData { get; set; }

    public void Startup()
    {
        InitSkillPos();
        InitSkillInfor();
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_DItemSyncSkillPos, OnDItemSyncSkillPosEvent);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_DItemSyncSkillInfor, OnDItemSyncSkillEvent);
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_Game_Action_Sync_Finished, OnPlayTaken);
        MainSkillInfoController.Listen(true);
    }

    public void Destruct()
    {
        skillPosArray = [];
        ClearNewList();
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_DItemSyncSkillPos, OnDItemSyncSkillPosEvent);
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_DItemSyncSkillInfor, OnDItemSyncSkillEvent);
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_Game_Action_Sync_Finished, OnPlayTaken);
        MainSkillInfoController.Listen(false);
    }

    public void SetDataByServer(DUserInfo serverUserData)
    {
        foreach (var slot in serverUserData.AskillPos)
            SaveSlot(slot);
        foreach (var skill in serverUserData.SkillsInfo?.Skills ?? [])
            UpdateDbDskill(skill);
    }

    public void AddToRecord(DUserInfo record)
    {
        record.AskillPos.AddRange(
            GameGlobal
                .DB.SkillTable.Rows.OrderBy(slot => slot.Pos)
                .Select(slot => new DSkillPos
                {
                    Pos = slot.Pos,
                    Lv = slot.Lv,
                    Exp = slot.Exp,
                    SkillId = slot.SkillId,
                })
        );
        record.SkillsInfo = new DSkillsInfo
        {
            Skills = { GameGlobal.DB.NewSkillTable.Rows.OrderBy(skill => skill.GroupId).Select(ToServerStruct) },
        };
    }

    /// <summary>An upgrade that the server granted: its books leave the bag, and the skill and its slot take the level.</summary>
    public void OnSkillStrongRespond(STC_SkillStrong_MSG reply)
    {
        SkillStrongData = reply;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, $"技能强化:{reply.DSkill?.SkillId}");
        if (reply.DSkill is not { } skill)
            return;
        UpdateSkillData(skill);
        InitSkillInfor();
        StrongSkillData(skill);
    }

    public void InitSkillInfor() => skillInfoDic = GameGlobal.DB.NewSkillTable.GetAllData();

    public bool IsOpen()
    {
        var user = GameGlobal.GetModule<UserModule>();
        return user.GetUserLevel() >= GameGlobal.Data.GetIntParam(Param.UNLOCK_SKILL) && user.GetUserChapterPId() > 1;
    }

    public Dictionary<int, DBNewSkill> GetSkillInforDic() => skillInfoDic;

    public bool HaveSkill() => skillInfoDic.Count > 0;

    public DSkill? GetSkillDataByGroupId(int groupId) =>
        skillInfoDic.TryGetValue(groupId, out var row) ? ToServerStruct(row) : null;

    public DSkill? GetSkillDataBySkillId(int skillId) =>
        skillInfoDic.Values.Where(row => row.SkillId == skillId).Select(ToServerStruct).FirstOrDefault();

    public int GetSkillLv(int skillId) => GetSkillDataBySkillId(skillId)?.CurLv ?? 0;

    public bool IsWearByGroupId(int groupId) => skillInfoDic.TryGetValue(groupId, out var row) && IsUsing(row.SkillId);

    /// <summary>A group that is not owned is ignored.</summary>
    public void UpdateSkillData(DSkill? skill)
    {
        if (skill != null && skillInfoDic.ContainsKey(skill.GroupId))
            UpdateDbDskill(skill);
    }

    /// <summary>Changes the owned skill in memory only. An existing row is kept, since a write may be waiting for it.</summary>
    public void UpdateTemSkillData(DSkill skill)
    {
        if (skillInfoDic.TryGetValue(skill.GroupId, out var row))
            (row.SkillId, row.Lv, row.Exp) = (skill.SkillId, skill.CurLv, skill.Exp);
        else
            skillInfoDic[skill.GroupId] = ToLocalStruct(skill);
    }

    /// <summary>Changes the owned skill in memory and in the database.</summary>
    public void UpdateDbDskill(DSkill skill) =>
        GameGlobal.DB.NewSkillTable.Save(skill.GroupId, skill.SkillId, skill.CurLv, skill.Exp);

    public DSkill ToServerStruct(DBNewSkill row) => new NewSkillInfor(row).ToServerStruct();

    public DBNewSkill ToLocalStruct(DSkill skill) =>
        new()
        {
            GroupId = skill.GroupId,
            SkillId = skill.SkillId,
            Lv = skill.CurLv,
            Exp = skill.Exp,
        };

    public void AddNewSkillByGroupId(int groupId)
    {
        if (!IsNewSkillByGroupId(groupId))
            newSkillList.Add(groupId);
    }

    public bool IsNewSkillByGroupId(int groupId) => newSkillList.Contains(groupId);

    public void ClearNewSkillList() => newSkillList.Clear();

    /// <summary>Marks a group that is not yet owned, and unmarks one that is marked.</summary>
    public void ChangeNewSkillStateByGroupId(int groupId)
    {
        if (!newSkillList.Remove(groupId) && !GameGlobal.DB.NewSkillTable.Has(groupId))
            newSkillList.Add(groupId);
    }

    /// <summary>The skills tab's red point.</summary>
    public bool HaveNewSKill() => newSkillList.Count > 0 || HaveUpdateSkill;

    public bool IsNew(int skillId) => newSkills.Contains(skillId);

    public void ClearNewList() => newSkills.Clear();

    /// <summary>
    /// The books that the log brought (a run's, a card's) make their lines owned as the server replays them: its
    /// acknowledgement tells of the lines, which then go the way of any reply's.
    /// </summary>
    void OnPlayTaken(EventCommArg? arg)
    {
        if (arg.TryGet(out DItemSync? sync) && sync != null)
            GameGlobal.GetModule<BagModule>().SyncItemChanged(sync, PlayTakenReason);
    }

    void OnDItemSyncSkillEvent(EventCommArg? arg)
    {
        if (!arg.TryGet(out List<DSkill>? synced) || synced == null)
            return;
        DSkill[] skills = [.. synced];

        // The marks ask what was owned before, so they come before any row is written.
        foreach (var skill in skills)
        {
            ChangeNewSkillStateByGroupId(skill.GroupId);
            StrongSkillData(skill);
        }
        foreach (var skill in skills)
            UpdateDbDskill(skill);
        foreach (var skill in skills)
            ItemHelper.TrySendUpdateEvent(skill.SkillId);
    }
}
