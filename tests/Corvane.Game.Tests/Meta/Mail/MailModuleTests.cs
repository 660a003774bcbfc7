namespace Corvane.Game.Tests.Meta.Mail;

public sealed class MailModuleTests : PlayerTest
{
    static MailUIModule Mail => GameGlobal.GetModule<MailUIModule>();

    static DMailEntry Entry(long id, long created, bool attachment = false, bool read = false, bool pick = false) =>
        new()
        {
            MailId = id,
            CreatedTime = created,
            Attachment = attachment,
            Read = read,
            Pick = pick,
        };

    static List<long> Ids() => [.. Mail.GetMailEntryDataList().Select(entry => entry.GetId())];

    [Fact]
    public void Unfinished_mail_comes_first_newest_first_and_claim_all_takes_its_share()
    {
        Mail.OnMailOpenUIRespond(
            new()
            {
                Mails =
                {
                    Entry(1, 100),
                    Entry(2, 300, attachment: true, read: true, pick: true),
                    Entry(3, 200, attachment: true),
                },
            }
        );
        Assert.Equal([3, 1, 2], Ids());
        Assert.Equal(
            ["yx_icon_03", "yx_icon_01", "yx_icon_02"],
            Mail.GetMailEntryDataList().Select(e => e.GetIconImageName())
        );

        Mail.OnMailOpenUIRespond(
            new() { Mails = { Enumerable.Range(1, 8).Select(i => Entry(i, i, attachment: true)) } }
        );
        Assert.Equal([8, 7, 6, 5, 4], Mail.GetCanOneKeyClaimMailIds());
        Assert.Empty(Mail.GetCanClearMailIds());
    }

    [Theory]
    [InlineData(1, true, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(4, false, true, true)]
    [InlineData(2, false, false, false)]
    public void The_status_drives_the_button(int status, bool red, bool waiting, bool full)
    {
        Mail.UpdateMailStatus(status);
        Assert.Equal((red, waiting, full), (Mail.MailIconShowRed(), Mail.MailsHasCanReadOrClaim(), Mail.MailIsMax()));
    }

    [Fact]
    public void A_push_of_the_same_status_says_nothing_and_a_new_login_forgets_the_last_account()
    {
        var told = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_MailStatusSucess, _ => told++);
        Mail.UpdateMailStatus(1);
        Mail.OnMailStatusRespond(new() { Status = 1 });
        Mail.OnMailStatusRespond(new() { Status = 4 });
        Assert.Equal(2, told);

        Mail.OnMailOpenUIRespond(new() { Mails = { Entry(1, 100) } });
        Mail.SetDataByLogin(0);
        Assert.Empty(Mail.GetMailEntryDataList());
    }

    // A login in mid-play, as after a refused token, forgets the list; the mailbox on show asks for it again, as it does
    // after a resync, where it stood empty over mail that the server still held. The list that comes is told as asked
    // for again, and not by the player, so that a mail read over the forgotten list closes, even where a login that
    // brings the record asked for it before the login forgot the lists on their way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_in_mid_play_asks_again_for_the_list_of_the_mailbox_on_show(bool bringsTheRecord)
    {
        GMConsolePageCSTool.OnSendMail("Welcome|Hello|1,10");
        Settle();
        Mail.RequestMailOpenUI(true);
        Settle();
        // The main screen's button opens the mailbox as the list comes.
        GameGlobal.UIController.OpenUI(UIConst.MailPanel, EUILayerType.Normal1);
        Settle();
        var listed = Ids();
        Assert.Contains(listed, id => Mail.GetMailEntryById(id)?.entry.Title == "Welcome");

        var repulls = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_MailRePullDatasSucess, _ => repulls++);

