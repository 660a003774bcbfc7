using Corvane.Server.Inventory;
using XFrameWork;

namespace Corvane.Server.Tests.Support;

public static class Items
{
    public const int Coins = 1;
    public const int Diamonds = 2;

    /// <summary>Stacks of 10, in a part of the bag with room for 2.</summary>
    public const int Ore = 1001;

    /// <summary>At most 5 may be held.</summary>
    public const int Ticket = 101;

    /// <summary>Grade 1, worn in slot 1 from the start; three make a <see cref="BetterBlade"/>.</summary>
    public const int Blade = 11101;
    public const int BetterBlade = 11102;

    /// <summary>A piece at the end of its line, which merges into nothing.</summary>
    public const int LastBlade = 11107;

    /// <summary>Worn in slot 5.</summary>
    public const int Ring = 15101;

    /// <summary>Worn in slot 6.</summary>
    public const int Boots = 16101;

    /// <summary>What slots 1 and 5 need to rise.</summary>
    public const int Whetstone = 1007;
    public const int GemDust = 1011;

    /// <summary>Stands in for a piece of grade 1, or of grade 2, in a merge.</summary>
    public const int Wax = 1006;
    public const int GreenWax = 1002;

    /// <summary>Three make a <see cref="Blade"/>.</summary>
    public const int BladeShard = 21101;
    public const int WeakBook = 3001;
    public const int StrongBook = 3002;
}

/// <summary>The compiled tables, with small ones in place of those whose numbers the tests depend on.</summary>
public static class TestTables
{
    public const int Stamina = 20;
    public const int LastRoom = 10;

    /// <summary>Drops coins or ore, and in its extra drops ore or a blade.</summary>
    public const int Monster = 7;

    /// <summary>Drops as <see cref="Monster"/> does, and takes part in festivals' world drops.</summary>
    public const int FairMonster = 8;

    /// <summary>Drops as <see cref="Monster"/> does, and no run of either chapter meets it.</summary>
    public const int StrayMonster = 9;

    /// <summary>A drop group for world drops: 3 diamonds or 1 ore.</summary>
    public const int FairDrop = 3;

