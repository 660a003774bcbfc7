/*
 * Turns the command line into server options, starts the game server and keeps the process alive
 * until it is interrupted. The options are declared first, then gathered in one root command whose
 * action is Run. Parsing errors, such as a missing data folder, are reported before Run is called,
 * so Run reads only values that passed. Its return value becomes the exit code: 0 after an
 * interrupt, 1 when a listed kind of error stops it.
 */
using System.CommandLine;
using System.Globalization;
using Corvane.Server;

// The server loads ICU for the normalisation of names alone: every text it formats, parses or sorts stays invariant,
// whatever the machine's language.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
// The defaults above serve threads with no culture of their own; this sets the current thread
// explicitly.
CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

Option<string> urls = new("--urls") { Description = "Where to listen, separated by semicolons. Default: loopback." };
Option<string> publicUrl = new("--public-url")
{
    Description = "The address that players are to use. Default: the first of --urls.",
};
Option<string> data = new("--data") { Description = "The folder for accounts and update packages.", Required = true };
Option<string> content = new("--content") { Description = "The compiled content. Default: the nearest build/content." };
Option<bool> dev = new("--dev") { Description = "Accept debug commands." };
Option<string> minApp = new("--min-app-version") { Description = "Turn older builds away, such as 1.2.0." };
Option<string> downloadPage = new("--download-page") { Description = "Where those are sent for a new build." };
Option<int> calendarDays = new("--calendar-shift")
{
    Description = "Days that the calendar of seasons and festivals runs ahead of the clock.",
};
Option<int> minResources = new("--min-resource-version") { Description = "Turn older resources away." };
minApp.Validators.Add(result =>
{
    // An accepted version has two to four numbers: "1.2" passes, "1" does not. Run can therefore
    // call Version.Parse on the same text without a failure.
    if (!Version.TryParse(result.GetValueOrDefault<string>(), out _))
        result.AddError("A version is numbers joined by dots.");
});

RootCommand command = new("Corvane's game and update server.")
{
    urls,
    publicUrl,
    data,
    content,
    dev,
    minApp,
    downloadPage,
    minResources,
    calendarDays,
};
command.SetAction(Run);
return await command.Parse(args).InvokeAsync();

async Task<int> Run(ParseResult given, CancellationToken interrupted)
{
    try
    {
        // Options left out become an empty list, null, false, an empty text or 0 here. Empty
        // pieces of the URL list are dropped, so "a;;b" gives two. The server is disposed when the
        // try block is left, by an interrupt or an error.
        using var server = GameServer.Start(
            new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data),
                ContentFolder = given.GetValue(content) ?? CompiledContent.Find(),
                Urls = given.GetValue(urls)?.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [],
                PublicUrl = given.GetValue(publicUrl),
                DebugCommands = given.GetValue(dev),
                MinimumAppVersion = given.GetValue(minApp) is { } version ? Version.Parse(version) : null,
                DownloadPage = given.GetValue(downloadPage) ?? "",
                MinimumResourceVersion = given.GetValue(minResources),
                CalendarShift = TimeSpan.FromDays(given.GetValue(calendarDays)),
                Log = Console.Error.WriteLine,
            }
        );
        _ = server.PrepareAhead();
        Console.WriteLine($"Listening on {server.Url}");
        Console.WriteLine($"Update key {server.UpdatePublicKey}");
        // This wait ends only by cancellation, which is suppressed so that control reaches the
        // return below instead of throwing.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception error)
        when (error
                is IOException
                    or InvalidDataException
                    or FormatException
                    or ArgumentException
                    or UnauthorizedAccessException
        )
    {
        // Only the message is shown, without a stack trace; exceptions of other types pass through
        // the filter.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
