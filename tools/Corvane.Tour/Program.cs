/*
 * Plays a Lua tour, in one of two roles that the hidden option chooses. Without it, Play hands the
 * raw arguments and the data folder, if one was given, to Supervisor.Run and returns its result.
 * With it, Play gathers the options into a TourOptions and plays the script in this process
 * through a TourRun.
 */
using System.CommandLine;
using Corvane.Desktop.Hosting;
using Corvane.Tour;

Argument<FileInfo> file = new Argument<FileInfo>("FILE.lua") { Description = "The tour to play." }.AcceptExistingOnly();
Option<bool> window = new("--window") { Description = "Show the game and take the tour's screenshots." };
Option<int> seed = new("--seed") { Description = "Seeds both sides' random sources.", DefaultValueFactory = _ => 1 };
Option<string> data = new("--data") { Description = "The data folder. Default: a new one, removed afterwards." };
Option<string> output = new("--out") { Description = "Where screenshots go. Default: build/shots/NAME." };
Option<string> server = new("--server") { Description = "Play against this server instead of the built-in one." };
Option<string> language = new("--lang") { Description = "The game's language.", DefaultValueFactory = _ => "en" };
Option<string> panels = new("--panels") { Description = "Add the names of the panels that were opened to this file." };
Option<string[]> settings = new("--set") { Description = "NAME=VALUE, which the tour finds in tour.args." };
Option<bool> once = new(Supervisor.ChildOption) { Hidden = true };
// Any other value is refused while the arguments are parsed, before Play runs.
language.AcceptOnlyFromAmong("en", "tw");

return new RootCommand("Plays a scripted tour of Corvane.")
{
    file,
    window,
    seed,
    data,
    output,
    server,
    language,
    panels,
    settings,
    once,
}.Run(args, Play);

int Play(ParseResult given)
{
    // Only the supervisor takes a missing data folder; past this point --data is required, and
    // reading it throws if it is absent.
    if (!given.GetValue(once))
        return Supervisor.Run(args, given.GetValue(data));

    var script = given.GetRequiredValue(file).FullName;
    // Seeds rank as command line, script header, then the default 1: Implicit tells a typed --seed
    // 1 from the default, so the typed one still beats the header. Without --out, a script named
    // shop.lua puts its pictures in build/shots/shop.
    using var run = new TourRun(
        new TourOptions
        {
            Script = script,
            Window = given.GetValue(window),
            Seed = given.GetResult(seed) is { Implicit: false }
                ? given.GetValue(seed)
                : TourOptions.HeaderSeed(script) ?? given.GetValue(seed),
            DataFolder = given.GetRequiredValue(data),
            ShotFolder =
                given.GetValue(output) ?? Path.Combine("build", "shots", Path.GetFileNameWithoutExtension(script)),
            ServerUrl = given.GetValue(server),
            Language = given.GetRequiredValue(language),
            PanelsFile = given.GetValue(panels),
            Arguments = given.GetValue(settings) ?? [],
        }
    );
    return run.Play();
}
