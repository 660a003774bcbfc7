/*
 * Checks how a refused request reaches the client. Where the reply type has an error field, the
 * code goes into that reply and the rest of the batch is answered; where it has none, the whole
 * batch fails and its work is undone. The tests ask ErrorReply and ReplyError directly, or restart
 * the server with handlers of their own and post batches through a logged-in client. Routes are
 * therefore changed before the login, and each Restart must come before the requests that depend
 * on it.
 */
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using PActivity51;
using PBattlePass;
using PDiffBattle;
using PHang;
using PItem;
using PMail;
using PMall;
using PShop;
using PSpringFun;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Infrastructure;

public class RefusalTests : ServerTest
{
    [Fact]
    public void ARefusalCarriesItsCodeInTheFieldThatItsReplyHas()
    {
        // The spelling, and the field's number, vary from message to message.
        (MessageID Request, Func<ByteString, int> Read)[] cases =
        [
            (
                MessageID.PACKET_CTS_ACTIVITY51_SLOTMACHINE_OPENUI_MSG,
                data => Parse<STC_Activity51_SlotMachine_OpenUI_MSG>(data).Errocode
            ),
            (
                MessageID.PACKET_CTS_SPRINGFUN_SLOTMACHINE_OPENUI_MSG,
                data => Parse<STC_SpringFun_SlotMachine_OpenUI_MSG>(data).Errocode
            ),
            (MessageID.PACKET_CTS_MALL_OPENUI_MSG, data => Parse<STC_Mall_OpenUI_MSG>(data).Errorcode),
            (MessageID.PACKET_CTS_SHOPBUYITEM_MSG, data => Parse<STC_ShopBuyItem_MSG>(data).Errorcode),
            (MessageID.PACKET_CTS_DIFFBATTLEENTER_MSG, data => Parse<STC_DiffBattleEnter_MSG>(data).ErrorCode),
            (MessageID.PACKET_CTS_BATTLEPASSINFO_MSG, data => Parse<STC_BattlePassInfo_MSG>(data).ErrorCode),
            (MessageID.PACKET_CTS_MAILLIST_MSG, data => Parse<STC_MailList_MSG>(data).ErrorCode),
            (MessageID.PACKET_CTS_CLEANTEMPBAG_MSG, data => Parse<STC_CleanTempBag_MSG>(data).ErrorCode),
            (MessageID.PACKET_CTS_LEVELUPREWARD_MSG, data => Parse<STC_LevelUpReward_MSG>(data).Errorcode),
            ((MessageID)7777, data => Parse<STC_Protocol_MSG>(data).ErrorCode),
        ];
        // Each reader parses the bytes as the reply type that belongs to its request, so a code
        // put under another type's field number would not come back as 40. The id 7777 is read as
        // the envelope type, STC_Protocol_MSG.
        Assert.All(cases, test => Assert.Equal(40, test.Read(ErrorReply.To((int)test.Request, 40).Data)));

        Restart(routes =>
        {
            // The features' own handlers are taken out first, so that the ones that throw answer
            // these requests.
            routes.Forget<CTS_BattlePassInfo_MSG>();
            routes.Forget<CTS_SpringFun_SlotMachine_OpenUI_MSG>();
            routes.Answer<CTS_BattlePassInfo_MSG>((_, _) => throw new Refusal(901, "closed for the night"));
            routes.Answer<CTS_SpringFun_SlotMachine_OpenUI_MSG>((_, _) => throw new Refusal(902, "out of season"));
        });
        // Two refusals in one batch: the first does not stop the second, and the replies keep the
        // order of the requests. The differing codes show that neither is given the other's.
        var refused = LoggedIn().Post(new CTS_BattlePassInfo_MSG(), new CTS_SpringFun_SlotMachine_OpenUI_MSG()).MsgAll;
        Assert.Equal(901, Parse<STC_BattlePassInfo_MSG>(refused[0].Data).ErrorCode);
        Assert.Equal(902, Parse<STC_SpringFun_SlotMachine_OpenUI_MSG>(refused[1].Data).Errocode);
    }

    [Fact]
    public void RepliesWithoutAnErrorFieldAreKnownAsSuch()
    {
        // These are ids of replies, not of requests, since CanCarry looks at an instance of the
        // reply.
        int[] none = [2101, 1015, 2008, 2212, 2083, 2091, 2048, 2081, 2016, 2702];
        int[] some = [3011, 2807, 2301, 2010, 2704, 2403, 1013, 2014, 2040, 2002, 1002];
        Assert.All(none, id => Assert.False(ReplyError.CanCarry(Kind(id).Create()), $"{id}"));
        Assert.All(some, id => Assert.True(ReplyError.CanCarry(Kind(id).Create()), $"{id}"));
        // With no field to hold the code, ErrorReply throws rather than return a reply that looks
        // like a success.
        Assert.Throws<InvalidOperationException>(() => ErrorReply.To((int)MessageID.PACKET_CTS_HANGINFO_MSG, 40));

        static MessageKind Kind(int id) => MessageCatalog.Find((MessageID)id)!;
    }