    public static string WriteTo(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(CompiledContent.Find(), "Data")))
            File.Copy(file, Path.Combine(folder, "Data", Path.GetFileName(file)));

        Write(
            "Item",
            Item(Items.Coins, BagKind.Currency),
            Item(Items.Diamonds, BagKind.Currency),
            Item(Items.Ticket, BagKind.Currency, most: 5),
            Item(Items.Ore, BagKind.Material, stack: 10),
            Item(Items.Blade, BagKind.Equipment, subtype: 1, stack: 1, grade: 1),
            Item(Items.BetterBlade, BagKind.Equipment, subtype: 1, stack: 1, grade: 2),
            Item(Items.LastBlade, BagKind.Equipment, subtype: 1, stack: 1, grade: 7),
            Item(Items.Ring, BagKind.Equipment, subtype: 5, stack: 1, grade: 1),
            Item(Items.Boots, BagKind.Equipment, subtype: 6, stack: 1, grade: 1),
            Item(Items.Whetstone, BagKind.Material, subtype: 1),
            Item(Items.GemDust, BagKind.Material, subtype: 5),
            Item(Items.Wax, BagKind.Material, subtype: 104, grade: 1),
            Item(Items.GreenWax, BagKind.Material, subtype: 104, grade: 2),
            Shard(Items.BladeShard, makes: Items.Blade, need: 3),
            Item(Items.WeakBook, BagKind.SkillBook, subtype: 102),
            Item(Items.StrongBook, BagKind.SkillBook, subtype: 102)
        );
        Write("StartingItem", [Items.Coins, 100], [Items.Diamonds, 0], [Items.Blade, 1, 1]);
        Write("ActiveSkill", Book(Items.WeakBook, quality: 1), Book(Items.StrongBook, quality: 2));
        Write("Heroskin", Hero(1, order: 2), Hero(2, order: 1), Hero(3, order: 0, hidden: 1));
        Write(
            "HeroLevel",
            [1, 0, Stamina],
            Row(
                (0, 2),
                (1, 100),
                (2, Stamina),
                ((int)HeroLevelColumn.Rewards + (int)RewardColumn.ItemId, Items.Ore),
                ((int)HeroLevelColumn.Rewards + (int)RewardColumn.Count, 3),
                ((int)HeroLevelColumn.Rights, new[] { 1 })
            ),
            [3, 200, Stamina]
        );
        Write("HeroLevelRights", [1, 0, 0, 3, 5]);
        // Both chapters' cards: what the tests report as a card stays within one of them.
        var chapter = Row(((int)ChapterColumn.Floor, LastRoom), ((int)ChapterColumn.WinDrop, 1));
        Write("Chapter", chapter, chapter);
        // Each room of both chapters gives 90 experience, or 50 in a chapter passed before.
        var rooms = Enumerable
            .Range(0, LastRoom + 1)
            .Select(room =>
                Row(((int)RoomColumn.Number, room), ((int)RoomColumn.OldExp, 50), ((int)RoomColumn.NewExp, 90))
            )
            .ToArray();
        Write("Point", [1, rooms], [2, rooms]);
        Write(
            "ChapterDrop",
            [
                1,
                new object?[][]
                {
                    [Items.Coins, 500, 1],
                    [Items.Ore, 10, 1],
                    [Items.Blade, 1, 1],
                    [Items.WeakBook, 1, 1],
                    [Items.StrongBook, 1, 1],
                },
            ]
        );
        Write(
            "Drop",
            [1, new object?[][] { [Items.Coins, 40, 5000], [Items.Ore, 1, 5000] }],
            [2, new object?[][] { [Items.Ore, 1, 5000], [Items.Blade, 1, 5000] }],
            [FairDrop, new object?[][] { [Items.Diamonds, 3, 2000], [Items.Ore, 1, 2000] }]
        );
        Write(
            "Monster",
            Row(
                (0, Monster),
                ((int)MonsterColumn.DropGroups, new[] { 1 }),
                ((int)MonsterColumn.ExtraDropGroups, new[] { 2 })
            ),
            Row((0, FairMonster), ((int)MonsterColumn.DropGroups, new[] { 1 }), ((int)MonsterColumn.InWorldDrop, 1)),
            Row((0, StrayMonster), ((int)MonsterColumn.DropGroups, new[] { 1 }))
        );
        Write("ChapterMonster", [1, new[] { Monster, FairMonster }], [2, new[] { Monster, FairMonster }]);
        Write("NPCTurntable", [1, 0, 1, Items.Coins, 30], [2, 0, 2, Items.Coins, 9]);
        File.WriteAllBytes(Path.Combine(folder, TableStore.PathOf("Param")), XDataWriter.WriteRecord(Parameters()));
        return folder;

        void Write(string table, params object?[][] rows) =>
            File.WriteAllBytes(Path.Combine(folder, TableStore.PathOf(table)), XDataWriter.WriteRows(rows));
    }

    private static object?[] Parameters() =>
        Row(
            (Param.USER_NAME_DEFAULT, "Tester"),
            (Param.EQUIP_BAG_UNIT_MAX, 2),
            (Param.EQUIP_CAILIAO_UNIT_MAX, 2),
            (Param.SKILL_BAG_UNIT_MAX, 2),
            (Param.TILI_MAX, Stamina),
            (Param.TILI_RECOVER_TIME, 12),
            (Param.TILI_RECOVER_COUNT, 1),
            (Param.TILI_BATTLE_CONSUME, 5),
            (Param.STAMINA_REAL_CAP, 200),
            (Param.REVIEVE_MAX, 1),
            (Param.CTS_MSG_MAX, 21),
            (Param.DifficultCountdown, 600),
            (Param.PASSIVE_SKILL_NUM, 3),
            (Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE, 2)
        );

    private static object?[] Item(int id, BagKind kind, int subtype = 0, int stack = 0, int most = 0, int grade = 0) =>
        Row(
            (0, id),
            ((int)ItemColumn.Grade, grade),
            ((int)ItemColumn.Type, (int)kind),
            ((int)ItemColumn.Subtype, subtype),
            ((int)ItemColumn.StackSize, stack),
            ((int)ItemColumn.MaxCount, most)
        );

    private static object?[] Shard(int id, int makes, int need) =>
        Row(
            (0, id),
            ((int)ItemColumn.Type, (int)BagKind.Shard),
            ((int)ItemColumn.ComposeId, makes),
            ((int)ItemColumn.ComposeCount, need)
        );

    private static object?[] Book(int id, int quality) =>
        Row((0, id), ((int)ActiveSkillColumn.Line, 3000), ((int)ActiveSkillColumn.Quality, quality));

    private static object?[] Hero(int id, int order, int hidden = 0) =>
        Row((0, id), ((int)HeroskinColumn.SortOrder, order), ((int)HeroskinColumn.Hide, hidden));

    private static object?[] Row(params (int Column, object Value)[] cells)
    {
        var row = new object?[cells.Max(cell => cell.Column) + 1];
        foreach (var (column, value) in cells)
            row[column] = value;
        return row;
    }
}
