namespace Corvane.Game.Tests.Battle.Entities;

public sealed class MsgHandlerListTests
{
    // The same operation on different objects.
    static Action<ActionMsg>[] Handlers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (Action<ActionMsg>)new Listener().Handle)];

    [Theory]
    // Short lists are searched; long ones know each place, and close their holes as they go.
    [InlineData(6)]
    [InlineData(MsgHandlerList.PlacedFrom + 3)]
    [InlineData(300)]
    public void LeavingInAnyOrderKeepsTheOrderOfTheRest(int count)
    {
        var handlers = Handlers(count);
        var list = new MsgHandlerList();
        var model = new List<Action<ActionMsg>>();
        // Every fifth handler comes twice, and each occurrence leaves on its own.
        foreach (var handler in handlers.Concat(handlers.Where((_, i) => i % 5 == 0)))
        {
            list.Add(handler);
            model.Add(handler);
        }

        // Mostly the oldest first, as shots end, with others in between and newcomers meanwhile.
        var order = Enumerable.Range(0, model.Count).Select(i => i % 4 == 3 ? (i * 7919) % model.Count : i / 2);
        var newcomers = Handlers(count / 3 + 1);
        var step = 0;
        foreach (var pick in order.ToList())
        {
            if (model.Count == 0)
                break;
            var handler = model[pick % model.Count];
            Assert.True(list.RemoveSame(handler));
            model.RemoveAt(model.IndexOf(handler));
            if (step++ % 7 == 0 && step / 7 < newcomers.Length)
            {
                list.Add(newcomers[step / 7]);
                model.Add(newcomers[step / 7]);
            }
            if (step % 11 == 0)
                Assert.Equal(model, Snapshot(list));
        }
        Assert.Equal(model, Snapshot(list));
        Assert.Equal(model.Count, list.Count);
    }

    [Fact]
    public void AHandlerThatIsNotThereOrWasTakenOffLeavesTheRestAlone()
    {
        var handlers = Handlers(MsgHandlerList.PlacedFrom * 2);
        var list = new MsgHandlerList();
        foreach (var handler in handlers)
            list.Add(handler);

        Assert.False(list.RemoveSame(Handlers(1)[0]));
        Assert.True(list.RemoveSame(handlers[3]));
        Assert.False(list.RemoveSame(handlers[3]));
        Assert.Equal(handlers.Length - 1, list.Count);
        Assert.Equal(handlers.Where((_, i) => i != 3), Snapshot(list));
    }

    [Fact]
    public void AnEqualDelegateIsTakenOffByValueButNotAsTheSame()
    {
        var listener = new Listener();
        Action<ActionMsg> registered = listener.Handle,
            equal = listener.Handle;
        var list = new MsgHandlerList();
        foreach (var handler in Handlers(MsgHandlerList.PlacedFrom))
            list.Add(handler);
        list.Add(registered);

        Assert.False(list.RemoveSame(equal));
        Assert.True(list.Remove(equal));
        Assert.Equal(MsgHandlerList.PlacedFrom, list.Count);
        // Once gone by value, it is gone for a removal by reference too.
        Assert.False(list.RemoveSame(registered));
    }

    [Fact]
    public void ClearedListStartsOver()
    {
        var handlers = Handlers(MsgHandlerList.PlacedFrom * 2);
        var list = new MsgHandlerList();
        foreach (var handler in handlers)
            list.Add(handler);
        list.Clear();
        list.Add(handlers[5]);

        Assert.Equal([handlers[5]], Snapshot(list));
        Assert.True(list.RemoveSame(handlers[5]));
        Assert.Equal(0, list.Count);
    }

    static List<Action<ActionMsg>> Snapshot(MsgHandlerList list)
    {
        var copy = new List<Action<ActionMsg>>();
        Assert.Equal(list.Count, list.CopyTo(copy));
        return copy;
    }

    sealed class Listener
    {
        public void Handle(ActionMsg _) { }
    }
}
