using System.CommandLine;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;

Option<string> data = new("--data")
{
    Description = $"The folder for saved games. Default: {HostOptions.DefaultDataFolder}",
};
Option<string> server = new("--server") { Description = "Play against this server instead of the built-in one." };
Option<bool> dev = new("--dev") { Description = "Offer the developer console." };

// Started from a file manager or a launcher, the game has no terminal: a failed start is shown in a window as well.
return new RootCommand("Plays Corvane.") { data, server, dev }.Run(args, Play, message => StartNotice.Show(message));

int Play(ParseResult given)
{
    DesktopGame.Play(
        new HostOptions
        {
            DataFolder = given.GetValue(data) ?? HostOptions.DefaultDataFolder,
            ServerUrl = given.GetValue(server),
            Dev = given.GetValue(dev),
        }
    );
    return 0;
}
