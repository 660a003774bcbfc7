/*
 * Checks, through a logged-in client, that a skill book gives its line one row in the player's
 * record, whether the book comes in the action log, by a server grant or is found in a kept record
 * at login. The constructor starts the server on the compiled content, and xUnit builds the class
 * anew for each test, so none sees another's books. A test provokes a change, reads what the reply
 * tells of it, then checks the whole record from Resync.
 */
using Corvane.Server.Inventory;
using PSkill;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Skills;

/// <summary>A book of an active skill makes its line owned, by whatever way it comes, once.</summary>
public sealed class SkillBookTests : ServerTest
{
    private const int Curtain = 3002;
    /// <summary>
    /// The GroupId that books 3002 to 3004 share; 3004 outranks the other two.
    /// </summary>
    private const int CurtainLine = 3000;
    private const int Rain = 3012; // of chapter 2's cards
    private const int RainLine = 3010;

    private readonly Client client;

    public SkillBookTests()
    {
        // Grant and the level changes go through CTS_GM_MSG, so the debug commands must be on.
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    [Fact]
    public void ABookOfALineNotOwnedMakesItOwnedOnceAndItIsWornAndRaised()
    {
        // A run's book, as the log reports it: the acknowledgement tells of the line, with the slots.
        var ack = client.Send(Numbered(0, Gift(NewStack(2, Rain, BagKind.SkillBook))));
        Assert.Equal([Line(RainLine, Rain)], ack.ItemSync.SkillsInfo.Skills);
        // Owning a line does not wear it: slot 2 is told as empty, with skill 0.
        Assert.Equal([Curtain, 0], ack.ItemSync.Poss.OrderBy(slot => slot.Pos).Select(slot => slot.SkillId));

        // Another copy, by the log or from the server, is a book to read and no second line.
        Assert.Null(client.Send(Numbered(1, Gift(Gain(client.Resync().Stack(Rain), 1)))).ItemSync);
        Assert.Empty(Grant(Rain).SkillsInfo?.Skills ?? []);
        Assert.Equal([Line(CurtainLine, Curtain), Line(RainLine, Rain)], Lines(client.Resync()));

        var worn = Wear(2, Rain);
        Assert.Equal((0, Rain, 1), (worn.ErrorCode, worn.DPos.SkillId, worn.DPos.Lv));
        // At level 4 a skill may rise to level 3; at the starting level the upgrade would be
        // refused with SKILL_LEVEL_ERROR.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "4" });
        var raised = client.Ask<STC_SkillStrong_MSG>(
            new CTS_SkillStrong_MSG
            {
                SkillId = Rain,
                Kv =
                {
                    new KeyNum { Key = Rain, Num = 2 },
                },
            }
        );
        Assert.Equal((0, 2), (raised.ErrorCode, raised.DSkill.CurLv));
        // The slot keeps a level of its own, which has to follow the raised line.
        Assert.Equal(2, client.Resync().AskillPos.Single(slot => slot.Pos == 2).Lv);
    }

    [Fact]
    public void ABetterBookGivesTheLineItsSkillAtItsLevelAndTheSlotFollows()
    {
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "4" });
        Grant(Curtain, 2);
        client.Ask<STC_SkillStrong_MSG>(
            new CTS_SkillStrong_MSG
            {
                SkillId = Curtain,
                Kv =
                {
                    new KeyNum { Key = Curtain, Num = 2 },
                },
            }
        );

        // A box, a mail or the shop grants it: its reply tells.
        var sync = Grant(Curtain + 2);
        // Two copies at 20 each give 40; level 2 costs 20, so 20 stay. The better skill takes over
        // both level and rest.
        var better = new DSkill(Line(CurtainLine, Curtain + 2)) { CurLv = 2, Exp = 20 };
        Assert.Equal([better], sync.SkillsInfo.Skills);
        // Slot 1 wore the old skill and changes over without a wear request.
        Assert.Equal(Curtain + 2, sync.Poss.Single(slot => slot.Pos == 1).SkillId);

