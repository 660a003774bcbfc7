using PSkill;
using XFrameWork;

namespace Corvane.Server.Skills;

/// <summary>The two slots that the hero takes into battle, and the levels that skill books give the owned skills.</summary>
internal sealed class SkillFeature : IFeature
{
    private const int LeftSlot = 1;
    private const int RightSlot = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_SkillWear_MSG>(Wear);
        routes.Answer<CTS_SkillStrong_MSG>(Upgrade);
    }

    private static STC_SkillWear_MSG Wear(Player player, CTS_SkillWear_MSG request)
    {
        if (request.Pos is not (LeftSlot or RightSlot))
            throw new Refusal(ErrorCode.SKILL_CONFIG_ERROR, $"there is no slot {request.Pos}");
        var record = player.Record;
        var slot = SlotOf(record, request.Pos);
        var skillId = request.NewSkillId;
        var level = 0;
        if (skillId != 0)
        {
            var owned =
                OwnedBySkill(record, skillId)
                ?? throw new Refusal(ErrorCode.SKILL_OWN_ERROR, $"skill {skillId} is not owned");
            if (SlotOf(record, OtherSlot(request.Pos)).SkillId == skillId)
                throw new Refusal(ErrorCode.SKILL_POS_EXIST_ERROR, $"skill {skillId} is worn in the other slot");
            level = owned.CurLv;
        }

        // Only the slot changes. The record's skill list holds the skills learned from books, the best of each line,
        // which the game keeps until the next login and by which it tells a spare book to break down: the slots never
        // touch it.
        (slot.SkillId, slot.Lv) = (skillId, level);
        return new STC_SkillWear_MSG { DPos = slot.Clone() };
    }

    /// <summary>The books are the price: each must feed the skill's group, and all of them must be held.</summary>
    private static STC_SkillStrong_MSG Upgrade(Player player, CTS_SkillStrong_MSG request)
    {
        var record = player.Record;
        var owned =
            OwnedBySkill(record, request.SkillId)
            ?? throw new Refusal(ErrorCode.SKILL_OWN_ERROR, $"skill {request.SkillId} is not owned");

        // A book may come twice, once for each of its stacks in the game's bag.
        var books = new Dictionary<int, long>();
        foreach (var entry in request.Kv)
        {
            if (entry.Num < 0)
                throw new Refusal(ErrorCode.SKILL_CONFIG_ERROR, $"{entry.Num} copies of book {entry.Key}");
            books[entry.Key] = books.GetValueOrDefault(entry.Key) + entry.Num;
        }

        long experience = 0;
        foreach (var (bookId, count) in books)
        {
            var book = ItemRow.Of(player.Tables.Find<ItemColumn>(bookId));
            if (book is not { Type: (int)BagKind.SkillBook } row || !Feeds(player.Tables, row, owned.GroupId))
                throw new Refusal(ErrorCode.SKILL_CONFIG_ERROR, $"item {bookId} is no book for group {owned.GroupId}");
            if (count > player.Bag.Count(bookId))
                throw new Refusal(ErrorCode.SKILL_CONSUME_EMPTY_ERROR, $"{count} of book {bookId} are not held");
            experience += count * row.AddExp;
        }

        var cap = MaxLevel(player);
        if (owned.CurLv >= cap)
            throw new Refusal(
                ErrorCode.SKILL_LEVEL_ERROR,
                $"level {owned.CurLv} is the most at player level {record.Level}"
            );
        // Experience kept at the cap pays for the next level once the cap rises, and then no book is wanted.
        if (books.Values.Sum() == 0 && !ReachesNext(player.Tables, owned, cap))
            throw new Refusal(ErrorCode.SKILL_CONSUME_EMPTY_ERROR, "no book is spent");

        foreach (var (bookId, count) in books)
            player.Bag.Spend(bookId, count, ErrorCode.SKILL_CONSUME_EMPTY_ERROR);
        Raise(player.Tables, owned, experience, cap);

        // A worn skill's slot follows it; a login builds the slots' levels from the record.
        foreach (var slot in record.AskillPos.Where(slot => slot.SkillId == owned.SkillId))
            slot.Lv = owned.CurLv;
        return new STC_SkillStrong_MSG { DSkill = owned.Clone(), ItemSync = player.Bag.TakeChanges() };
    }

    /// <summary>Steps up while the experience reaches the next level. What is left over stays with the level.</summary>
    public static void Raise(TableStore tables, DSkill skill, long gain, int cap)
    {
        var experience = skill.Exp + gain;
        while (skill.CurLv < cap && tables.Find<SkillPosLevelupColumn>(skill.CurLv + 1) is { } next)
        {
            var needed = SkillPosLevelupRow.Over(next).Exp;
            if (experience < needed)
                break;
            experience -= needed;
            skill.CurLv++;
        }
        skill.Exp = (int)Math.Min(experience, int.MaxValue);
    }

    /// <summary>Whether the experience that the skill holds already pays for its next level under the cap.</summary>
    private static bool ReachesNext(TableStore tables, DSkill skill, int cap) =>
        skill.CurLv < cap
        && tables.Find<SkillPosLevelupColumn>(skill.CurLv + 1) is { } next
        && skill.Exp >= SkillPosLevelupRow.Over(next).Exp;

    private static int MaxLevel(Player player) =>
        player.Tables.Find<HeroLevelColumn>(player.Record.Level) is { } row ? HeroLevelRow.Over(row).MaxSkillLevel : 1;

    private static bool Feeds(TableStore tables, ItemRow book, int groupId) =>
        book.SkillId == 0 || tables.Find<ActiveSkillColumn>(book.SkillId) is { } skill && GroupOf(skill) == groupId;

    private static int GroupOf(XData skill) => ActiveSkillRow.Over(skill).Line;

    private static DSkill? OwnedBySkill(DUserInfo record, int skillId) =>
        skillId == 0 ? null : record.SkillsInfo?.Skills.FirstOrDefault(skill => skill.SkillId == skillId);

    private static int OtherSlot(int pos) => pos == LeftSlot ? RightSlot : LeftSlot;

    private static DSkillPos SlotOf(DUserInfo record, int pos)
    {
        var slot = record.AskillPos.FirstOrDefault(slot => slot.Pos == pos);
        if (slot == null)
            record.AskillPos.Add(slot = new DSkillPos { Pos = pos, Lv = 1 });
        return slot;
    }
}
