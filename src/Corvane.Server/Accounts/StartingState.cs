/*
 * Builds the record of a new account and fills it from the starting item table. The blank record
 * is merged in first, because handing out items looks up the equipment and skill slots it creates.
 * Worn skill books become learned skills in a slot; other items go through the bag, and worn ones
 * are then linked to their equipment slot. The announcement comes last, once the record is
 * complete.
 */
namespace Corvane.Server.Accounts;

/// <summary>What a new account holds.</summary>
internal static class StartingState
{
    private const int EquipmentSlots = 6;
    private const int SkillSlots = 2;
    private const int NoChapterChosen = -1;
    private const string Never = "-1";

    // The game adds its count of draws to the seed, and that must not overflow.
    private const int SeedLimit = 1 << 30;

    public static void GiveTo(Player player)
    {
        // Merging appends to repeated fields, so a record that already has slots would get them
        // twice, and the Single lookup in GiveItems would throw.
        player.Record.MergeFrom(NewRecord(player));
        GiveItems(player);
        player.Announce(new AccountCreated());
    }

    /// <summary>
    /// Slots are numbered from 1 and start empty. The seed runs from 1 to 1,073,741,823, since Next
    /// excludes its upper bound.
    /// </summary>
    private static DUserInfo NewRecord(Player player) =>
        new()
        {
            Id = player.UserId,
            Name = player.Tables.GetStrParam(Param.USER_NAME_DEFAULT),
            Level = 1,
            ChapterId = 1,
            Bag = new DBag(),
            EPos = { Enumerable.Range(1, EquipmentSlots).Select(slot => new DEquipPos { Pos = slot, Qlv = 1 }) },
            AskillPos = { Enumerable.Range(1, SkillSlots).Select(slot => new DSkillPos { Pos = slot, Lv = 1 }) },
            SkillsInfo = new DSkillsInfo(),
            SkinsInfo = FirstHero(player.Tables),
            Talents = new DTalents(),
            CustomInfo = new DCustomInfo
            {
                StrengthCount = player.Tables.GetIntParam(Param.TILI_MAX),
                StrengthAdCount = player.Tables.GetIntParam(Param.TILI_AD_TIMES_DAILY),
                RandSeed = player.Random.Next(1, SeedLimit),
                LastLoginTime = Never,
                LastLoginMainTime = Never,
                SelectChapter = NoChapterChosen,
                FirstLogin = true,
                Npcshop = new DNPCShopInfo(),
            },
        };

    /// <summary>The hero that the game lists first.</summary>
    private static DHeroSkins FirstHero(TableStore tables)
    {
        var first = tables
            .Rows<HeroskinColumn>()
            .Where(row => !new HeroskinRow(row).Hide)
            .MinBy(row => new HeroskinRow(row).SortOrder);
        if (first == null)
            return new DHeroSkins();
        var hero = new DHeroSkin { HeroSkinId = new HeroskinRow(first).Id };
        // The clone keeps the current hero and the list entry separate objects, so changing one
        // leaves the other alone.
        return new DHeroSkins { CurHeroSkin = hero, HeroSkins = { hero.Clone() } };
    }

    private static void WearSkill(Player player, int skillId)
    {
        var line = new ActiveSkillRow(player.Tables.Find<ActiveSkillColumn>(skillId)!).Line;
        player.Record.AskillIds.Add(skillId);
        player.Record.SkillsInfo.Skills.Add(
            new DSkill
            {
                GroupId = line,
                SkillId = skillId,
                CurLv = 1,
            }
        );
        // Skill id 0 marks a free slot. The first worn book takes slot 1, the second slot 2, and a
        // third would make First throw.
        player.Record.AskillPos.First(slot => slot.SkillId == 0).SkillId = skillId;
    }

    private static void GiveItems(Player player)
    {
        foreach (var row in player.Tables.Rows<StartingItemColumn>().Select(StartingItemRow.Over))
        {
            var item = BagItem.Of(player.Tables, row.ItemId);
            if (item.IsActiveSkillBook && row.Worn)
            {
                WearSkill(player, item.Id);
                // A worn book never enters the bag, and its row's count is not read.
                continue;
            }
            player.Bag.Store(item, row.Count);
            // The slot holds a stack's id, not the item's, so the item must be stored first. A
            // subtype outside 1 to 6 matches no slot and throws.
            if (row.Worn)
                player.Record.EPos.Single(slot => slot.Pos == item.Subtype).Id = player.Bag.StacksOf(item.Id).Last().Id;
        }
    }
}
