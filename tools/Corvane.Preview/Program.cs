/*
 * Draws chosen prefabs into one PNG from the command line. The options are declared first, and the
 * action then builds a world, loads the matching prefabs, opens a window, lets Showcase play them
 * and saves what the last frame shows. It returns 0 when the picture is written and 1 when no path
 * matches.
 */
using System.CommandLine;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Widgets;
using Corvane.Preview;
using Corvane.Text;

var prefixes = new Argument<string[]>("prefabs")
{
    Description = "Logical paths, or their beginnings.",
    Arity = ArgumentArity.OneOrMore,
};
var picture = new Option<string>("--out")
{
    Description = "The PNG file to write.",
    DefaultValueFactory = _ => "build/preview.png",
};
var state = new Option<string>("--state") { Description = "The animation state to play." };
// Each prefab is shown once for every time, so two prefabs and three times make six exhibits.
var times = new Option<float[]>("--time")
{
    Description = "The seconds at which to show each prefab; several give a film strip.",
    AllowMultipleArgumentsPerToken = true,
    DefaultValueFactory = _ => [0.2f],
};
var turn = new Option<float>("--turn")
{
    Description = "Degrees about y; 180 faces the camera.",
    DefaultValueFactory = _ => 160,
};
var pitch = new Option<float>("--pitch") { Description = "The camera's, in degrees.", DefaultValueFactory = _ => 54 };
var spacing = new Option<float>("--spacing")
{
    Description = "World units for each prefab.",
    DefaultValueFactory = _ => 3,
};

var command = new RootCommand("Takes a picture of prefabs, without the game.")
{
    prefixes,
    picture,
    state,
    times,
    turn,
    pitch,
    spacing,
};
command.SetAction(options =>
{
    using var world = new World(new WorldOptions { Seed = 1 });
    world.Provide<IGlyphSource>(new SystemGlyphSource());
    // Looked up before the window opens, so a mistyped path ends without one; Showcase.Play also
    // needs at least one prefab to lay out its grid.
    var prefabs = Showcase.Find(AssetLibrary.Current.OpenAll(), options.GetValue(prefixes)!);
    if (prefabs.Count == 0)
    {
        Console.Error.WriteLine("No prefab has such a path.");
        return 1;
    }
    using var window = GameWindow.Open(new WindowOptions { WaitsForDisplay = false });
    window.Pump(world);
    var showcase = new Showcase(
        options.GetValue(state),
        options.GetValue(turn),
        options.GetValue(pitch),
        options.GetValue(spacing)
    );
    showcase.Play(world, prefabs, options.GetValue(times)!);
    // A relative path counts from the current directory.
    window.Screenshot(world, Path.GetFullPath(options.GetValue(picture)!));
    return 0;
});
return command.Parse(args).Invoke();
