using Corvane.Game.Tests.UI;

namespace Corvane.Game.Tests.Meta.Account;

public sealed class SignInTests : UITest
{
    static ClientPlayer Player => ClientPlayer.MainPlayer;

    string Secrets => Path.Combine(DataFolder, "secrets");

    /// <summary>Signs in for the first time, and leaves play in the database that the server has not seen.</summary>
    (string Id, string Token, string Database) SignInWithSavedGame()
    {
        GameGlobal.SDK.SDKLogin();
        GameGlobal.DB.ActionTable.Add(0, "1", 1, 1, [], 0, 0, "1.0.0");
        Assert.True(GameGlobal.DB.SQL.Flush());
        return (Player.GameId, Player.GameToken, Player.DBId);
    }

    void StartAgainWithout(params string[] entries) =>
        StartAgain(() =>
        {
            foreach (var entry in entries)
                File.Delete(Path.Combine(Secrets, entry));
        });

    void StartAgain(Action whileClosed)
    {
        Restart(whileClosed: whileClosed);
        OpenDatabase();
        LoadUI();
        GameGlobal.SDK.SDKLogin();
        StepSeconds(1);
    }

    string? Question =>
        IsShown(UIConst.TipPanel)
            ? Panels
                .GetUIController(UIConst.TipPanel)!
                .ViewMediator.View.GetUIGameObject("tip2")!
                .GetComponent<Label>()!
                .Text
            : null;

    static string Text(string key) => GameGlobal.Data.GetLan(TextId.Of(key))!;

    [Theory]
    [InlineData("localAccountId")]
    [InlineData("localAccountToken")]
    [InlineData("localAccountId", "localAccountToken")]
    // The account's token is kept beside the last sign-in's id, though the sign-in's own copy of it is gone.
    [InlineData("localAccountId", "keyGameToken")]
    public void A_lost_account_file_is_taken_back_from_the_last_sign_in(params string[] lost)
    {
        var before = SignInWithSavedGame();
        StartAgainWithout(lost);

        Assert.Null(Question);
        Assert.Equal(before, (Player.GameId, Player.GameToken, Player.DBId));
        Assert.True(File.Exists(DBSqlManager.PathOf(before.Database)));
        Assert.Contains(Warnings, line => line.Contains("taken back from the last sign-in"));
    }

    // A first start whose id found no room leaves a token that names no account; an id taken back beside it must not
    // be stored before the token that goes with it, or a disk that fills between them pairs it with that token.
    [Fact]
    public void An_id_taken_back_beside_a_token_left_from_a_first_start_is_stored_after_its_own_token()
    {
        var before = SignInWithSavedGame();
        if (!File.Exists("/dev/full"))
            return;
        File.Delete(Path.Combine(Secrets, "localAccountId"));
        ProtectedStore.Current.Set("localAccountToken", "left from an account never stored");
        var tokenDraft = Path.Combine(Secrets, "localAccountToken.tmp");
        File.CreateSymbolicLink(tokenDraft, "/dev/full");

        Assert.Throws<IOException>(() => LocalAccount.TryGet(out _, out _));
        File.Delete(tokenDraft);

        Assert.True(LocalAccount.TryGet(out var id, out var token));
        Assert.Equal((before.Id, before.Token), (id, token));
    }

    // A new account made where the last sign-in's has lost its id and every copy of its token: the disk fills as it
    // stores its id or its token. The next start must not take the last sign-in's id back beside a token that is not
    // its own, which would be refused at every sign-in.
    [Theory]
    [InlineData("localAccountId.tmp")]
    [InlineData("localAccountToken.tmp")]
    public void A_new_account_cut_short_leaves_no_token_to_be_taken_for_the_last_sign_ins(string full)
    {
        var before = SignInWithSavedGame();
        if (!File.Exists("/dev/full"))
            return;
        foreach (var entry in new[] { "localAccountId", "localAccountToken", "keyGameToken" })
            File.Delete(Path.Combine(Secrets, entry));
        var draft = Path.Combine(Secrets, full);
        File.CreateSymbolicLink(draft, "/dev/full");

        Assert.Throws<IOException>(() => LocalAccount.TryGet(out _, out _));
        File.Delete(draft);

        Assert.False(LocalAccount.TryGet(out var id, out _) && id == before.Id);
    }

    [Theory]
    [InlineData("login.key_lost", "localAccountToken", "keyGameToken")]
    [InlineData("login.other_account", "localAccountId", "localAccountToken", "keyGameToken")]
    public void Without_its_token_the_player_is_asked_and_quitting_keeps_everything(
        string question,
        params string[] lost
    )
    {
        var before = SignInWithSavedGame();
        StartAgainWithout(lost);
        Assert.Equal(Text(question), Question);

        Tap(Widget(UIConst.TipPanel, "cancel"));
        StepSeconds(1);

        Assert.True(World.QuitRequested);
        Assert.Equal((before.Id, before.Database), (Player.GameId, Player.DBId));
        Assert.True(File.Exists(DBSqlManager.PathOf(before.Database)));
        Assert.Single(GameGlobal.DB.ActionTable.GetAll());
    }