        // A weaker one changes nothing.
        Assert.Empty(Grant(Curtain + 1).SkillsInfo?.Skills ?? []);
        var record = client.Resync();
        Assert.Equal([better], Lines(record));
        Assert.Equal((Curtain + 2, 2), (record.AskillPos[0].SkillId, record.AskillPos[0].Lv));
    }

    [Fact]
    public void ALostAcknowledgementTellsTheLineAgainAndABatchSentAgainHasItsFirstAnswer()
    {
        // Built once and sent three times, so the server sees the same sequence number each time.
        var action = Numbered(0, Gift(NewStack(2, Rain, BagKind.SkillBook)));
        var request = new CTS_Action_MSG { Actions = { action } };
        var first = Reply(client.PostBatch(7, request));
        Assert.Equal(first, Reply(client.PostBatch(7, request)));

        // The game never heard: it sends the action again in a batch of its own, with the next one.
        var again = client.Send(action, Numbered(1, Gift()));
        // Action 0 is not applied again, yet its change is repeated; after actions 0 and 1, SeqMax
        // stands at 2.
        Assert.Equal((2L, first.ItemSync), (again.SeqMax, again.ItemSync));
        // It heard that one, and goes on past it.
        Assert.Null(client.Send(Numbered(2, Gift())).ItemSync);
        Assert.Null(client.Send(Numbered(3, Gift())).ItemSync);
        Assert.Equal([Line(CurtainLine, Curtain), Line(RainLine, Rain)], Lines(client.Resync()));
    }

    [Fact]
    public void ARecordKeptFromBeforeOwnsTheLinesOfItsBooksAtItsNextLoginOnce()
    {
        ChangeOnServer(
            client,
            player =>
            {
                // Written straight into the record, so no grant adds a line: one skill is only in
                // the learned ids, the other only a book in the bag.
                player.Record.AskillIds.Add(Rain);
                player.Record.Bag.Items.Add(
                    new DItem
                    {
                        Id = 90,
                        Pid = Rain + 40, // Showstopper, of chapter 7
                        Num = 1,
                        Type = (int)BagKind.SkillBook,
                    }
                );
            }
        );

        // Holding nothing unsent, the game takes the record with its lines.
        var login = LogIn();
        Assert.Equal(
            [Line(CurtainLine, Curtain), Line(RainLine, Rain), Line(RainLine + 40, Rain + 40)],
            Lines(login.UserInfo)
        );
        // The lines are in place by now, so the same login brings no record.
        Assert.Null(LogIn().UserInfo);
        Assert.Equal(Lines(login.UserInfo), Lines(client.Resync()));
        Assert.Empty(Grant(Rain).SkillsInfo?.Skills ?? []);
    }

    private STC_AccountLogin_MSG LogIn() =>
        client.Ask<STC_AccountLogin_MSG>(
            new CTS_AccountLogin_MSG
            {
                GameId = client.Account.GameId,
                NextActionSeq = 0,
                HeldActionsFrom = 0,
            }
        );

    /// <summary>
    /// A line as first owned: level 1, with Exp left at 0. Protobuf messages compare by value, so
    /// stray experience would fail the test.
    /// </summary>
    private static DSkill Line(int line, int skill) =>
        new()
        {
            GroupId = line,
            SkillId = skill,
            CurLv = 1,
        };

    /// <summary>
    /// Sorted by line, so that expected lists do not depend on the order in the record.
    /// </summary>
    private static List<DSkill> Lines(DUserInfo record) => [.. record.SkillsInfo.Skills.OrderBy(row => row.GroupId)];

    private DItemSync Grant(int itemId, long count = 1) =>
        client
            .Ask<STC_GM_MSG>(
                new CTS_GM_MSG
                {
                    Type = 1,
                    Adds =
                    {
                        new KeyNum { Key = itemId, Num = count },
                    },
                }
            )
            .Change;

    private STC_SkillWear_MSG Wear(int pos, int skillId) =>
        client.Ask<STC_SkillWear_MSG>(new CTS_SkillWear_MSG { Pos = pos, NewSkillId = skillId });

    /// <summary>
    /// Unwraps a raw batch answer, which must succeed and hold exactly one message.
    /// </summary>
    private static STC_Action_MSG Reply(STC_Protocol_MSG envelope)
    {
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
        return STC_Action_MSG.Parser.ParseFrom(Assert.Single(envelope.MsgAll).Data);
    }
}