    [Fact]
    public void ARequestWhoseReplyHasNoErrorFieldIsAnsweredInFullOrFailsItsWholeBatch()
    {
        Restart(routes =>
        {
            routes.Forget<PTask.CTS_TaskOpenUI_MSG>();
            routes.Answer<PTask.CTS_TaskOpenUI_MSG>(
                (player, request) =>
                {
                    // Spent before the refusal is thrown, so that a batch that was not undone
                    // would show in the coins.
                    player.Bag.Spend(Items.Coins, 10);
                    return request.OpenUI
                        ? throw new Refusal(ErrorCode.MSG_CLOSED, "a refusal that nothing can carry")
                        : new PTask.STC_TaskOpenUI_MSG { Timestamp = player.Now };
                }
            );
            routes.Forget<CTS_HangInfo_MSG>();
        });
        var client = LoggedIn();
        // Sent ahead of the request that fails, to show that work already done in the same batch
        // is undone with it.
        var step = new CTS_Action_MSG { Actions = { Numbered(0, new DGuild { Step = 7 }) } };

        var answered = client.Post(new PTask.CTS_TaskOpenUI_MSG()).MsgAll.Single();
        Assert.NotEqual(0, Parse<PTask.STC_TaskOpenUI_MSG>(answered.Data).Timestamp);

        // Refusing it is the handler's fault; a request that is not served has no way to say so either.
        Assert.Equal(
            new STC_Protocol_MSG { ErrorCode = ErrorCode.PORTOCOL_DISPATCH_ERROR },
            client.Post(step, new PTask.CTS_TaskOpenUI_MSG { OpenUI = true })
        );
        // The client is told only of a dispatch error, not of the code that the handler threw; the
        // cause is found in the faults.
        Assert.Contains(Faults, line => line.Contains("may not be refused"));
        Assert.Equal(
            new STC_Protocol_MSG { ErrorCode = ErrorCode.MSG_CLOSED },
            client.Post(step, new CTS_HangInfo_MSG())
        );

        // Only the first, answered request is kept: its 10 coins leave 90, where the failed
        // batch's spending would have left 80. The step is still 0, though it was sent as 7 in
        // both failed batches.
        var record = client.Resync();
        Assert.Equal((90, 0), (record.Stack(Items.Coins).Num, record.CustomInfo.GuideFinishedStep));
    }

    /// <summary>
    /// A bag at its most stacks takes no new one, and a request whose reply cannot carry a refusal is answered all the
    /// same, here with the hard mode open and its day's tickets never granted, since the bag had no stack of them.
    /// </summary>
    [Fact]
    public void RequestsThatCannotBeRefusedAreAnsweredOnABagThatTakesNoMoreStacks()
    {
        Restart(
            routes => routes.Answer<CTS_Setting_MSG>(Overfill),
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                DebugCommands = true,
            }
        );
        var client = LoggedIn();
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 13, Command = "4" });
        // Runs Overfill inside the server, so the bag is full before any of the requests below.
        Assert.Equal(ErrorCode.SUCCESS, client.Post(new CTS_Setting_MSG()).ErrorCode);
        // Taken from the routes themselves, so a newly served request whose reply lacks an error
        // field is tried without being listed here. Requests with no reply kind are passed over.
        var unrefusable = Routes
            .OfAllFeatures()
            .Answered.Select(MessageCatalog.KindOf)
            .Where(kind => ReplyError.ReplyKindOf(kind.Id) is { } reply && !ReplyError.CanCarry(reply.Create()))
            .Select(kind => kind.Create())
            .ToList();
        // Assert.All passes on an empty list, so this makes sure that the case with the tickets is
        // among those tried.
        Assert.Contains(unrefusable, request => request is CTS_DiffBattleMain_MSG);
        Assert.All(unrefusable, request => Assert.Equal(ErrorCode.SUCCESS, client.Post(request).ErrorCode));
        Assert.DoesNotContain(Faults, line => line.Contains("may not be refused"));

        // The day's tickets come with the first look that finds room.
        client.Ask<STC_CleanTempBag_MSG>(new CTS_CleanTempBag_MSG());
        // Had the earlier look on the full bag counted the day's tickets as granted, no new stack
        // would appear here.
        var main = client.Ask<STC_DiffBattleMain_MSG>(new CTS_DiffBattleMain_MSG());
        Assert.Contains(main.DSync.Items, change => change.NewItem?.Pid == HardModeTicket);
    }

    private const int HardModeTicket = 200;

    // Straight into the record, as no grant or report may do: the temporary bag full of single pieces of ore.
    private static STC_Setting_MSG Overfill(Player player, CTS_Setting_MSG _)
    {
        var stacks = player.Record.Bag.Items;
        // Counts on from the stacks already held, so the total comes to exactly Bag.MaxStacks. The
        // ids differ for each stack: index 5 gets 2010, index 6 gets 2012.
        for (var i = stacks.Count; i < Bag.MaxStacks; i++)
            stacks.Add(
                new DItem
                {
                    Id = 2 * (i + 1000),
                    Pid = Items.Whetstone,
                    Num = 1,
                    Type = (int)BagKind.Temporary,
                }
            );
        // One step of 2 past the last id given above, which is 2 * (Bag.MaxStacks + 999).
        player.Custom.ItemId = 2 * (Bag.MaxStacks + 1000);
        return new STC_Setting_MSG();
    }

    private static T Parse<T>(ByteString data)
        where T : IMessage<T>, new()
    {
        // A field absent from the data keeps its default, so a missing error code reads as 0; the
        // codes looked for are therefore never 0.
        var message = new T();
        message.MergeFrom(data);
        return message;
    }
}
