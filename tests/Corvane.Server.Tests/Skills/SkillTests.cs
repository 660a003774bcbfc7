using Corvane.Server.Inventory;
using PSkill;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Skills;

public sealed class SkillTests : ServerTest
{
    // The first hero's skill, worn from the start, and a book of another line.
    private const int Curtain = 3002;
    private const int Lantern = 3032;

    // A material that feeds any skill, 50 a copy.
    private const int Notebook = 1102;

    private readonly Client client;

    public SkillTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    [Fact]
    public void OnlyAnOwnedSkillGoesIntoARealSlotAndNeverIntoBoth()
    {
        Assert.Equal(Curtain, Slot(client.Resync(), 1).SkillId);
        Assert.Equal(ErrorCode.SKILL_POS_EXIST_ERROR, Wear(2, Curtain).ErrorCode);
        foreach (var pos in new[] { 0, 3, -1 })
            Assert.Equal(ErrorCode.SKILL_CONFIG_ERROR, Wear(pos, 0).ErrorCode);
        Assert.Equal(ErrorCode.SKILL_OWN_ERROR, Wear(2, Lantern).ErrorCode);

        var emptied = Wear(1, 0);
        Assert.Equal((0, new DSkillPos { Pos = 1 }), (emptied.ErrorCode, emptied.DPos));
        var worn = Wear(2, Curtain);
        Assert.Equal((0, 2, Curtain, 1), (worn.ErrorCode, worn.DPos.Pos, worn.DPos.SkillId, worn.DPos.Lv));

        var record = client.Resync();
        Assert.Equal((0, Curtain), (Slot(record, 1).SkillId, Slot(record, 2).SkillId));
        Assert.Equal([Curtain], record.AskillIds);
    }

    [Fact]
    public void WearingAndUnloadingLeaveTheLearnedSkillsAlone()
    {
        // A book stored in a run teaches its skill: the game breaks down the next copy, or a weaker one of its line.
        var learned = client.Play(Gift(NewStack(2, Lantern, BagKind.SkillBook)));
        Assert.Equal([Curtain, Lantern], learned.AskillIds);

        Assert.Equal(0, Wear(1, 0).ErrorCode);
        Assert.Equal(learned.AskillIds, client.Resync().AskillIds);
        Assert.Equal(0, Wear(2, Curtain).ErrorCode);
        var record = client.Resync();
        Assert.Equal((0, Curtain), (Slot(record, 1).SkillId, Slot(record, 2).SkillId));
        Assert.Equal(learned.AskillIds, record.AskillIds);
    }

    [Fact]
    public void BooksRaiseTheSkillAndLeaveTheBagExactly()
    {
        SetLevel(4); // skills may rise to level 3
        Grant(Curtain, 3);
        Grant(Notebook, 1);

        // Two stacks of one book come as two entries, and an entry picked and put back comes with none.
        var reply = Upgrade((Curtain, 1), (Notebook, 0), (Curtain, 1));
        Assert.Equal(0, reply.ErrorCode);
        Assert.Equal(
            new DSkill
            {
                GroupId = 3000,
                SkillId = Curtain,
                CurLv = 2,
                Exp = 20,
            },
            reply.DSkill
        );
        Assert.Empty(reply.ItemSync.SkillsInfo?.Skills ?? []);

        var record = client.Resync();
        Assert.Equal((1L, 1L), (Held(record, Curtain), Held(record, Notebook)));
        Assert.Equal(2, Slot(record, 1).Lv);
        Assert.Equal(reply.DSkill, Assert.Single(record.SkillsInfo.Skills));

        // 20 + 50 more reaches level 3 with 40 over; the cap stops it there.
        Assert.Equal(
            new DSkill
            {
                GroupId = 3000,
                SkillId = Curtain,
                CurLv = 3,
                Exp = 40,
            },
            Upgrade((Curtain, 1), (Notebook, 1)).DSkill
        );
        Assert.Equal(3, Slot(client.Resync(), 1).Lv);
    }

