namespace Corvane.Game.Tests.Meta.Account;

/// <summary>The choice of servers at the title, through the start as the player meets it.</summary>
public sealed class ServerChoiceTests() : GameTest(withHub: false)
{
    static UIControllerManager Panels => GameGlobal.UIController;

    static SceneObject Widget(int panel, string key) =>
        Panels.GetUIController(panel)!.ViewMediator.View.GetUIGameObject(key)!;

    /// <summary>
    /// A switch to another server empties the saved game and opens it anew; when the disk will not have it, the list
    /// makes way for the title's word that the save cannot be used, whose button ends the game.
    /// </summary>
    [Fact]
    public void A_switch_whose_saved_game_cannot_be_opened_again_says_so_over_the_list()
    {
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );
        GameBoot.Start(Settings with { ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goLogin) != null, 30);
        foreach (var (name, host) in new[] { ("Harbour", server.Url), ("Mini", server.Url + "/") })
            GameGlobal.HotUpdate.Info.serverList.Add(new ServerInfo { Name = name, Host = host });
        Tap(title.goLogin);
        StepUntil(() => Panels.IsOpenOrWillOpen(UIConst.SelectServerPanel));
        StepSeconds(0.5f);
        // The player last played on another server; a new account's sign-in has just cleared the preferences.
        PlayerPreferenceData.LastServerUri = "http://127.0.0.1:1/";

        // The saved game's folder is gone from under it, and a file stands in its place.
        var folder = DBSqlManager.DBDir.TrimEnd('/');
        Directory.Move(folder, folder + "-gone");
        File.WriteAllText(folder, "");
        var rows = Widget(UIConst.SelectServerPanel, "Content").Transform;
        Tap(rows.GetChild(0).SceneObject.Transform.Find("bg")!.SceneObject);
        StepUntil(() => Panels.IsOpenOrWillOpen(UIConst.TipPanel));
        StepSeconds(0.5f);
        Tap(Widget(UIConst.TipPanel, "sure"));
        StepSeconds(1);

        // Gone from under the game, the file could not be written again in a folder that a file stands for either.
        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("could not be written again", error),
            error => Assert.Contains("could not be opened", error)
        );
        Assert.False(Panels.IsOpenOrWillOpen(UIConst.SelectServerPanel));
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.DatabaseUnusable), title.txtTip3.Text);
        Tap(title.goMid);
        Assert.True(World.QuitRequested);
    }

    // The update's answer lists no server for a player who has never entered one: the word says so with its code in
    // its place, where the code stood against the sentence's full stop, "reached.(3)".
    [Fact]
    public void A_start_with_no_server_listed_says_so_with_its_code()
    {
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );
        GameBoot.Start(Settings with { ServerUrl = server.Url });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goLogin) != null, 30);
        GameGlobal.HotUpdate.Info.serverList.Clear();
        Tap(title.goLogin);
        StepUntil(() => Panels.IsOpenOrWillOpen(UIConst.TipPanel));
        StepSeconds(0.5f);

        var told = Widget(UIConst.TipPanel, "tip2").GetComponent<Label>()!.Text;
        Assert.Equal("The server cannot be reached. (3)", told);
    }
}
