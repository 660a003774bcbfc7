/*
 * Checks how DefinedClasses finds classes from metadata, by attribute or by the end of a name, and
 * that the game's packet handlers and action scripts are registered in full. One test picks among
 * small nested classes, one compares the registry with what plain reflection finds, and one counts
 * the classes that registering loads. The count runs in a separate copy of the game's assembly and
 * comes from TypeLoads, which listens to the runtime between Begin and End, called in that order.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;
using Corvane.Net;

namespace Corvane.Game.Tests.Framework;

public class DefinedClassesTests
{
    /// <summary>
    /// GetTypes loads all the game's classes into the default context, so the loading test needs
    /// its own copy and uses this only for its length.
    /// </summary>
    static readonly Type[] GameClasses = typeof(Ipacket).Assembly.GetTypes();

    [Fact]
    public void Finds_the_classes_it_picks_nested_ones_too_by_the_names_that_load_them()
    {
        var marked = Here(DefinedClasses.MarkedWith<ActionScriptsAttribute>());
        var named = Here(DefinedClasses.NamedEnding("Handler"));

        // Sorted because the test demands no order of Load; Marked comes before Marked+Inner,
        // whose name merely extends it.
        Assert.Equal([typeof(Marked), typeof(Marked.Inner)], marked.OrderBy(type => type.FullName));
        Assert.Equal([typeof(Marked.InnerHandler)], named);
    }

    [Fact]
    public void The_game_registers_every_handler_and_action_script_that_reflection_finds()
    {
        var manager = new PacketFactoryManagerInstance();
        manager.Init();
        // Interfaces count as abstract too, so Ipacket itself drops out.
        var handlers = GameClasses.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Ipacket))).ToList();
        // An id is the number after "Action": Action12 gives 12, while a name with no number there
        // gives 0 and is dropped.
        var scripts = GameClasses
            .Where(type => type.IsDefined(typeof(ActionScriptsAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.Name.StartsWith("Action") && !method.IsDefined(typeof(UnlistedAttribute)))
            .Select(method => int.TryParse(method.Name["Action".Length..], out var id) ? id : 0)
            .Where(id => id > 0);

        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(handlers);
        // LoginHandler, say, would need a MessageID called PACKET_Login; Enum.Parse throws when
        // there is none. IsType wants the exact class, so two handlers cannot share one id.
        Assert.All(
            handlers,
            type =>
                Assert.IsType(
                    type,
                    manager.GetPacketHandler(Enum.Parse<MessageID>("PACKET_" + type.Name.Replace("Handler", "")))
                )
        );
        // Only the expected side is sorted, so Ids must itself be ascending, and an id found twice
        // must appear twice.
        Assert.Equal(scripts.Order(), ActionScripts.Ids);
    }

    /// <summary>
    /// Other classes of the test assembly may match a pick too; the name prefix leaves Marked and
    /// what is nested in it.
    /// </summary>
    static List<Type> Here(Func<MetadataReader, TypeDefinition, bool> picks) =>
        [
            .. DefinedClasses
                .Load(typeof(Marked).Assembly, picks)
                .Where(type => type.FullName!.StartsWith(typeof(Marked).FullName!)),
        ];

    // A copy of the game's assembly of its own has none of its classes loaded yet, whatever other tests loaded.
    [Fact]
    public void Registering_handlers_and_action_scripts_loads_a_small_part_of_the_game()
    {
        var copy = new AssemblyLoadContext(nameof(DefinedClassesTests), isCollectible: true);
        try
        {
            using var loads = new TypeLoads();
            var game = copy.LoadFromAssemblyPath(typeof(Ipacket).Assembly.Location);
            // A class from the copy is not the same type as its twin here, so a cast would fail;
            // the calls go by name through reflection.
            var manager = Activator.CreateInstance(game.GetType(typeof(PacketFactoryManagerInstance).FullName!)!)!;
            var scripts = game.GetType(typeof(ActionScripts).FullName!)!;

            // Begins after the manager is created, so that loads for creating it are not counted.
            loads.Begin();
            manager.GetType().GetMethod(nameof(PacketFactoryManager.Init))!.Invoke(manager, null);
            Assert.NotEmpty((int[])scripts.GetProperty(nameof(ActionScripts.Ids))!.GetValue(null)!);

            // The lower bound of 1 shows that the listener heard of a game class at all; without
            // it, silence would pass.
            Assert.InRange(loads.End().Count(name => !name.StartsWith("System.")), 1, GameClasses.Length / 10);
        }
        finally
        {
            copy.Unload();
        }
    }

    [ActionScripts]
    static class Marked
    {
        [ActionScripts]
        public static class Inner;

        public sealed class InnerHandler;

        /// <summary>
        /// Ends in "Handler" but is abstract, so NamedEnding must leave it out. Static classes are
        /// abstract in metadata as well, yet MarkedWith must still give Marked and Inner.
        /// </summary>
        public abstract class AbstractHandler;
    }

    struct RegistryLoadsBegin;

    struct RegistryLoadsEnd;

    /// <summary>The runtime's own account of the classes it loads, between two marks.</summary>
    sealed class TypeLoads : EventListener
    {
        const EventKeywords TypeDiagnostic = (EventKeywords)0x8000000000;
        static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        /// <summary>
        /// Filled on the runtime's event thread and read on the test's, hence concurrent. Its
        /// initializer runs before the base constructor, which may already call
        /// OnEventSourceCreated.
        /// </summary>
        readonly ConcurrentQueue<string> names = new();

        public void Begin()
        {
            Await<RegistryLoadsBegin>();
            names.Clear();
        }

        public List<string> End()
        {
            Await<RegistryLoadsEnd>();
            return [.. names];
        }

        // Events reach a listener on a thread of their own, a little later: a class loaded here last marks the end.
        void Await<TMark>()
        {
            // A list over a new struct is a new class to load, and its name contains the mark's. A
            // class loaded already raises no new event, so each wait needs a mark of its own.
            _ = new List<TMark>();
            var waited = Stopwatch.StartNew();
            while (!names.Any(name => name.Contains(typeof(TMark).Name)))
            {
                Assert.True(waited.Elapsed < Patience, "The runtime told of no class loaded.");
                Thread.Sleep(10);
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, TypeDiagnostic);
        }

        protected override void OnEventWritten(EventWrittenEventArgs loaded)
        {
            // Missing payload names give null and an absent TypeName gives -1; neither matches, so
            // such events are passed over.
            if (loaded.EventName == "TypeLoadStop" && loaded.PayloadNames?.IndexOf("TypeName") is >= 0 and var at)
                names.Enqueue(loaded.Payload![at] as string ?? "");
        }
    }
}
