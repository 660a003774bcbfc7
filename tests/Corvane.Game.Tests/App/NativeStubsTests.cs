using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SQLitePCL;

namespace Corvane.Game.Tests.App;

public class NativeStubsTests
{
    [Fact]
    public async Task Once_prepared_the_databases_and_the_scripts_calls_make_no_stub_of_their_own()
    {
        using var stubs = new StubsMade();
        // As the game does, on a worker.
        await Task.Run(NativeStubs.Prepare);
        raw.SetProvider(new SQLite3Provider_sqlite3mc());
        using var lua = new KeraLua.Lua();
        stubs.Mark(() => atoi("1"), "atoi");

        // Some that the game calls in every run, and some that it calls only when something goes wrong.
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open(":memory:", out var database));
        using (database)
        {
            Assert.Equal(raw.SQLITE_ERROR, raw.sqlite3_exec(database, "select 1 from nowhere"));
            Assert.Contains("nowhere", raw.sqlite3_errmsg(database).utf8_to_string());
            Assert.Equal(0, raw.sqlite3_db_readonly(database, "main"));
        }
        Assert.False(lua.DoString("answer = 'forty-two'"));
        lua.GetGlobal("answer");
        Assert.Equal("forty-two", lua.ToString(-1));
        lua.Traceback(lua, "at", 0);
        // Some that convert nothing, whose calls an optimised caller with a try block cannot make in place.
        Guarded(lua);

        Assert.Empty(stubs.Mark(() => atol("1"), "atol"));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Guarded(KeraLua.Lua lua)
    {
        try
        {
            lua.PushNumber(1);
            lua.PushNumber(1);
            Assert.True(lua.RawEqual(-1, -2));
            lua.Pop(2);
        }
        catch (InvalidOperationException)
        {
            throw;
        }
    }

    [DllImport("libc")]
    static extern int atoi(string text);

    [DllImport("libc")]
    static extern long atol(string text);

    /// <summary>The runtime's own account of the stubs it makes for the two packages' imports, between two marks.</summary>
    sealed class StubsMade : EventListener
    {
        const EventKeywords Interop = (EventKeywords)0x2000;
        static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        readonly ConcurrentQueue<string> names = new();

        /// <summary>
        /// Events reach a listener on a thread of their own, a little later: an import of this class's own, first
        /// called here, marks the point. Each mark is a different import, since a stub is made once.
        /// </summary>
        /// <returns>The packages' stubs made since the last mark.</returns>
        public List<string> Mark(Action call, string name)
        {
            call();
            var waited = Stopwatch.StartNew();
            while (!names.Contains(name))
            {
                Assert.True(waited.Elapsed < Patience, "The runtime told of no stub made.");
                Thread.Sleep(10);
            }
            var made = names.Where(made => made != name).ToList();
            names.Clear();
            return made;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Interop);
        }

        protected override void OnEventWritten(EventWrittenEventArgs made)
        {
            if (made.EventName != "ILStubGenerated" || made.Payload is not { } payload)
                return;
            var owner = payload[made.PayloadNames!.IndexOf("ManagedInteropMethodNamespace")] as string ?? "";
            var name = payload[made.PayloadNames.IndexOf("ManagedInteropMethodName")] as string ?? "";
            if (owner.Contains("NativeMethods", StringComparison.Ordinal) || owner.EndsWith(nameof(NativeStubsTests)))
                names.Enqueue(name);
        }
    }
}
