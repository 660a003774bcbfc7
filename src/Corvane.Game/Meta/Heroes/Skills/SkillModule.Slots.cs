/*
 * Keeps the two worn skills in memory and mirrors them in the skill table. InitSkillPos builds the
 * slots from that table and must run before any lookup by position. Local changes and server
 * replies alter a slot first and then save it, while a bulk sync writes the table first and
 * rebuilds the slots from it.
 */
namespace Corvane.Meta.Heroes;

// The two skills that the hero takes into battle. Positions are those of SkillPosDefine.
public sealed partial class SkillModule
{
    /// <summary>
    /// Indexed by position less LEFT. It is empty until InitSkillPos runs and again after Destruct,
    /// and Slot then throws.
    /// </summary>
    SkillPos[] skillPosArray = [];

    public sealed class SkillPos(int pos)
    {
        public int pos { get; private set; } = pos;
        /// <summary>
        /// 0 means that the slot is empty.
        /// </summary>
        public int skillId { get; set; }
        /// <summary>
        /// Stays 1 for a slot with no saved row; a slot that is emptied later gets 0.
        /// </summary>
        public int Lv { get; set; } = 1;
        public int Exp { get; set; }

        public bool IsEmpty => skillId == 0;

        public void Create(DBSkill row) => (pos, Lv, Exp, skillId) = (row.Pos, row.Lv, row.Exp, row.SkillId);

        public DSkillPos ToServerStruct() =>
            new()
            {
                Pos = pos,
                Lv = Lv,
                Exp = Exp,
                SkillId = skillId,
            };
    }

    public void InitSkillPos()
    {
        var table = GameGlobal.DB.SkillTable;
        // Builds new objects, so a SkillPos held from before no longer follows the slot.
        skillPosArray = [new(SkillPosDefine.LEFT), new(SkillPosDefine.RIGHT)];
        foreach (var slot in skillPosArray.Where(slot => table.Has(slot.pos)))
            slot.Create(table.Get(slot.pos));
    }

    public int GetSkillId(int pos) => Slot(pos).skillId;

    public bool HasASkill(int pos) => !Slot(pos).IsEmpty;

    /// <summary>
    /// For an empty slot the result is false and the id is 0.
    /// </summary>
    public bool TryGetSkillId(int pos, out int skillId) => (skillId = GetSkillId(pos)) != 0;

    public int GetLevel(int pos) => Slot(pos).Lv;

    public int GetSkillLevel(int pos) => GetLevel(pos);

    public void GetASkillPosInfo(int pos, out int lv, out int exp, out int skillId)
    {
        var slot = Slot(pos);
        (lv, exp, skillId) = (slot.Lv, slot.Exp, slot.skillId);
    }

    public void GetASkillPosShortInfo(int pos, out int lv, out int skillId)
    {
        GetASkillPosInfo(pos, out lv, out _, out skillId);
        Log.Info($"2222222222  {pos}  {lv}   {skillId}");
    }

    public int GetWearCount()
    {
        var count = 0;
        foreach (var slot in skillPosArray)
            count += slot.IsEmpty ? 0 : 1;
        return count;
    }

    public bool HasEmpty() => GetWearCount() < skillPosArray.Length;

    /// <summary>
    /// Positions start at 1 and a miss is -1, hence the test. Pass a real skill id, since 0 matches
    /// an empty slot.
    /// </summary>
    public bool IsUsing(int id) => GetUsingPos(id) > 0;

    /// <summary>-1 for a skill that is not worn.</summary>
    public int GetUsingPos(int skillId) => Array.Find(skillPosArray, slot => slot.skillId == skillId)?.pos ?? -1;

    /// <summary>0 for a skill that is not worn.</summary>
    public int GetSkillOnPos(int skillId) => Math.Max(0, GetUsingPos(skillId));

    /// <summary>
    /// The top level is the one whose successor has no row in the level table.
    /// </summary>
    public bool IsMaxLevel(int pos) => !GameGlobal.Data.HasSkillPosLevelupData(GetLevel(pos) + 1);

    /// <summary>
    /// The level comes from the owned skill, and is 0 if the skill is not owned.
    /// </summary>
    public void WearASkill(int pos, int id) => Fill(pos, id, GetSkillLv(id));

    public void RemoveASkill(int pos) => Fill(pos, skillId: 0, level: 0);

    /// <summary>
    /// The worn skill stays; only the level and experience change.
    /// </summary>
    public void Levelup(int pos, int lv, int exp)
    {
        (Slot(pos).Lv, Slot(pos).Exp) = (lv, exp);
        AddPosStrengthenLog(pos, lv);
        SaveDB(pos);
    }

    /// <summary>A slot that the server filled or emptied. The slot takes the level that the server gives it.</summary>
    public void OnSkillWearRespond(STC_SkillWear_MSG reply)
    {
        SkillWearData = reply;
        // Drops a reply with no slot or with another position, which would index outside the
        // array.
        if (reply.DPos is not { Pos: SkillPosDefine.LEFT or SkillPosDefine.RIGHT } slot)
            return;
        Fill(slot.Pos, slot.SkillId, slot.SkillId == 0 ? 0 : slot.Lv);
    }

    /// <summary>A worn skill's slot follows its new level.</summary>
    public void StrongSkillData(DSkill skillData)
    {
        // A skill that is not worn gives -1 and changes nothing.
        if (GetUsingPos(skillData.SkillId) is > 0 and var pos)
            Fill(pos, skillData.SkillId, skillData.CurLv);
    }

    /// <summary>
    /// Saves what memory holds, so the slot must be changed before this call.
    /// </summary>
    public void SaveDB(int pos) => SaveSlot(Slot(pos).ToServerStruct());

    public void AddPosStrengthenLog(int pos, int level) =>
        SDKLogUtil.getInstance().LogPosStrengthen(new(ItemFlow.Now, $"skill_{pos}", level));

    /// <summary>
    /// Writes the table only; the slots in memory catch up at the next InitSkillPos.
    /// </summary>
    static void SaveSlot(DSkillPos slot) => GameGlobal.DB.SkillTable.Save(slot.Pos, slot.Lv, slot.Exp, slot.SkillId);

    SkillPos Slot(int pos) => skillPosArray[pos - SkillPosDefine.LEFT];

    /// <summary>
    /// Leaves the slot's experience alone, and it is saved again with the rest.
    /// </summary>
    void Fill(int pos, int skillId, int level)
    {
        (Slot(pos).skillId, Slot(pos).Lv) = (skillId, level);
        SaveDB(pos);
    }

    void OnDItemSyncSkillPosEvent(EventCommArg? arg)
    {
        if (!arg.TryGet(out List<DSkillPos>? slots) || slots is not { Count: > 0 })
            return;
        // Must run before the slots are rebuilt, and FindAll does so at once; a lazy query would
        // compare the new ids with themselves. If slot 1 holds 101 and the sync brings 102, it
        // counts as changed, but a new level alone does not.
        var changed = slots.FindAll(slot => slot.SkillId != GetSkillId(slot.Pos));
        slots.ForEach(SaveSlot);
        InitSkillPos();
        // Sent last, so that listeners find the new slots in place.
        foreach (var slot in changed)
            ItemHelper.TrySendUpdateEvent(slot.SkillId);
    }
}
