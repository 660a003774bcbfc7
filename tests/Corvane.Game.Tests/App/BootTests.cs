/*
 * Starts the client through GameBoot.Start and follows it to its states, or to the message a
 * player gets when the start fails. A test first spoils what it needs to, such as the data folder,
 * the content folder or the server's answer, because the start reads these at once. It then steps
 * the world until the title or a panel shows the outcome, and compares the text with the localized
 * one. Servers keep their data in a folder of their own below the test's DataFolder.
 */
namespace Corvane.Game.Tests.App;

/// <summary>
/// No hub is made beforehand, so that each test can prepare its surroundings and then start the
/// game itself.
/// </summary>
public sealed class BootTests() : GameTest(withHub: false)
{
    [Fact]
    public void The_hub_loads_the_content_and_the_app_then_moves_between_its_states()
    {
        GameBoot.Start(Settings);
        StepUntil(() => GameGlobal.GameState != null);
        var state = GameGlobal.GameState;
        Assert.Equal(EGameState.Init, state.GetCurState());

        state.GameFSM.DoTransition(EGameTransition.ToMain);
        // The state is Main already, so the second request is refused with a single warning; the
        // first must give none.
        state.GameFSM.DoTransition(EGameTransition.ToMain);
        Assert.Equal(["无法转换到 : ToMain"], Warnings);

        PlayerPrefsEX.SetInt("seen", 1);
        state.GameFSM.DoTransition(EGameTransition.ToInit);
        Assert.Equal(EGameState.Init, state.GetCurState());
        // A new store reads the file afresh, so the value must have reached the disk by the time
        // of the transition, not just the memory of the running game.
        Assert.Equal(1, new PreferenceStore(DataFolder).GetInt("seen"));
    }

    [Fact]
    public void A_build_that_the_server_no_longer_takes_ends_at_the_update_tip()
    {
        // The least version it accepts lies far above the client's, so the server refuses this
        // build.
        using var server = Corvane.Server.GameServer.Start(
            new()
            {
                DataFolder = Path.Combine(DataFolder, "server"),
                ContentFolder = Settings.ContentFolder,
                MinimumAppVersion = new(99, 0, 0),
            }
        );
        GameBoot.Start(Settings with { ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf);
        StepSeconds(1);
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.UpdateRequired), title.txtTip1.Text);
        // The start must stop before the save is opened.
        Assert.False(GameGlobal.DB.SQL.IsInited);

