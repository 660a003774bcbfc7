using System.Text.Json;
using Corvane.Server.Infrastructure.Requests;
using PItem;

namespace Corvane.Server.Tests.Infrastructure;

/// <summary>A batch sent again after its reply was lost is answered as it was the first time, and done once.</summary>
public sealed class ResentBatchTests : ServerTest
{
    private const int Weapon = 1;

    private readonly Client client;

    public ResentBatchTests() => client = LoggedIn();

    private static CTS_EquipmentWear_MSG TakeOff => new() { Pos = Weapon, NewEquipId = 0 };

    private STC_Protocol_MSG Post(ulong batch, params IMessage[] requests) =>
        client.PostBytes(
            Frame.WriteRequest(
                new CTS_Protocol_MSG
                {
                    Account = client.Account,
                    Batch = batch,
                    MsgAll = { requests.Select(request => request.ToEntry()) },
                }
            )
        );

    private static int CodeOf(STC_Protocol_MSG answer, int index = 0) =>
        STC_EquipmentWear_MSG.Parser.ParseFrom(answer.MsgAll[index].Data).ErrorCode;

    private long Worn() => client.Resync().EPos.Single(pos => pos.Pos == Weapon).Id;

    [Fact]
    public void ASendingAgainHasTheFirstAnswerEvenAfterARestartAndTheWorkIsDoneOnce()
    {
        Assert.NotEqual(0, Worn());
        var first = Post(7, TakeOff);
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(first));

        Assert.Equal(first, Post(7, TakeOff));
        Restart();
        Assert.Equal(first, Post(7, TakeOff));

        // Under a new id it is new work, which finds the slot empty.
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, CodeOf(Post(8, TakeOff)));
        Assert.Equal(0, Worn());
    }

    [Fact]
    public void ASendingAgainMayLeaveOutThePing()
    {
        var first = Post(7, new CTS_Ping_MSG(), TakeOff);

        var again = Post(7, TakeOff);

        Assert.Equal(first.MsgAll[1], Assert.Single(again.MsgAll));
        Assert.Equal(first.QuickMsgAll, again.QuickMsgAll);
    }

    [Fact]
    public void AnIdGivenToOtherWorkIsAnsweredAfresh()
    {
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(Post(7, TakeOff)));

        // Not the batch that the id was first given to: its requests are done, not looked up.
        var other = Post(7, TakeOff, TakeOff);
        Assert.Equal([ErrorCode.EQUIP_EXIST_ERROR, ErrorCode.EQUIP_EXIST_ERROR], [CodeOf(other), CodeOf(other, 1)]);
    }

    // A reply lost, then the server out of reach for an hour or the game closed until the next day, or the clock set
    // ahead meanwhile: the batch that comes again is still the one that was done.
    [Theory]
    [InlineData(60 * 60)]
    [InlineData(24 * 60 * 60)]
    public void ASendingAgainLongAfterHasTheFirstAnswer(int seconds)
    {
        var first = Post(7, TakeOff);
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(first));

        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Restart();

        Assert.Equal(first, Post(7, TakeOff));
        Assert.Equal(0, Worn());
    }

    [Fact]
    public void OnlyNewerBatchesThatChangedSomethingPushAnAnswerOut()
    {
        var weapon = Worn();
        var first = Post(7, TakeOff);
        // Each of them changes the slot, so each is kept.
        var id = 8UL;
        for (; id < 8 + AnsweredBatches.Kept - 1; id++)
            Assert.Equal(ErrorCode.SUCCESS, CodeOf(Post(id, id % 2 == 0 ? Wear(weapon) : TakeOff)));
        Assert.Equal(first, Post(7, TakeOff));

        Assert.Equal(ErrorCode.SUCCESS, CodeOf(Post(id, id % 2 == 0 ? Wear(weapon) : TakeOff)));
        Assert.NotEqual(first, Post(7, TakeOff));
    }

    private static CTS_EquipmentWear_MSG Wear(long equipment) => new() { Pos = Weapon, NewEquipId = equipment };

    // The record is as good afresh, and is not kept: a sending again carries it as it stands.
    [Fact]
    public void AResyncSentAgainCarriesTheRecordAsItStandsBesideTheFirstAnswers()
    {
        var weapon = Worn();
        var first = Post(7, TakeOff, new CTS_SyncBagAndSkill_MSG());
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(first));
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(Post(8, Wear(weapon))));

        var again = Post(7, TakeOff, new CTS_SyncBagAndSkill_MSG());

        Assert.Equal(first.MsgAll[0], again.MsgAll[0]);
        var record = STC_SyncBagAndSkill_MSG.Parser.ParseFrom(again.MsgAll[1].Data).UserInfo;
        Assert.Equal(weapon, record.EPos.Single(pos => pos.Pos == Weapon).Id);
    }

    [Fact]
    public void AHeartbeatsBatchIsAnsweredAfreshWhereItsTimeOnlineIsAllThatChanged()
    {
        Clock.Advance(TimeSpan.FromSeconds(5));
        var first = Post(7, new CTS_Ping_MSG());
        Clock.Advance(TimeSpan.FromSeconds(5));

        var again = Post(7, new CTS_Ping_MSG());

        Assert.Equal(
            Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            STC_Ping_MSG.Parser.ParseFrom(Assert.Single(again.MsgAll).Data).Wtime
        );
        Assert.NotEqual(first, again);
    }

    [Fact]
    public void AnAnswerKeptByAnOlderVersionStillAnswersItsBatch()
    {
        var first = Post(7, TakeOff, new CTS_SyncBagAndSkill_MSG());
        Server.Dispose();
        var older = JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                Batches = new[]
                {
                    new
                    {
                        Id = 7UL,
                        At = 1L,
                        Requests = new[] { TakeOff.ToEntry(), new CTS_SyncBagAndSkill_MSG().ToEntry() }
                            .Select(request => Convert.ToBase64String(AnsweredBatches.Digest(request)))
                            .ToArray(),
                        Answer = first.ToByteArray(),
                    },
                },
            }
        );
        StorageTests.AsAnOlderVersionLeftIt(
            Options.DataFolder,
            "DELETE FROM Answer",
            $"INSERT INTO Document VALUES ({client.Account.UserId}, 'AnsweredBatches', X'{Convert.ToHexString(older)}')"
        );
        Restart();

        Assert.Equal(first, Post(7, TakeOff, new CTS_SyncBagAndSkill_MSG()));
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, CodeOf(Post(8, TakeOff)));
    }

    [Fact]
    public void WithoutAnIdEveryBatchIsNewWork()
    {
        var first = client.Post(TakeOff);
        Assert.Equal(ErrorCode.SUCCESS, CodeOf(first));
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, CodeOf(client.Post(TakeOff)));
    }
}
