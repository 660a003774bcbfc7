using Corvane.Folders;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Game.Tests.Folders;

/// <summary>
/// The game's folders lean on those below them: a feature on the main screen, the account, the panels and the
/// framework, never the other way round, nor one feature on another. What reaches elsewhere today is written in
/// <c>reaches.txt</c>, which may only shrink: a reach that it lacks fails here, and so does a line that nothing needs.
/// A type keeps its parts in one folder, unless it is one of the lists that every feature adds its lines to.
/// </summary>
public sealed class FolderTests
{
    // Lowest first. A folder may use any folder of a lower layer; anything else is a reach. A subfolder named here is a
    // folder of its own: the hub and the platform's services serve everything, and so do the player's bag and items.
    static readonly FolderMap Map = new(
        "Corvane.Game",
        [
            ["Framework"],
            ["Data", "Net", "Resources", "App/Hub", "App/Modules", "App/Loop", "App/Platform", "App/Quality"],
            ["UI"],
            ["Meta/Account", "Meta/MainScreen", "Meta/Equipment/Bag", "Meta/Equipment/Items"],
            ["Battle", "Meta/*"],
            ["App", "DevConsole"],
        ]
    );

    /// <summary>
    /// The types that may have parts in many folders: each is a list with one line per feature at a marked place
    /// (events, panel ids, panels and modules, stored keys, the modules' order), where a feature adds its own
    /// constants and registrations beside the code that they name. The main screen's controller and view mediator are
    /// the hooks that scripts and hot fixes know by name; a feature's part of them only forwards to its own class, which
    /// their own test holds. A type nested in one of these is a type of its own, and keeps its parts in one folder unless
    /// <see cref="NestedHubs"/> names it.
    /// </summary>
    static readonly string[] Hubs =
    [
        "Corvane.Framework.UIEvent",
        "Corvane.UI.UIConst",
        "Corvane.UI.UIRegister",
        "QVMainDB.DBCustomKey",
        "Corvane.App.GameRegister",
        "Corvane.Meta.MainScreen.MainController",
        "Corvane.Meta.MainScreen.MainViewMediator",
    ];

    /// <summary>
    /// The types nested in a hub that are lists of their own: the side buttons, whose feature picks the view of its
    /// button in a part beside its code. This list may only shrink.
    /// </summary>
    static readonly string[] NestedHubs = ["Corvane.Meta.MainScreen.MainViewMediator.MainBtnViewMediator"];

    static readonly string Root = FolderMap.FindRoot();
    static readonly string BaselineFile = Path.Combine(Root, "tests/Corvane.Game.Tests/Folders/reaches.txt");

    [Fact]
    public void Folders_reach_no_further_than_they_did() => Map.HoldsTo(Root, BaselineFile);

    [Fact]
    public void Only_the_hub_lists_have_parts_in_more_than_one_folder()
    {
        var types = Map.SplitTypes(Map.Sources(Root)).ToList();
        var split = types
            .Where(type => !Hubs.Contains(type.Type) && !NestedHubs.Contains(type.Type))
            .Select(type => $"{type.Type}: {string.Join(", ", type.Folders)}")
            .Order();
        Assert.True(!split.Any(), "These types have parts in other folders:\n" + string.Join('\n', split));
        var kept = NestedHubs.Except(types.Select(type => type.Type));
        Assert.True(!kept.Any(), "These nested types keep their parts in one folder now:\n" + string.Join('\n', kept));
    }

    [Fact]
    public void A_reach_is_a_use_of_what_another_folder_declares_and_not_of_its_own_partial_type()
    {
        var sources = new Dictionary<string, string>
        {
            ["Meta/MainScreen/Screen.cs"] = """
                namespace G;
                public partial class Screen { void Open() => Hook(); public static int Count; }
                public static partial class Events { public const int Shown = 1; }
                """,
            ["Meta/Stall/Screen.Stall.cs"] = """
                namespace G;
                public partial class Screen { void Hook() => Count++; public class Row { int n = Count; } }
                public static partial class Events { public const int Sold = 2; }
                public class Stall { int sold = Events.Shown; }
                """,
            ["Framework/Clock.cs"] = "namespace G; public static class Clock { public static int Now; }",
            ["Meta/Heroes/Hero.cs"] = "namespace G; public class Hero { int a = Clock.Now + Events.Sold; Stall? s; }",
        };

        Assert.Equal(
            [
                "Meta/Heroes -> Framework: Clock",
                "Meta/Heroes -> Meta/MainScreen: Events",
                "Meta/Heroes -> Meta/Stall: Events.Sold",
                "Meta/Heroes -> Meta/Stall: Stall",
                "Meta/Stall -> Meta/MainScreen: Events.Shown",
                "Meta/Stall -> Meta/MainScreen: Screen.Count",
            ],
            Map.Reaches(Trees(sources)).Select(Line).Order()
        );
        Assert.True(Map.IsDownward(new("Meta/Stall", "Meta/MainScreen", "Events.Shown")));
        Assert.False(Map.IsDownward(new("Meta/Heroes", "Meta/Stall", "Stall")));
        Assert.Equal(
            ["G.Events: Meta/MainScreen, Meta/Stall", "G.Screen: Meta/MainScreen, Meta/Stall"],
            Map.SplitTypes(Trees(sources)).Select(split => $"{split.Type}: {string.Join(", ", split.Folders)}").Order()
        );
    }

    static string Line(Reach reach) => reach.ToString();

    static IEnumerable<(string, SyntaxTree)> Trees(Dictionary<string, string> sources) =>
        sources.Select(pair => (pair.Key, CSharpSyntaxTree.ParseText(pair.Value, path: pair.Key)));
}
