using Corvane.Folders;

namespace Corvane.Server.Tests.Folders;

/// <summary>
/// The server's features lean on the requests, storage and hosting beneath them and on the player's shared rules, and
/// never on each other: what one feature must know of another it hears as an announcement or a reply it observes.
/// What reaches elsewhere today is written in <c>reaches.txt</c>, which may only shrink. No type keeps its parts in
/// more than one folder.
/// </summary>
public sealed class FolderTests
{
    // Lowest first: the requests, storage and hosting; the bag, the server day, the action log and the account; the
    // level, stamina and run that many features grant or ask for; the features; the developer's commands; and at the
    // root the entry points, which put it all together, with the options that they read.
    static readonly FolderMap Map = new(
        "Corvane.Server",
        [
            ["Infrastructure"],
            ["Inventory"],
            ["Calendar"],
            ["ActionLog"],
            ["Accounts"],
            ["Progress", "Stamina", "Runs"],
            ["*"],
            ["Debugging"],
            [""],
        ]
    );

    static readonly string Root = FolderMap.FindRoot();

    [Fact]
    public void Folders_reach_no_further_than_they_did() =>
        Map.HoldsTo(Root, Path.Combine(Root, "tests/Corvane.Server.Tests/Folders/reaches.txt"));

    [Fact]
    public void No_type_has_parts_in_more_than_one_folder() =>
        Assert.Empty(
            Map.SplitTypes(Map.Sources(Root)).Select(split => $"{split.Type}: {string.Join(", ", split.Folders)}")
        );
}
