namespace Corvane.Game.Tests.Framework;

public sealed class PreferenceTests : GameTest
{
    string FilePath => Path.Combine(DataFolder, PreferenceStore.FileName);

    [Fact]
    public void Every_type_survives_a_quit_without_a_save()
    {
        PlayerPrefsEX.SetInt("two", 2);
        PlayerPrefsEX.SetLong("long", long.MinValue);
        PlayerPrefsEX.SetFloat("float", 0.1f);
        PlayerPrefsEX.SetString("text", "渡鴉\n\"");
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_QUIT, _ => PlayerPrefsEX.SetDouble("double", Math.PI));

        Restart();

        Assert.Equal(2, PlayerPrefsEX.GetInt("two"));
        Assert.False(PlayerPrefsEX.GetBool("two", true));
        Assert.Equal(long.MinValue, PlayerPrefsEX.GetLong("long"));
        Assert.Equal(0.1f, PlayerPrefsEX.GetFloat("float"));
        Assert.Equal(Math.PI, PlayerPrefsEX.GetDouble("double"));
        Assert.Equal("渡鴉\n\"", PlayerPrefsEX.GetString("text"));
        Assert.Equal((7, 7), (PlayerPrefsEX.GetInt("missing", 7), PlayerPrefsEX.GetInt("text", 7)));
    }

    [Fact]
    public void A_number_edited_by_hand_into_what_no_number_is_reads_as_the_default()
    {
        foreach (var key in new[] { "long", "float", "double" })
            PlayerPrefsEX.SetString(key, "twelve");
        PlayerPrefsEX.SetString("endless", "1e999");

        Assert.Equal(
            (5L, 0.5f, 2.5, 0.5f, 2.5),
            (
                PlayerPrefsEX.GetLong("long", 5),
                PlayerPrefsEX.GetFloat("float", 0.5f),
                PlayerPrefsEX.GetDouble("double", 2.5),
                PlayerPrefsEX.GetFloat("endless", 0.5f),
                PlayerPrefsEX.GetDouble("endless", 2.5)
            )
        );
    }

    [Fact]
    public void A_save_is_whole_at_once_and_the_close_waits_for_the_disk_where_the_frame_does_not()
    {
        var disk = new HeldDisk(World, afterRelease: TimeSpan.FromMilliseconds(300));
        PlayerPrefsEX.SetInt("key", 1);
        PlayerPrefsEX.Save();
        PlayerPrefsEX.SetInt("key", 2);
        PlayerPrefsEX.Save();

        // As a killed process leaves it: the last save, whole, though none of it has been brought to the disk.
        Assert.Equal(2, new PreferenceStore(DataFolder).GetInt("key"));
        Assert.Empty(disk.Synced);

        // The disk takes its time only once the game is closing, so that the close has it all to wait for.
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_QUIT, _ => disk.Release());
        Restart();

        Assert.Equal([PreferenceStore.FileName], disk.Files.Distinct());
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, disk.Synced.Select(synced => synced.Thread));
        Assert.Equal(2, PlayerPrefsEX.GetInt("key"));
    }

    [Fact]
    public void A_file_deleted_while_the_game_runs_is_written_again_as_it_closes()
    {
        ClientPlayer.MainPlayer.SetUserID(123_456_789);
        PlayerPrefsEX.SetInt("key", 1);
        PlayerPrefsEX.Save();
        File.Delete(FilePath);

        Restart();

        Assert.Equal(1, PlayerPrefsEX.GetInt("key"));
        Assert.True(ClientPlayer.MainPlayer.IsUserIdValid());
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_and_is_made_up_for_by_the_next()
    {
        PlayerPrefsEX.SetInt("key", 1);
        PlayerPrefsEX.Save();
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");

        PlayerPrefsEX.SetInt("key", 2);
        PlayerPrefsEX.Save();
        Assert.Single(TakeErrors());
        Assert.Equal(1, new PreferenceStore(DataFolder).GetInt("key"));

        obstacle.Delete();
        PlayerPrefsEX.Save();
        Assert.Equal(2, new PreferenceStore(DataFolder).GetInt("key"));
    }

    // As a file that may only be read refuses them: every save of a start, which logged each and told the player none.
    [Fact]
    public void Saves_that_the_disk_refuses_are_told_once_until_one_passes()
    {
        var told = 0;
        PreferenceStore.Current.WhenRefused(() => told++);
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        for (var key = 0; key < 5; key++)
        {
            PlayerPrefsEX.SetInt("key", key);
            PlayerPrefsEX.Save();
        }
        Assert.Contains("could not be saved", Assert.Single(TakeErrors()));
        Assert.Equal(1, told);
        // Asked for later, as the panels are, it is told at once.
        PreferenceStore.Current.WhenRefused(() => told += 10);
        Assert.Equal(11, told);

        obstacle.Delete();
        PlayerPrefsEX.SetInt("key", 5);
        PlayerPrefsEX.Save();
        Directory.CreateDirectory(FilePath + ".tmp");
        PlayerPrefsEX.SetInt("key", 6);
        PlayerPrefsEX.Save();
        Assert.Single(TakeErrors());
        Assert.Equal((22, 5), (told, new PreferenceStore(DataFolder).GetInt("key")));
    }

    // Shut to the game, or a folder or a link in its place: it names the saved game, and the start stops with it kept
    // as it is, where it ended in an exception or began a new saved game at every start.
    [Theory]
    [InlineData("a link that leads nowhere it can follow")]
    [InlineData("a folder")]
    [InlineData("a damaged file in a folder that takes no file")]
    public void A_file_that_cannot_be_read_stops_the_start_and_is_kept(string what)
    {
        File.Delete(FilePath);
        if (what == "a folder")
            Directory.CreateDirectory(FilePath);
        else if (what == "a link that leads nowhere it can follow")
            File.CreateSymbolicLink(FilePath, FilePath);
        else
            File.WriteAllText(FilePath, "{\"key\": 1");
        // Defaults over a damaged file that could not be set aside would begin a new saved game at every start.
        using var shut = what.EndsWith("takes no file", StringComparison.Ordinal) ? new ShutFolder(DataFolder) : null;
        if (shut is { TakesNoFile: false })
            return;

        var refused = Assert.Throws<PreferenceStore.UnreadableException>(() => new PreferenceStore(DataFolder));

        Assert.Equal(FilePath, refused.FilePath);
        Assert.False(File.Exists(FilePath + ".damaged"));
        Assert.True(Path.Exists(FilePath));
        // For this game's own save as it closes.
        if (what == "a folder")
            Directory.Delete(FilePath);
    }

    [Theory]
    [InlineData("{\"key\": 1")]
    [InlineData("{\"key\": 1, \"keyUserId\": \"99999999999999999999\"}")]
    [InlineData("{\"key\": 1, \"keyUserId\": \"7e3\"}")]
    [InlineData("{\"key\": 1, \"keyUserId\": 12}")]
    public void A_damaged_file_is_reported_and_set_aside(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        Restart();

        Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        Assert.False(PlayerPrefsEX.HashKey("key"));
        Assert.False(ClientPlayer.MainPlayer.IsUserIdValid());
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
    }

    // The first names the saved game that its defaults left behind: a second set aside took its place.
    [Fact]
    public void A_file_damaged_again_is_set_aside_beside_the_first()
    {
        string[] damaged = ["{\"keyDBId\": \"first\"", "{\"keyDBId\": \"second\""];
        foreach (var text in damaged)
        {
            // So that the quit has nothing to write over it.
            PlayerPrefsEX.Save();
            File.WriteAllText(FilePath, text);
            Restart();
            Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        }

        Assert.Equal(damaged, new[] { ".damaged", ".damaged-2" }.Select(aside => File.ReadAllText(FilePath + aside)));
    }
}
