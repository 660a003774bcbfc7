/*
 * Parses the command line, then either prints a table of measurements or performs a single run.
 * Without a subcommand, Print takes the chosen benchmarks through one shared Lab and writes their
 * rows. The scene and start subcommands each play the game once and leave their findings in the
 * data folder.
 */
using System.CommandLine;
using Corvane.Benchmarks.Probes;
using Corvane.Benchmarks.Table;
using Corvane.Desktop.Hosting;

Argument<string[]> names = new("NAME") { Description = "What to measure. Default: everything." };
names.AcceptOnlyFromAmong([.. Benchmarks.All.Keys]);

// Each measurement is taken in a fresh process, which these commands are. They are also what to run under a profiler.
Argument<string> script = new("FILE.lua");
Option<string> data = new("--data") { Required = true };
Option<bool> window = new("--window");
Option<bool> fitted = new("--fit-screen")
{
    Description = "Opens the window as large as the game's own on this screen, and not 960 pixels high.",
};
Option<string> turns = new("--turns") { Description = "A file through which to time frames turn about with another." };
// Read only with --turns. Left out it is 0, so the second process must pass 1, or both wait for a
// side 1 that never gets ready.
Option<int> side = new("--side") { Description = "Which side of the turns this is: 0, which begins, or 1." };
Option<int?> processor = new("--processor")
{
    Description = "The processor on which to play the frames once the warming is over (Linux only).",
};
Command scene = new("scene", "Plays one scene, and leaves what it recorded in the data folder.")
{
    script,
    data,
    window,
    fitted,
    turns,
    side,
    processor,
};
scene.SetAction(given =>
    SceneRun.Play(
        given.GetRequiredValue(script),
        given.GetRequiredValue(data),
        given.GetValue(window),
        given.GetValue(fitted),
        given.GetValue(turns) is { } file ? new Turns(file, given.GetValue(side)) : null,
        given.GetValue(processor)
    )
);
Command start = new("start", "Starts the game in real time, and leaves how long that took in the data folder.")
{
    data,
};
// Measure's result becomes the exit code: 1 if the main screen was not reached, otherwise 0.
start.SetAction(given => StartUp.Measure(given.GetRequiredValue(data)));

return new RootCommand("Measures Corvane against its speed targets.") { names, scene, start }.Run(args, Print);

int Print(ParseResult given)
{
    var chosen = given.GetValue(names) is { Length: > 0 } some ? some : [.. Benchmarks.All.Keys];
    using var lab = new Lab();
    Console.WriteLine(Row.Heading);
    // Rows are drawn lazily, so each prints once it is measured, while the lab is still open.
    foreach (var row in chosen.SelectMany(name => Benchmarks.All[name](lab)))
        Console.WriteLine(row);
    // A missed target does not change the exit code.
    return 0;
}
