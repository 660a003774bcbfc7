namespace Corvane.DevConsole;

/// <summary>The console's requests to the server, which grants them only when it runs with debug commands on.</summary>
public static class GMAction
{
    const string Reason = "GM";

    public static class GMDefine
    {
        public const int ADD_ITEM = 1;
        public const int ADD_USER_LEVEL = 2;
        public const int ADD_Money = 11;
        public const int ADD_UnlockDifficultChapterAll = 12;

        /// <summary>
        /// "chapter" or "chapter,floor": as if the chapters before it were won, and its rooms up to the floor; the game
        /// follows when it hears back.
        /// </summary>
        public const int REACH_CHAPTER = 13;

        /// <summary>Stamina, which the server keeps by its own clock, so the console asks it for what it adds.</summary>
        public const int ADD_STAMINA = 14;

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
    }

    /// <summary>
    /// Reads each answer by the command and items that it carries back, never by the last ones sent: a second command
    /// sent before the first answer would otherwise be taken for the first.
    /// </summary>
    public static void OnGMCommondRespond(STC_GM_MSG? response)
    {
        switch (response?.Type)
        {
            case null or GMDefine.ADD_Money:
                return;
            // The server sets the level that the command names, which need not be the next one, and two taps before
            // the first answer both name the same.
            case GMDefine.ADD_USER_LEVEL when int.TryParse(response.Command, out var level):
                GameGlobal.GetModule<UserModule>().SetUserLevel(level);
                break;
            case GMDefine.ADD_USER_LEVEL:
                GameGlobal.GetModule<UserModule>().AddUserLevel();
                break;
            // What the server granted, which may be less than was asked for: an id it does not know is dropped.
            case GMDefine.ADD_ITEM:
                var gains = Gains(response.Change);
                var refused = response.Adds.Where(asked => !gains.Exists(gain => gain.Id == asked.Key)).ToList();
                if (refused.Count > 0)
                    Log.Warning($"The server granted none of: {string.Join(", ", refused.Select(item => item.Key))}.");
                if (gains.Count > 0)
                    BattleRewardArg.Of(gains, Reason).Show();
                break;
            case GMDefine.ADD_STAMINA when int.TryParse(response.Command, out var stamina):
                GameGlobal.GetModule<StrengthModule>().AddStrength(stamina);
                break;
            case GMDefine.REACH_CHAPTER when Place(response.Command) is (var chapter, var floor):
                GameGlobal.GetModule<UserModule>().SetUnLockChapter(chapter, floor);
                GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, chapter);
                break;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(response.Change, Reason, true);
    }

    /// <summary>The chapter and floor of a <see cref="GMDefine.REACH_CHAPTER"/> command; the floor is 0 when left out.</summary>
    static (int Chapter, int Floor)? Place(string command) =>
        command.Split(',') switch
        {
            [var chapter] when int.TryParse(chapter, out var number) => (number, 0),
            [var chapter, var floor] when int.TryParse(chapter, out var number) && int.TryParse(floor, out var at) => (
                number,
                at
            ),
            _ => null,
        };

    /// <summary>Each item that a change set adds or raises, with how much, in the order that it first comes.</summary>
    static List<(int Id, int Num)> Gains(DItemSync? change)
    {
        List<(int Id, int Num)> gains = [];
        foreach (var item in change?.Items ?? [])
        {
            var gained = (BagModule.EItemChange)item.Type switch
            {
                BagModule.EItemChange.Add => item.NewItem?.Num ?? 0,
                BagModule.EItemChange.Update => (item.NewItem?.Num ?? 0) - (item.OldItem?.Num ?? 0),
                _ => 0,
            };
            if (gained <= 0 || item.NewItem is not { } after)
                continue;
            var at = gains.FindIndex(gain => gain.Id == after.Pid);
            if (at < 0)
                gains.Add((after.Pid, gained));
            else
                gains[at] = (after.Pid, gains[at].Num + gained);
        }
        return gains;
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
