/*
 * Exercises the bag from both sides: changes made by server code and changes a client reports from
 * play. The constructor replaces the gift box handler with one that runs whatever the work field
 * holds and replies with the bag's changes. OnServer sets that field, posts a gift box request and
 * hands back those changes. Resync then gives the record as the server holds it, which most checks
 * compare against an earlier one or against worked numbers.
 */
using Corvane.Server.Inventory;
using PItem;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Inventory;

public class BagTests : ServerTest
{
    private readonly Client client;
    /// <summary>
    /// The handler reads this at each request, not when the route is set up, so a test can swap it
    /// between posts.
    /// </summary>
    private Action<Bag> work = _ => { };

    public BagTests()
    {
        Restart(routes =>
        {
            routes.Forget<CTS_GiftBox_MSG>();
            routes.Answer<CTS_GiftBox_MSG>(
                (player, _) =>
                {
                    work(player.Bag);
                    return new STC_GiftBox_MSG { ItemSync = player.Bag.TakeChanges() };
                }
            );
        });
        client = LoggedIn();
    }

    [Fact]
    public void GrantsStackSpillAndTellTheGameEveryStep()
    {
        var copy = client.Resync().Bag.Items.ToDictionary(stack => stack.Id);
        var changes = OnServer(bag =>
        {
            bag.Grant([Pair(Items.Ore, 7), Pair(Items.Ore, 18), Pair(Items.Blade, 3), Pair(Items.Ticket, 9)]);
            bag.Spend(Items.Ore, 12);
            bag.Spend(Items.Coins, 100);
        });
        // Replays the changes on the copy taken before them: each must start from what the copy
        // then holds, null for a new stack, and together they must lead to the server's bag.
        foreach (var change in changes!.Items)
        {
            var id = (change.NewItem ?? change.OldItem).Id;
            Assert.Equal(copy.GetValueOrDefault(id), change.OldItem);
            copy.Remove(id);
            if (change.NewItem != null)
                copy[id] = change.NewItem;
        }

        var stacks = client.Resync().Bag.Items;
        Assert.Equal(stacks, copy.Values.OrderBy(stack => stack.Id));
        // Stacks made by the server get odd ids, while those these tests report from the client
        // get even ones, so the two cannot clash.
        Assert.All(stacks, stack => Assert.True(long.IsOddInteger(stack.Id)));
        // 25 ore granted less 12 spent leaves 13: 8 in the material bag and 5 in the temporary
        // one.
        Assert.Equal([(8, BagKind.Material), (5, BagKind.Temporary)], Held(Items.Ore));
        Assert.Equal([.. Enumerable.Repeat((1, BagKind.Equipment), 3), (1, BagKind.Temporary)], Held(Items.Blade));
        Assert.Equal([(5, BagKind.Currency)], Held(Items.Ticket));
        // The 100 coins of a fresh account are all spent, yet the emptied stack stays.
        Assert.Equal([(0, BagKind.Currency)], Held(Items.Coins));

        (int, BagKind)[] Held(int item) =>
            [.. stacks.Where(stack => stack.Pid == item).Select(stack => (stack.Num, (BagKind)stack.Type))];
    }

    [Fact]
    public void AGearBagSizeOfTheHostsHoldsInPlaceOfTheContents()
    {
        // The constructor's routes went to the server it started, so the handler is registered
        // again for this one.
        Restart(
            routes =>
            {
                routes.Forget<CTS_GiftBox_MSG>();
                routes.Answer<CTS_GiftBox_MSG>(
                    (player, _) =>
                    {
                        work(player.Bag);
                        return new STC_GiftBox_MSG { ItemSync = player.Bag.TakeChanges() };
                    }
                );
            },
            Options with
            {
                GearBagSize = 1,
            }
        );
        var small = LoggedIn("bea");
        work = bag => bag.Grant([Pair(Items.Blade, 2)]);
        small.Post(new CTS_GiftBox_MSG());
        // The worn blade takes no place: one new blade fits, and the other waits.
        Assert.Equal(
            [BagKind.Equipment, BagKind.Equipment, BagKind.Temporary],
            small.Resync().Bag.Items.Where(stack => stack.Pid == Items.Blade).Select(stack => (BagKind)stack.Type)
        );
    }

