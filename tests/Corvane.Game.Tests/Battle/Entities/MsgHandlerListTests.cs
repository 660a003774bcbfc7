namespace Corvane.Game.Tests.Battle.Entities;

public sealed class MsgHandlerListTests
{
    // The same operation on different objects.
    static Action<ActionMsg>[] Handlers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (Action<ActionMsg>)new Listener().Handle)];

    [Theory]
    // By the place that registering returned, or searched for.
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingInAnyOrderKeepsTheOrderOfTheRest(bool byPlace)
    {
        var handlers = Handlers(300);
        var list = new MsgHandlerList();
        var model = new List<(Action<ActionMsg> Handler, int Place)>();
        // Every fifth handler comes twice, and each occurrence leaves on its own.
        foreach (var handler in handlers.Concat(handlers.Where((_, i) => i % 5 == 0)))
            model.Add((handler, list.Add(handler)));

        // Mostly the oldest first, as shots end, with others in between and newcomers taking the places given up.
        var order = Enumerable.Range(0, model.Count).Select(i => i % 4 == 3 ? i * 7919 % model.Count : i / 2).ToList();
        var newcomers = Handlers(50);
        var step = 0;
        foreach (var pick in order)
        {
            if (model.Count == 0)
                break;
            var (handler, place) = model[pick % model.Count];
            Assert.True(byPlace ? list.RemoveSame(handler, place) : list.RemoveSame(handler));
            // A handler registered twice leaves from the place given, or else from its first.
            model.RemoveAt(byPlace ? pick % model.Count : model.FindIndex(each => each.Handler == handler));
            if (step++ % 7 == 0 && step / 7 < newcomers.Length)
                model.Add((newcomers[step / 7], list.Add(newcomers[step / 7])));
            if (step % 11 == 0)
                Assert.Equal(model.Select(each => each.Handler), Snapshot(list));
        }
        Assert.Equal(model.Select(each => each.Handler), Snapshot(list));
    }

    [Fact]
    public void APlaceThatIsNoLongerTheHandlersFallsBackToASearch()
    {
        var handlers = Handlers(4);
        var list = new MsgHandlerList();
        var places = handlers.Select(list.Add).ToArray();

        Assert.True(list.RemoveSame(handlers[1], places[1]));
        // Its place goes to a newcomer, which an old place must not take off.
        var newcomer = Handlers(1)[0];
        Assert.Equal(places[1], list.Add(newcomer));
        Assert.False(list.RemoveSame(handlers[1], places[1]));
        Assert.True(list.RemoveSame(handlers[3], places[0]));
        Assert.True(list.RemoveSame(handlers[0], 1000));
        Assert.Equal([handlers[2], newcomer], Snapshot(list));
    }

    [Fact]
    public void AnEqualDelegateIsTakenOffByValueButNotAsTheSame()
    {
        var listener = new Listener();
        Action<ActionMsg> registered = listener.Handle,
            equal = listener.Handle;
        var list = new MsgHandlerList();
        foreach (var handler in Handlers(3))
            list.Add(handler);
        list.Add(registered);

        Assert.False(list.RemoveSame(equal));
        Assert.True(list.Remove(equal));
        Assert.Equal(3, list.Count);
        Assert.False(list.RemoveSame(registered));
    }

    [Fact]
    public void ClearedListStartsOver()
    {
        var handlers = Handlers(20);
        var list = new MsgHandlerList();
        foreach (var handler in handlers)
            list.Add(handler);
        list.Clear();
        var place = list.Add(handlers[5]);

        Assert.Equal([handlers[5]], Snapshot(list));
        Assert.False(list.RemoveSame(handlers[6]));
        Assert.True(list.RemoveSame(handlers[5], place));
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