        // As after a conflict: the record's resync share asks for the list before the login's status is taken.
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, bringsTheRecord);
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();

        Assert.True(Player.IsServerLogin);
        Assert.True(GameGlobal.UIController.IsOpenOrWillOpen(UIConst.MailPanel));
        Assert.Equal(listed, Ids());
        // The list asked for again is told as such, which closes a mail read over the list that the login forgot.
        Assert.Equal(1, repulls);
    }

    // A list asked for and never answered leaves no word of who asked for it: the list that the mailbox on show asks
    // for again is told as such, where it was taken for the lost one's, and a mail read over the list stayed open. So
    // does one that cannot leave, whose failure is told before the request has been handed over, as without a network.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_that_never_came_leaves_the_next_one_told_as_what_it_was(bool askedWithoutANetwork)
    {
        GMConsolePageCSTool.OnSendMail("Welcome|Hello|1,10");
        Settle();
        LoseReplyForGoodTo(MessageID.PACKET_CTS_MAIL_OPENUI_MSG);
        Mail.RequestMailOpenUI(true);
        Settle();
        if (askedWithoutANetwork)
        {
            World.Network.IsReachable = false;
            StepSeconds(0.2f);
            Failures.Clear();
            Mail.RequestMailOpenUI(true);
            Assert.Contains(Failures, failure => failure.Id == (int)MessageID.PACKET_CTS_MAIL_OPENUI_MSG);
            World.Network.IsReachable = true;
            StepSeconds(0.2f);
        }
        Ping();
        Mail.RequestMailOpenUI(true);
        OpenTheMailboxAndExpectItsRepullToldAsOne();
    }

    // A list request still waiting to leave is replaced by a newer one, whose one reply answers both: the word of the
    // one replaced goes with it, where it was left for the next list, and a mail read over a list asked for again stayed
    // open.
    [Fact]
    public void A_list_request_replaced_before_it_left_leaves_no_word_behind()
    {
        GMConsolePageCSTool.OnSendMail("Welcome|Hello|1,10");
        Settle();
        Sender.SetSendState(true);
        Mail.RequestMailOpenUI(false);
        Sender.SetSendState(false);
        Mail.RequestMailOpenUI(true);
        OpenTheMailboxAndExpectItsRepullToldAsOne();
    }

    /// <summary>The player's own list is heard, the mailbox opened on it, and a repull of it is told as a repull.</summary>
    void OpenTheMailboxAndExpectItsRepullToldAsOne()
    {
        Settle();
        GameGlobal.UIController.OpenUI(UIConst.MailPanel, EUILayerType.Normal1);
        Settle();
        Assert.NotEmpty(Ids());
        var repulls = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_MailRePullDatasSucess, _ => repulls++);

        Mail.RepullShownList();
        Settle();
        Assert.Equal(1, repulls);
    }

    [Fact]
    public void A_delete_removes_what_the_server_names_and_says_how_many()
    {
        var removed = -1;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_MailRemoveSucess, arg => arg.TryGet(out removed));
        Mail.OnMailOpenUIRespond(new() { Mails = { Entry(1, 100, read: true), Entry(2, 200) } });

        Mail.OnMailRemoveRespond(new() { MailIds = { 1, 1, 9 } });
        Assert.Equal([2L], Ids());
        Assert.Equal(3, removed);
        Mail.OnMailRemoveRespond(new());
        Assert.Equal(0, removed);
    }

    [Fact]
    public void A_claim_lands_in_the_bag_and_a_replay_of_it_is_refused()
    {
        Mail.RequestMailOpenUI(false);
        Settle();
        var welcome = Mail.GetMailEntryDataList().Single(entry => entry.CanClaim()).GetId();

        Mail.RequestMailPick(welcome);
        Settle();
        var coins = Bag.GetCurrencyCount(ItemDefine.Coin);
        Assert.True(coins > 0);
        Assert.Equal("yx_icon_02", Mail.GetMailEntryById(welcome)!.GetIconImageName());

        Mail.RequestMailPick(welcome);
        Settle();
        Assert.Equal(coins, Bag.GetCurrencyCount(ItemDefine.Coin));
        AssertBagsAgree();
    }
}
