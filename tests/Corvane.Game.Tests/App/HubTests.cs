/*
 * Covers three pieces of plumbing: application callbacks turned into game events, the start-up of
 * modules, and chains of procedures. Listeners, modules and steps write what happens to them into
 * one list, whose order the tests then compare.
 */
namespace Corvane.Game.Tests.App;

public sealed class HubTests : GameTest
{
    readonly List<string> calls = [];

    [Fact]
    public void App_callbacks_become_events_once_per_change()
    {
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_HOME, _ => calls.Add("home"));
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_RESUME, _ => calls.Add("resume"));
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_QUIT, _ => calls.Add("quit"));

        // The first false changes nothing and the second true repeats the first, so four notices
        // make one "home" and one "resume".
        foreach (var paused in new[] { false, true, true, false })
            World.NotifyPause(paused);
        World.NotifyQuit();

        Assert.Equal(["home", "resume", "quit"], calls);
    }

    [Fact]
    public void Modules_reload_one_after_the_other_in_order_of_registration()
    {
        // The manager is given types and not instances, so the modules find the list through this
        // shared data, which must be set before StartUp.
        GameGlobal.SetData("calls", calls);
        var modules = new GameModuleManager();
        modules.AddModule<Second>();
        modules.AddModule(typeof(First));

        modules.StartUp();

        Assert.Equal(["stop Second", "start Second", "stop First", "start First"], calls);
        // Second derives from First and was added earlier, so a lookup by assignability could
        // return the wrong module.
        Assert.IsType<First>(modules.GetModule<First>());
        Assert.Null(GameGlobal.GetModule<First>());
    }

    [Fact]
    public void A_chain_waits_for_each_step_and_reports_success_once()
    {
        var (first, last) = (new Step("a", calls), new Step("b", calls));
        first.SetNextProcedure(last).SetSuccessCallback(() => calls.Add("done"));

        first.FirstHandle();
        Assert.Equal(["pre a", "handle a"], calls);
        first.HandleNext();
        last.HandleNext();
        // A step finished twice runs its AfterHandle again, but "done" is not reported a second
        // time.
        last.HandleNext();

        Assert.Equal(["after a", "pre b", "handle b", "after b", "done", "after b"], calls[2..]);
    }

    class First : IGameModule
    {
        public void Startup() => Note("start");

        public void Destruct() => Note("stop");

        public void SetDataByServer(DUserInfo userInfo) { }

        /// <summary>
        /// GetType gives the run-time type, so the methods that Second inherits note "Second".
        /// </summary>
        void Note(string what) => GameGlobal.GetData<List<string>>("calls")!.Add($"{what} {GetType().Name}");
    }

    sealed class Second : First;

    sealed class Step(string name, List<string> calls) : AbsProcedure
    {
        public override void PreHandle() => calls.Add("pre " + name);

        public override void Handle() => calls.Add("handle " + name);

        public override void AfterHandle() => calls.Add("after " + name);
    }
}
