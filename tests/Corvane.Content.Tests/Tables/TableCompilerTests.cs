/*
 * Compiles table, text and C# sources in a temporary folder and checks the packed rows, or the one
 * fault a bad source must give. Build writes the sources under content, runs the three kinds over
 * them and returns the errors, an empty list meaning success. Tables opens what that run put into
 * out, so Build has to come first. Expected values are often addressed by slot number, which ties
 * the tests to the packed layout of the column enums.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Tables;
using Corvane.Content.Texts;
using Corvane.Tables;

namespace Corvane.Content.Tests.Tables;

public sealed class TableCompilerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a test has this folder to itself until Dispose
    /// removes it.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("corvane-tables-").FullName;

    /// <summary>
    /// Opens the store afresh at each use, so it shows the output as it stands at that moment.
    /// </summary>
    TableStore Tables => TableStore.Open(Path.Combine(root, "out"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void RowsOfSeveralFilesAndFormatsMeetInOneTable()
    {
        // The rows of Item come from two folders and two formats; in Item.coins.yaml the part
        // before the first dot names the table. The row marked * becomes no item but supplies
        // defaults: sword has no MaxCount cell and reads 3. Column names match whatever their
        // case, as id and Id show.
        Assert.Empty(
            Build(
                (
                    "tables/a/Item.csv",
                    """
                    # A lone " in a comment.
                    Id, Name, Attributes, MaxCount

                    *,  Shop,  ,                         3
                    20, sword, "[[8, 5], [9, 0, 0.25]]"
                    """
                ),
                ("tables/b/Item.coins.yaml", "- {id: 1, name: Shop, grade: 2}"),
                ("tables/b/Drop.yaml", "- {Id: 4, Entries: [[20, 1, 0.0001], {ItemId: 1, Chance: 0.5}]}"),
                ("tables/b/Param.yaml", "HurtRandomMin: 0.95\nSkillGroup: 1,2"),
                ("texts/a/items.csv", "key,en,tw\nsword,\"Sharp,\\nlong\",劍\nsword+1,Short,短\nShop,Shop,商店")
            )
        );

        // Rows are ordered by id, not by the file or position they were read from.
        Assert.Equal([1, 20], Tables.Rows<ItemColumn>().Select(row => row.GetInt(ItemColumn.Id)));
        var sword = Tables.Find<ItemColumn>(20)!;
        // An attribute takes three slots, and missing values become 0: [8, 5] fills 14 to 16 as 8,
        // 5, 0. Fractions are stored in ten-thousandths, so 0.25 becomes 2500 in slot 19. Slot 20
        // already belongs to the next, unused attribute.
        Assert.Equal([8, 5, 0, 9, 0, 2500, 0], Enumerable.Range(14, 7).Select(sword.GetInt));
        Assert.Equal((3, ""), (sword.GetInt(46), sword.GetString(ItemColumn.Icon)));
        // The row holds a text's id, not the text. The key sword+1 takes the id after sword's,
        // which is why adding 1 finds "Short" and its translation.
        Assert.Equal("Sharp,\nlong", Tables.Texts("Language_en")[sword.GetInt(ItemColumn.Name)]);
        Assert.Equal("短", Tables.Texts("Language_tw")[sword.GetInt(ItemColumn.Name) + 1]);
        // Shop is a known text with a fixed id, so code that uses the constant and rows that use
        // the key meet at the same text.
        Assert.Equal(Language.Shop, Tables.Find<ItemColumn>(1)!.GetInt(ItemColumn.Name));
        // Entries may be written as lists or with names. The least chance that can be stored,
        // 0.0001, becomes 1.
        Assert.Equal(
            [1, 5000],
            Tables.Rows<DropColumn>().FindGroup(4)!.Select(entry => entry.GetInt(DropEntryColumn.Chance))
        );
        // Parameters are read by number. One that no source sets reads as empty text, just as a
        // table without sources below has no rows.
        Assert.Equal((9500, "1,2", ""), (Tables.GetIntParam(37), Tables.GetStrParam(83), Tables.GetStrParam(0)));
        Assert.Empty(Tables.Rows<MonsterColumn>());
    }

    [Fact]
    public void LayoutsAreChosenPackedAndNumbered()
    {
        Assert.Empty(
            Build(
                ("tables/psData.yaml", "- {Id: 1, Triggers: [{Events: [{Type: 0, Attr: 8, Percent: 0.2}, [29, 3]]}]}"),
                ("tables/AIAction.yaml", "- {Id: 1, Routes: [[2, 300, [7, 1], [8]], [1]], HpSteps: [0.5]}"),
                ("tables/Hero.csv", "Level,MaxHp\n2,120\n1,100")
            )
        );

        var events = Tables.Find<PsDataColumn>(1)!.GetXDataArray(3)![0].GetXDataArray(14)!;
        // Percent 0.2 is found in slot 4 as 2000, while the event written as a list has its second
        // value, 3, in slot 1.
        Assert.Equal((2000, 3), (events[0].GetInt(4), events[1].GetInt(1)));
        var ai = Tables.Find<AIActionColumn>(1)!;
        // The inner lists of a route are padded to six values and laid end to end: 2, 300, then 7,
        // 1 and four zeros, then 8 and five zeros. The short route [1] becomes [1, 0]. A slot that
        // holds no array gives null.
        Assert.Equal(
            [null, [0], [2, 300, 7, 1, 0, 0, 0, 0, 8, 0, 0, 0, 0, 0], [1, 0], null, [5000]],
            new[] { 1, 9, 10, 11, 12, 15 }.Select(ai.GetIntArray)
        );
        // The levels are written as 2, 1 but come back as 1, 2. Slot 0 holds MaxHp, so the level
        // is told by a row's position, which is why a gap in the levels is refused.
        Assert.Equal([100, 120], Tables.Rows<HeroColumn>().Select(row => row.GetInt(0)));
    }

    [Theory]
    [InlineData("tables/Item.csv", "Id\n1\n\n1", 4, "already declared")]
    [InlineData("tables/Item.csv", "Id,Grde\n1,2", 2, "did you mean 'Grade'")]
    [InlineData("tables/Item.csv", "Id\n1,2", 2, "2 cells under 1")]
    [InlineData("tables/Item.csv", "Id,Icon\n1,\"a\n2,b", 2, "quote")]
    [InlineData("tables/Item.csv", "Grade\n1", 2, "'Id' is missing")]
    [InlineData("tables/Item.csv", "Id,Name\n1,nothing", 2, "no text 'nothing'")]
    [InlineData("tables/Item.csv", "Id,Icon\n1,gem", 2, "no sprite 'item/gem'")]
    [InlineData("tables/Item.csv", "Id,ComposeId\n1,2", 2, "no Item row '2'")]
    [InlineData("tables/Items.csv", "Id", 1, "did you mean 'Item'")]
    [InlineData("tables/Monster.csv", "Id,Model\n80001,7", 2, "prefabs/tower/7")]
    [InlineData("tables/Hero.csv", "Level\n1\n3", 3, "number 2 is missing")]
    [InlineData("tables/Hero.csv", "Level,MoveSpeed\n1,0.00001", 2, "four decimal places")]
    [InlineData("tables/Bullet.csv", "Id,Kind,ResId,Height\n1,Line,1,2", 2, "unknown column 'Height'")]
    [InlineData("tables/HeroLevel.csv", "Level,Rewards\n1,0 0 0 0 0 0", 2, "at most 5")]
    [InlineData("tables/LuckySlots.csv", "Id,ItemIds,Counts\n1,0 0,5", 2, "one value for each")]
    [InlineData("tables/Param.yaml", "TILI_MAX: 1\nHurtRandomMax: 0", 2, "may not be '0'")]
    [InlineData("texts/a.csv", "key,en,tw\na,A,", 2, "lacks the language 'tw'")]
    [InlineData("texts/a.csv", "key,en,tw\na,{0} of {1},{0}", 2, "placeholders")]
    [InlineData("texts/a.csv", "key,en,tw\na,A,B\nb,\"Could not log in \",無法登入", 3, "'b' in 'en' ends in a space")]
    [InlineData(
        "texts/a.csv",
        "key,en,tw\na,\"Could not log in \\nTry again?\",無法登入",
        2,
        "ends its line 1 in a space"
    )]
    [InlineData("texts/a.csv", "key,en,tw\na,A,<color=#fff>無法登入　</color>", 2, "'a' in 'tw' ends in a space")]
    [InlineData("texts/a.csv", "key,en,tw\nShop,a,b\n3251,a,b", 3, "same id")]
    [InlineData("texts/a.csv", "key,en,tw\na,Clear {0} rooms,{0}", 2, "'{0} rooms' in one form")]
    [InlineData("texts/a.csv", "key,en,tw\na,{1} of {0} more points,{0}{1}", 2, "'{0} more points' in one form")]
    [InlineData("texts/a.csv", "key,en,tw\na,{0} {0:room|rooms|roomz},{0}", 2, "exactly two forms")]
    [InlineData("texts/a.csv", "key,en,tw\na,{0} {0:room|rooms},{0:間|間}", 2, "only English")]
    [InlineData("../src/Corvane.Server/A.cs", "// Param.TILI_MAX\nGet(Param.REVIEVE_MAX);", 2, "REVIEVE_MAX")]
    [InlineData("../src/Corvane.Game/A.cs", "GetIntParam(9);", 1, "TILI_MAX")]
    [InlineData("../src/Corvane.Game/A.cs", "Tip(Language.Shop);", 1, "no text '3251'")]
    [InlineData("../src/Corvane.Game/A.cs", "const int Title = 44;\nGetLan(Title);", 2, "no text '44'")]
    [InlineData(
        "../src/Corvane.Game/A.cs",
        "static class LocalText {\npublic const int A = 4; }",
        2,
        "start-up text '4'"
    )]
    public void AFaultFailsTheBuildAtItsLine(string file, string source, int line, string reason)
    {
        var error = Assert.Single(Build((file, source)));

        Assert.Equal(new SourceLocation(file, line), error.Location);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void NoTwoColumnsOfASchemaOverlap()
    {
        // Schemas are found by the suffix of their name, so a new enum ending in Column in that
        // assembly is checked without being listed here.
        var schemas = typeof(ItemColumn).Assembly.GetTypes().Where(type => type.IsEnum && type.Name.EndsWith("Column"));
        Assert.All(
            schemas,
            schema =>
            {
                // Neighbours are compared in the order Columns gives, so that order must be by
                // slot. End is exclusive: a column from 14 with End 17 may be followed by one at
                // 17. An open-ended column is allowed only in last place, which has no successor
                // to pair with.
                var columns = Layout.Of(schema).Columns;
                Assert.All(
                    columns.Zip(columns.Skip(1)),
                    pair => Assert.True(pair.First.End <= pair.Second.Slot && !pair.First.IsOpenEnded, pair.Second.Name)
                );
                // A column that refers to another table must name one that exists; null means it
                // refers to none.
                Assert.All(
                    columns,
                    column =>
                        Assert.True(column.Table == null || TableSchema.All.ContainsKey(column.Table), column.Name)
                );
            }
        );
    }

    /// <summary>
    /// A file's path decides how it is read, so callers pass paths relative to content, and missing
    /// folders are made on the way. Sources from an earlier call in the same test would still be
    /// there.
    /// </summary>
    IReadOnlyList<Diagnostic> Build(params (string File, string Source)[] sources)
    {
        var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        foreach (var (file, source) in sources)
        {
            var path = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, source);
        }
        return ContentBuild
            .Run(content, Path.Combine(root, "out"), [new TableKind(), new TextKind(), new CodeReadsKind()])
            .Errors;
    }
}