    [Theory]
    [InlineData("localAccountToken", "keyGameToken")]
    [InlineData("localAccountId", "localAccountToken", "keyGameToken")]
    public void Choosing_a_new_player_signs_in_a_new_account_on_a_new_database(params string[] lost)
    {
        var before = SignInWithSavedGame();
        StartAgainWithout(lost);

        Tap(Widget(UIConst.TipPanel, "sure"));
        StepSeconds(1);

        Assert.Null(Question);
        Assert.NotEqual(before.Id, Player.GameId);
        Assert.NotEqual("", Player.GameToken);
        Assert.False(File.Exists(DBSqlManager.PathOf(before.Database)));
        Assert.Empty(GameGlobal.DB.ActionTable.GetAll());
        Assert.True(GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
    }

    // A folder of saved games that takes no file, nor lets one go: the file given up keeps its name without its tables,
    // and the new one that cannot be made is told of as at a start, where the sign-in stopped on the delete in silence.
    [Fact]
    public void A_new_player_chosen_over_a_folder_that_takes_no_file_is_told_so()
    {
        var before = SignInWithSavedGame();
        StartAgainWithout("localAccountId", "localAccountToken", "keyGameToken");
        using (var shut = new ShutFolder(DBSqlManager.DBDir))
        {
            if (!shut.TakesNoFile)
                return;

            Tap(Widget(UIConst.TipPanel, "sure"));
            StepSeconds(1);
        }

        Assert.Contains("could not be opened", Assert.Single(TakeErrors()));
        Assert.Contains(Warnings, line => line.Contains("could not be deleted", StringComparison.Ordinal));
        Assert.NotEqual(before.Database, Player.DBId);
    }

    // The disk fills as the new player that was chosen stores its account's id or token: the sign-in stops as at a
    // first start, and the next start with room makes that player.
    [Theory]
    [InlineData("localAccountToken.tmp", "localAccountToken", "keyGameToken")]
    [InlineData("keyGameToken.tmp", "localAccountId", "localAccountToken", "keyGameToken")]
    public void A_new_player_chosen_on_a_full_disk_is_told_so_and_is_made_at_the_next_start_with_room(
        string full,
        params string[] lost
    )
    {
        var before = SignInWithSavedGame();
        if (!File.Exists("/dev/full"))
            return;
        StartAgainWithout(lost);
        var draft = Path.Combine(Secrets, full);
        File.CreateSymbolicLink(draft, "/dev/full");

        Tap(Widget(UIConst.TipPanel, "sure"));
        StepSeconds(1);

        Assert.Contains("the disk is full", Assert.Single(TakeErrors()));
        Assert.NotEqual(before.Token, Player.GameToken);
        File.Delete(draft);
        StartAgainWithout();
        if (Question is not null)
        {
            Tap(Widget(UIConst.TipPanel, "sure"));
            StepSeconds(1);
        }
        Assert.Null(Question);
        Assert.NotEqual(before.Id, Player.GameId);
        Assert.True(LocalAccount.TryGet(out var id, out var token));
        Assert.Equal((id, token), (Player.GameId, Player.GameToken));
        Assert.Equal(token, PlayerPreferenceData.GameToken);
        Assert.Empty(GameGlobal.DB.ActionTable.GetAll());
        Assert.True(GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_keys_of_the_secrets_lost_the_player_is_asked_before_a_new_account_takes_the_last_ones_place(
        bool sure
    )
    {
        var before = SignInWithSavedGame();
        // Every secret is unreadable then, the saved game's password among them, and the saved game is set aside.
        StartAgain(() =>
        {
            foreach (var key in Directory.GetFiles(Secrets, "key-*.xml"))
                File.Delete(key);
        });
        Assert.NotNull(GameGlobal.DB.SQL.SetAsideFile);
        Assert.Equal(Text("login.other_account"), Question);

        Tap(Widget(UIConst.TipPanel, sure ? "sure" : "cancel"));
        StepSeconds(1);

        Assert.Equal(!sure, World.QuitRequested);
        Assert.Equal(sure, before.Id != Player.GameId);
        // A new player is told nothing of a record that took the place of the saved game.
        Assert.Equal(sure, GameGlobal.DB.SQL.SetAsideFile is null);
    }

    [Fact]
    public void A_first_sign_in_keeps_its_id_and_token_only_once_the_record_is_wanted_in_the_file()
    {
        // As a first start's sign-in step does, in the frame in which the sign-in comes.
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        GameGlobal.SDK.SDKLogin();

        // Killed now, the next start is a returning player's, and must still ask for the server's record.
        Assert.NotEqual("", Player.GameToken);
        Assert.False(GameGlobal.DB.SQL.HasQueued<DBCustom>());
    }

    [Fact]
    public void Each_install_has_its_own_device_id_for_good()
    {
        PluginUserBridge.Instance.InitSDK();
        var first = DeviceUtil.deviceId;
        Restart();
        OpenDatabase();
        PluginUserBridge.Instance.InitSDK();

        Assert.Equal(first, DeviceUtil.deviceId);
        Assert.Matches("^[0-9a-f]{32}$", first);
    }
}