    [Fact]
    public void ImpossibleGrantsAndChargesAreRefused()
    {
        var before = client.Resync();
        Action<Bag>[] attempts =
        [
            bag => bag.Grant(Items.Coins, -1),
            bag => bag.Grant(Items.Coins, int.MaxValue),
            bag => bag.Grant(Items.Blade, 1_000_000),
            bag => bag.Grant(999_999, 1),
            bag => bag.Spend(Items.Coins, -1),
            bag => bag.Spend(Items.Coins, 101),
            bag => bag.Spend(Items.Blade, 1), // it is worn
        ];
        // The account holds 100 coins, so even 101 is one too many. The record compared below
        // shows that no attempt left a part of itself behind.
        Assert.All(attempts, attempt => Assert.Null(OnServer(attempt)));
        Assert.Equal(before, client.Resync());
    }

    [Fact]
    public void BothSidesChangingOneStackLosesNeitherChange()
    {
        OnServer(bag => bag.Grant(Items.Ore, 4));
        var known = client.Resync();
        OnServer(bag =>
        {
            bag.Grant(Items.Coins, 50);
            bag.Spend(Items.Ore, 4);
        });

        // The client still believes in 100 coins and 4 ore. Its gains count as differences, so
        // coins come to 100 + 50 + 20 = 170 and ore to 4 - 4 + 3 = 3.
        var record = client.Play(Gift(Gain(known.Stack(Items.Coins), 20)), Gift(Gain(known.Stack(Items.Ore), 3)));
        Assert.Equal((170, 3), (record.Stack(Items.Coins).Num, record.Stack(Items.Ore).Num));
    }

    [Fact]
    public void ABookTeachesItsSkillUnlessABetterOneIsKnown()
    {
        var record = client.Play(Gift(NewStack(2, Items.WeakBook, BagKind.SkillBook)));
        Assert.Equal([Items.WeakBook], record.AskillIds);
        record = client.Play(
            Gift(NewStack(4, Items.StrongBook, BagKind.SkillBook)),
            Gift(Gain(record.Stack(Items.WeakBook), 1))
        );
        // The weak book gained after the strong one must not bring its skill back.
        Assert.Equal([Items.StrongBook], record.AskillIds);
    }

    [Fact]
    public void AFullBagStopsGrowingButStillChanges()
    {
        OnServer(bag =>
        {
            // A fresh bag has three stacks and a full ore stack holds 10, so each pass adds up to
            // 1000 stacks until the cap is met exactly.
            for (var left = Bag.MaxStacks - 3; left > 0; left -= 1000)
                bag.Grant(Items.Ore, 10 * Math.Min(1000, left));
        });
        var full = client.Resync();
        Assert.Equal(Bag.MaxStacks, full.Bag.Items.Count);

        Assert.Null(OnServer(bag => bag.Grant(Items.Ore, 1)));
        Assert.Contains(Log, line => line.Contains($"the bag holds {Bag.MaxStacks} stacks"));
        var newStack = client.Send(Numbered(0, Gift(NewStack(2, Items.Ore, BagKind.Material))));
        Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, newStack.ErrorCode);
        client.LogIn();
        Assert.Equal(full, client.Resync());

        // A stack that is made in place of one that goes is no growth.
        var last = full.Bag.Items[^1];
        // Coins join the stack already held, so the number of stacks does not grow.
        Assert.NotNull(OnServer(bag => bag.Grant(Items.Coins, 5)));
        Assert.NotNull(
            OnServer(bag =>
            {
                bag.Remove(bag.Find(last.Id)!);
                bag.Grant(Items.Ore, 10);
            })
        );
        Assert.Equal(Bag.MaxStacks, client.Resync().Bag.Items.Count);
    }

    /// <summary>Null when refused.</summary>
    private DItemSync? OnServer(Action<Bag> change)
    {
        work = change;
        var entry = client.Post(new CTS_GiftBox_MSG()).MsgAll.Single();
        return STC_GiftBox_MSG.Parser.ParseFrom(entry.Data).ItemSync;
    }
}
