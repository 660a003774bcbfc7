/*
 * Checks the game's data tables, the choice of language and the labels that show its texts.
 * XDataWriter makes small tables in memory, LoadTables puts them in place of the game's, and the
 * lookups on GameGlobal.Data are compared with what was written. The language tests go through
 * LanguageUtil and the stored preferences.
 */
namespace Corvane.Game.Tests.Data;

public class ConfigTests : GameTest
{
    static DataManager Tables => GameGlobal.Data;

    [Fact]
    public void EachShapeAnswersItsLookups()
    {
        LoadTables(
            ("Chapter", XDataWriter.WriteRows([70], [80])),
            ("Point", XDataWriter.WriteRows([3, new object?[][] { [10] }], [3, new object?[][] { [20], [21] }])),
            ("Sound", XDataWriter.WritePaired(["tap", "win"], [6, 9], [10000, 5000])),
            ("Item", XDataWriter.WriteRows()),
            ("Param", XDataWriter.WriteRecord([]))
        );

        // Chapters count from 1 and rooms from 0, and a number outside gives null. Both Point rows
        // begin with 3, and room 1 answers from the second with 21, not 20. Sounds are found by
        // their id, 9, not by position.
        Assert.Equal([null, 70, 80, null], Enumerable.Range(0, 4).Select(id => Tables.GetChapterData(id)?.GetInt(0)));
        Assert.Equal(
            [null, 10, 21, null],
            Enumerable.Range(-1, 4).Select(room => Tables.GetPointData(3, room)?.GetInt(0))
        );
        Assert.Equal(("win", 5000, null), (Tables.GetSoundName(9), Tables.GetSoundVolume(9), Tables.GetSoundName(1)));
        Assert.Equal((null, 0, ""), (Tables.GetItemData(1), Tables.GetIntParam(9), Tables.GetStrParam(0)));
    }

    [Fact]
    public void ADamagedTableFailsTheLoadByName()
    {
        // The first table has two rows that begin with 1, the second lacks its last byte. The
        // message must name the file.
        byte[][] damaged = [XDataWriter.WriteRows([1], [1]), XDataWriter.WriteRows([1000])[..^1]];

        Assert.All(
            damaged,
            bytes =>
                Assert.Contains(
                    "Data/Buff.bytes",
                    Assert.Throws<InvalidDataException>(() => LoadTables(("Buff", bytes))).Message
                )
        );
    }

    /// <summary>
    /// A stored 0 leaves the choice to the system, and a stored 3, which is no known language,
    /// gives 1. A forced language wins over a stored one, and the stored number stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "zh_CN.UTF-8", null, 2)]
    [InlineData(0, "de_DE", null, 1)]
    [InlineData(1, "zh_TW", null, 1)]
    [InlineData(3, "zh_TW", null, 1)]
    [InlineData(1, "en", "tw", 2)]
    public void TheLanguageIsChosenWithoutBeingStored(int stored, string system, string? forced, int chosen)
    {
        PlayerPrefsEX.SetInt(LanguageUtil.LanKey, stored);
        Settings = Settings with { SystemLanguage = system, Language = forced };

        LanguageUtil.Init();

        Assert.Equal((chosen, stored), (LanguageUtil.LanguageIndex, PlayerPrefsEX.GetInt(LanguageUtil.LanKey)));
    }

    [Fact]
    public void AChangeOfLanguageReplacesEveryTextAndLasts()
    {
        LoadTables(
            ("Language_en", XDataWriter.WritePaired(["yes", "only"], [1, 2])),
            ("Language_tw", XDataWriter.WritePaired(["是"], [1]))
        );
        var startUpText = LanguageUtil.GetLocalTextById(1);

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);

        // Text 2 exists only in English. It is now null with an error, so nothing of the old
        // language shows through.
        Assert.Equal(("是", null), (Tables.GetLan(1), Tables.GetLan(2)));
        Assert.Equal(["Language表里不存在Id : 2"], TakeErrors());
        Assert.NotEqual(startUpText, LanguageUtil.GetLocalTextById(1));
        Restart();
        Assert.Equal(LanguageUtil.Lan_Tw, LanguageUtil.LanguageIndex);
    }

    [Fact]
    public void ALabelIsFilledOnceAndThenOnlyOnRefresh()
    {
        LoadTables(("ProgramLanguage_en", XDataWriter.WritePaired(["Play"], [7])));
        var node = new SceneObject("caption");
        // Inactive while it is put together, so that the id is set before the first activation
        // fills the label.
        node.SetActive(false);
        var label = node.AddComponent<Label>();
        var text = node.AddComponent<MutiLangText>();
        (text.languageID, text.isUpper) = (7, true);

        node.SetActive(true);
        // The first fill leaves the case alone although isUpper is set; only ForceRefresh gives
        // capitals.
        Assert.Equal("Play", label.Text);

        label.Text = "Resume";
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal("Resume", label.Text);

        text.ForceRefresh();
        Assert.Equal("PLAY", label.Text);
    }
}
