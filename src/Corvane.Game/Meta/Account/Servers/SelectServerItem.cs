namespace Corvane.Meta.Account;

/// <summary>One row of the server list.</summary>
public sealed class SelectServerItem : UIViewMediator
{
    Label des = null!;
    SceneObject selected = null!;
    string serverHttp = "";

    public string serverNotice { get; private set; } = "";

    static string LastServer => PlayerPreferenceData.LastServerUri;

    public void Refresh(string name, string address, string notice)
    {
        (des.Text, serverHttp, serverNotice) = (name, address, notice);
        selected.SetActive(LastServer != "" && LastServer == address);
    }

    protected override void OnBind()
    {
        des = Get<Label>("des");
        selected = Get("selected");
        EventTriggerListener.BindClicked(Get("bg"), _ => OnItemClicked());
    }

    void OnItemClicked()
    {
        if (LastServer == "" || LastServer == serverHttp)
            Choose();
        else
            TipController.OpenSelectTip(
                GameGlobal.Data.GetLan(Language.ServerConflict02),
                GameGlobal.Data.GetLan(Language.ServerConflict03),
                OpenTip
            );
    }

    // What is saved here belongs to the last server.
    void OpenTip(bool confirmed)
    {
        if (!confirmed)
            return;
        var database = GameGlobal.DB;
        // The title beneath says that the disk is full or that the save cannot be used, and its button ends the game:
        // the list would hide it.
        if (!database.ClearAllTableForNewFile())
        {
            GameGlobal.UIController.CloseUI(UIConst.SelectServerPanel);
            return;
        }
        database.ClearAllTableCache();
        database.CloseDB();
        if (!database.OpenDB())
        {
            GameGlobal.UIController.CloseUI(UIConst.SelectServerPanel);
            return;
        }
        DBCustomKey.GenDefaultValue();
        ClientPlayer.MainPlayer.ClearUserID();
        Choose();
    }

    void Choose()
    {
        ClientPlayer.MainPlayer.tempServerUrl = serverHttp;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_GAME_SELECTED_SERVER_FINISHED);
        GameGlobal.UIController.CloseUI(UIConst.SelectServerPanel);
    }
}
