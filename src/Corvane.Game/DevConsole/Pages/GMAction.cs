namespace Corvane.DevConsole;

/// <summary>The console's requests to the server, which grants them only when it runs with debug commands on.</summary>
public static class GMAction
{
    const string Reason = "GM";

    /// <summary>The items of the last request.</summary>
    static IReadOnlyList<KeyNum>? addsRecord;
    static string commandRecord = "";

    public static class GMDefine
    {
        public const int ADD_ITEM = 1;
        public const int ADD_USER_LEVEL = 2;
        public const int ADD_Money = 11;
        public const int ADD_UnlockDifficultChapterAll = 12;

        /// <summary>As if the chapters before it were won; the game sees it from its next login.</summary>
        public const int REACH_CHAPTER = 13;

        /// <summary>Sends the player a mail: the first line is its title, the rest its text, the items its attachments.</summary>
        public const int SEND_MAIL = 21;
    }

    public static void RequestGMCommond(int type, string commond, IReadOnlyList<KeyNum>? adds = null)
    {
        var packet = CTS_GM_MSG_PF.CreatePacket();
        var message = packet.GetMessage();
        (message.Type, message.Command) = (type, commond);
        message.Adds.AddRange(adds ?? []);
        packet.SendPacket();
        addsRecord = adds;
        commandRecord = commond;
    }

    public static void OnGMCommondRespond(STC_GM_MSG? response)
    {
        switch (response?.Type)
        {
            case null or GMDefine.ADD_Money:
                return;
            case GMDefine.ADD_USER_LEVEL:
                GameGlobal.GetModule<UserModule>().AddUserLevel();
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_LEVEL);
                break;
            case GMDefine.ADD_ITEM:
                BattleRewardArg.Of(addsRecord ?? [], Reason).Show();
                break;
            case GMDefine.REACH_CHAPTER when int.TryParse(commandRecord, out var chapter):
                GameGlobal.GetModule<UserModule>().SetUnLockChapter(chapter, 0);
                GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, chapter);
                break;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(response.Change, Reason, true);
    }
}

public sealed class STC_GM_MSGHandler : PacketHandler<STC_GM_MSG>
{
    protected override PACKET_EXE Handle(STC_GM_MSG msg)
    {
        GMAction.OnGMCommondRespond(msg);
        return Handled;
    }
}