    [Fact]
    public void ExperienceKeptAtTheCapRaisesTheSkillOnceTheCapRisesWithNoBookSpent()
    {
        // Two notebooks give 100, where level 2 costs 20, level 3 costs 50 and level 4 costs 90.
        SetLevel(2); // the cap is 2
        Grant(Notebook, 3);
        Assert.Equal((2, 80), Level(Upgrade((Notebook, 2))));
        Assert.Equal(ErrorCode.SKILL_LEVEL_ERROR, Upgrade().ErrorCode);

        // Level 4 lets it rise to 3, which the 80 kept already pay for; the book stays in the bag.
        SetLevel(4);
        Assert.Equal((3, 30), Level(Upgrade((Notebook, 0))));
        var record = client.Resync();
        Assert.Equal((1L, 3, 3), (Held(record, Notebook), Slot(record, 1).Lv, record.SkillsInfo.Skills[0].CurLv));

        // Once spent, it raises nothing more: at the cap, nor under a higher one that the 30 left do not reach.
        Assert.Equal(ErrorCode.SKILL_LEVEL_ERROR, Upgrade().ErrorCode);
        SetLevel(6);
        Assert.Equal(ErrorCode.SKILL_CONSUME_EMPTY_ERROR, Upgrade().ErrorCode);
        Assert.Equal((3, 30), Level(Assert.Single(client.Resync().SkillsInfo.Skills)));
    }

    [Theory]
    [InlineData(1, ErrorCode.SKILL_LEVEL_ERROR)] // at its cap already
    [InlineData(3, ErrorCode.SKILL_CONSUME_EMPTY_ERROR)] // more than are held, counted over both entries
    [InlineData(0, ErrorCode.SKILL_CONSUME_EMPTY_ERROR)] // nothing spent
    public void ARefusedUpgradeSpendsNothing(int copies, int error)
    {
        if (error != ErrorCode.SKILL_LEVEL_ERROR)
            SetLevel(4);
        Grant(Curtain, 2);
        var before = client.Resync();

        var reply = copies == 3 ? Upgrade((Curtain, 2), (Curtain, 1)) : Upgrade((Curtain, copies));
        Assert.Equal((error, (DSkill?)null), (reply.ErrorCode, reply.DSkill));
        Assert.Equal(before, client.Resync());
    }

    [Fact]
    public void ABookOfAnotherLineOrASkillNotOwnedIsRefused()
    {
        SetLevel(4);
        Grant(Lantern, 1);
        Grant(1101, 1); // a loose page feeds any skill
        Assert.Equal(ErrorCode.SKILL_CONFIG_ERROR, Upgrade((Lantern, 1)).ErrorCode);
        Assert.Equal(ErrorCode.SKILL_CONFIG_ERROR, Upgrade((Items.Coins, 1)).ErrorCode);
        Assert.Equal(
            ErrorCode.SKILL_OWN_ERROR,
            Ask(new CTS_SkillStrong_MSG { SkillId = Lantern + 1, Kv = { Book(1101, 1) } }).ErrorCode
        );
        Assert.Equal(10, Upgrade((1101, 1)).DSkill.Exp);
    }

    private static (int Level, int Exp) Level(STC_SkillStrong_MSG reply) => Level(reply.DSkill);

    private static (int Level, int Exp) Level(DSkill skill) => (skill.CurLv, skill.Exp);

    private STC_SkillWear_MSG Wear(int pos, int skillId) =>
        client.Ask<STC_SkillWear_MSG>(new CTS_SkillWear_MSG { Pos = pos, NewSkillId = skillId });

    private STC_SkillStrong_MSG Upgrade(params (int Book, long Copies)[] books) =>
        Ask(new CTS_SkillStrong_MSG { SkillId = Curtain, Kv = { books.Select(book => Book(book.Book, book.Copies)) } });

    private STC_SkillStrong_MSG Ask(CTS_SkillStrong_MSG request) => client.Ask<STC_SkillStrong_MSG>(request);

    private static KeyNum Book(int id, long copies) => new() { Key = id, Num = copies };

    private void Grant(int itemId, long count) =>
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Book(itemId, count) } });

    private void SetLevel(int level) => client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = level.ToString() });

    private static DSkillPos Slot(DUserInfo record, int pos) => record.AskillPos.Single(slot => slot.Pos == pos);

    private static long Held(DUserInfo record, int itemId) =>
        record.Bag.Items.Where(stack => stack.Pid == itemId).Sum(stack => (long)stack.Num);
}
