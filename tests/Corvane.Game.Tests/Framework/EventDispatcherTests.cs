/*
 * Pins down the order and lifetime of EventDispatcher's listeners, the typed values they read, and
 * that a repeated dispatch allocates nothing. Each test gets a new bus, and most record what ran
 * in calls, whose order is what they assert.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class EventDispatcherTests : GameTest
{
    const int Id = GameEvent.GE_TEST;

    readonly EventDispatcher bus = new();
    readonly List<string> calls = [];

    [Fact]
    public void Handlers_count_once_and_run_before_callbacks_which_count_each_time()
    {
        var handler = new Handler(() => calls.Add("handler"));
        void Callback(EventCommArg? _) => calls.Add("callback");
        bus.AddListener(Id, Callback);
        bus.AddListener(Id, Callback);
        bus.AddListener(Id, handler);
        bus.AddListener(Id, handler);

        // Gives handler, callback, callback. One removal takes away the handler and one of the two
        // callbacks, so the second dispatch adds one callback and the third nothing.
        bus.Dispatch(Id);
        bus.RemoveListener(Id, handler);
        bus.RemoveListener(Id, Callback);
        bus.Dispatch(Id);
        bus.RemoveListener(Id, Callback);
        bus.Dispatch(Id);

        Assert.Equal(["handler", "callback", "callback", "callback"], calls);
    }

    [Fact]
    public void A_handler_removed_during_a_dispatch_still_runs_and_a_callback_added_by_one_does_too()
    {
        var second = new Handler(() => calls.Add("second"));
        bus.AddListener(
            Id,
            new Handler(() =>
            {
                bus.RemoveListener(Id, second);
                bus.AddListener(Id, _ => calls.Add("added"));
            })
        );
        bus.AddListener(Id, second);

        // The first handler changes both lists mid-dispatch: second still runs from the handlers,
        // and the new callback follows, as callbacks come after handlers.
        bus.Dispatch(Id);

        Assert.Equal(["second", "added"], calls);
    }

    [Fact]
    public void A_nested_dispatch_leaves_the_outer_values_alone_and_only_exact_types_match()
    {
        bus.AddListener(
            Id,
            arg =>
            {
                // The values 2 and "inner" must not replace 1 and "outer" in the arg still in use
                // here.
                bus.Dispatch(Id + 1, 2, "inner");
                // An int does not read as a long, nor do two values read as one.
                Assert.False(arg.TryGet(out long _, out string _));
                Assert.False(arg.TryGet(out int _));
                Assert.True(arg.TryGet(out int number, out string text));
                calls.Add(number + text);
            }
        );

        bus.Dispatch(Id, 1, "outer");

        Assert.Equal(["1outer"], calls);
    }

    [Fact]
    public void A_warm_dispatch_allocates_nothing()
    {
        bus.AddListener(Id, new Handler(() => { }));
        bus.AddListener(Id, arg => arg.TryGet(out Vector2 _));
        // Whatever is allocated only once is spent here, before the count is taken.
        bus.Dispatch(Id, Vector2.One);

        var before = GC.GetAllocatedBytesForCurrentThread();
        bus.Dispatch(Id, Vector2.One);

        // A boxed Vector2 would show up here.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    sealed class Handler(Action action) : IEventHandler
    {
        public void HandleEvent(int eventId, EventCommArg? arg) => action();
    }
}