        // Asks for a point where a pointer really reaches the button; if something covered it, the
        // result would be null and the test would fail here.
        var button = World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goMid)!.Value;
        World.GetSystem<InputQueue>().PointerDown(InputQueue.Mouse, button);
        World.GetSystem<InputQueue>().PointerUp(InputQueue.Mouse, button);
        World.Step();

        Assert.True(World.QuitRequested);
    }

    [Fact]
    public void A_first_start_on_a_full_disk_says_so_once_and_runs_nothing_that_reads_the_save()
    {
        // The device that answers every write with "no space left": the save's key cannot be written, nor the save,
        // nor the preferences.
        if (!File.Exists("/dev/full"))
            return;
        // Files are written to a draft with the ending ".tmp" first. A link from the draft's name
        // to the full device makes just that write fail, while the rest of the disk works as
        // usual.
        var passwordDraft = Path.Combine(DataFolder, "secrets", "keyDBPassword.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(passwordDraft)!);
        File.CreateSymbolicLink(passwordDraft, "/dev/full");
        File.CreateSymbolicLink(Path.Combine(DataFolder, PreferenceStore.FileName + ".tmp"), "/dev/full");
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );

        GameBoot.Start(Settings with { ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf);
        // Ten seconds leave time for further failures to be logged. Assert.Single below then fails
        // on a second error, which is how "once" is checked.
        StepSeconds(10);

        // There is no saved game yet to call safe.
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.DiskFullFirstStart), title.txtTip3.Text);
        Assert.Contains("the disk is full", Assert.Single(TakeErrors()));
    }

    // The disk fills between the account's id and its token: the id alone names an account that the server never made.
    [Fact]
    public void A_first_start_whose_account_token_finds_no_room_says_so_and_the_next_with_room_begins_the_account()
    {
        if (!File.Exists("/dev/full"))
            return;
        var tokenDraft = Path.Combine(DataFolder, "secrets", "localAccountToken.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(tokenDraft)!);
        // Only the token's draft leads to the full device, so the account's id can still be
        // written before the start fails.
        File.CreateSymbolicLink(tokenDraft, "/dev/full");
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );
        // Both starts use the same server and folders, so the second meets whatever the first left
        // behind.
        var settings = Settings with { ServerUrl = server.Url };

        void SignIn()
        {
            GameBoot.Start(settings);
            var title = LoginPanelControl.Instance!.View;
            // The login button exists before it can be pressed, so the wait is for a point that a
            // pointer can reach.
            StepUntil(() => World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goLogin) != null, 30);
            Tap(title.goLogin);
        }

        SignIn();
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf, 30);
        StepSeconds(1);
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.DiskFullFirstStart), title.txtTip3.Text);
        Assert.Contains("the disk is full", Assert.Single(TakeErrors()));

        // Deletes the link, not the device behind it, and so gives the token room again.
        File.Delete(tokenDraft);
        // Again without a hub, since SignIn starts the game itself.
        Restart(withHub: false);
        SignIn();
        StepUntil(() => ClientPlayer.MainPlayer.IsServerLogin, 30);
        // The id left over from the first start must lead to a newly created account, and must not
        // be taken for an old account whose token has gone missing, which the warning would
        // report.
        Assert.True(ClientPlayer.MainPlayer.IsCreateUser);
        Assert.DoesNotContain(Warnings, line => line.Contains("token is lost", StringComparison.Ordinal));
    }

    // The server's disk is the player's to mend, and a first login that it undid says so, where a bare code would not.
    [Fact]
    public void A_first_login_that_the_full_disk_of_the_server_undid_says_that_the_disk_is_full()
    {
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );
        // The server's disk is not really full: the relay stands between client and server and
        // answers with that error code.
        using var relay = new Relay(() => server.Url) { Habit = Relay.Code(ErrorCode.PROTOCOL_SERVER_DISK_FULL) };

        GameBoot.Start(Settings with { ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goLogin) != null, 30);
        // The start talks to the server directly; only the login is to pass through the relay. The
        // list is replaced once the title can be used, because the start has to have fetched it
        // first, and the relay is left as the sole choice.
        GameGlobal.HotUpdate.Info.serverList.Clear();
        GameGlobal.HotUpdate.Info.serverList.Add(new ServerInfo { Name = "Harbour", Host = relay.Url });
        Tap(title.goLogin);
        StepUntil(() => GameGlobal.UIController.IsOpenOrWillOpen(UIConst.TipPanel));
        StepSeconds(0.5f);

        var words = GameGlobal
            .UIController.GetUIController(UIConst.TipPanel)!
            .ViewMediator.View.GetUIGameObject("tip2")!;
        // Only the beginning is compared, so the dialog may add more after the error's own words.
        Assert.StartsWith(
            NetHelper.ErrorcodeToTips(ErrorCode.PROTOCOL_SERVER_DISK_FULL),
            words.GetComponent<Label>()!.Text
        );
    }

    // Every panel is in this bundle, the dialog that would tell of its damage among them.
    [Fact]
    public void A_damaged_bundle_of_the_panels_is_told_of_in_the_title_and_its_button_ends_the_game()
    {
        var content = Directory.CreateDirectory(Path.Combine(DataFolder, "content")).FullName;
        // Builds a content folder of links to the real files, in the same subfolders, so that one
        // file can be damaged without copying the rest.
        foreach (var file in Directory.EnumerateFiles(Settings.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(Settings.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, file);
        }
        var panels = Path.Combine(
            content,
            ContentFolder.Bundles,
            AssetBundlePathResolver.GetBundleFileName("ui_prefabs")
        );
        var whole = File.ReadAllBytes(panels);
        // The link has to go before the write: writing through it would cut the shared bundle
        // itself in half, for the other tests too.
        File.Delete(panels);
        File.WriteAllBytes(panels, whole[..(whole.Length / 2)]);
        // The server keeps the undamaged content, so the client alone meets the broken bundle.
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );

        GameBoot.Start(Settings with { ContentFolder = content, ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf);
        StepSeconds(1);

        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.ContentDamaged), title.txtTip3.Text);
        Assert.Contains(TakeErrors(), error => error.StartsWith("Some of the game's files are damaged"));
        // A returning player's start goes on beneath it, and would fade the title out with the notice.
        LoginPanelControl.HideToDestroy(LoginPanelControl.delayTime);
        StepSeconds(1);
        // ActiveInHierarchy also takes in the parents, so this fails if the title around the
        // notice was switched off.
        Assert.True(title.goTip.ActiveInHierarchy);
        var button = World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goMid)!.Value;
        World.GetSystem<InputQueue>().PointerDown(InputQueue.Mouse, button);
        World.GetSystem<InputQueue>().PointerUp(InputQueue.Mouse, button);
        World.Step();
        Assert.True(World.QuitRequested);
    }

    [Fact]
    public void Without_a_dependency_file_the_hub_retries_three_times_and_makes_no_managers()
    {
        // Only the bundles' list is missing: the start-up texts are built in, and still load.
        var content = Directory.CreateDirectory(Path.Combine(DataFolder, "content")).FullName;
        // The built-in bundle is the only file in this folder, so the texts load and the search
        // for the bundles' list fails.
        File.Copy(
            Path.Combine(Settings.ContentFolder, ContentFolder.BuiltInBundle),
            Path.Combine(content, ContentFolder.BuiltInBundle)
        );

        GameBoot.Start(Settings with { ContentFolder = content });
        StepSeconds(5);
        // The pause arrives while there is no GameState, so whatever answers it has to manage
        // without one.
        World.NotifyPause(true);

        // Compares the whole sequence of retry messages, numbered 1 to 3, so a fourth try or a
        // repeated number fails. Other errors are filtered out.
        Assert.Equal(
            Enumerable.Range(1, 3).Select(retry => $"资源加载失败，重试 : {retry} 次"),
            TakeErrors().Where(error => error.Contains("重试"))
        );
        Assert.Null(GameGlobal.GameState);
        // The last retry must be in the log file as well, where it can be read after the game has
        // gone.
        Assert.Contains("重试 : 3", File.ReadAllText(Path.Combine(DataFolder, "logs", "errors.log")));
    }
}
