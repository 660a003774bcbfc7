using System.CommandLine;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;

Option<string> data = new("--data")
{
    Description = $"The folder for saved games. Default: {HostOptions.DefaultDataFolder}",
};
Option<string> server = new("--server") { Description = "Play against this server instead of the built-in one." };
Option<bool> dev = new("--dev") { Description = "Offer the developer console." };

var dataFolder = HostOptions.DefaultDataFolder;

// Started from a file manager or a launcher, the game has no terminal: a failed start is shown in a window as well, in
// the game's language.
return new RootCommand("Plays Corvane.") { data, server, dev }.Run(
    args,
    Play,
    failure =>
    {
        var chinese = StartLanguage.IsChinese(dataFolder);
        StartNotice.Show(chinese ? failure.Chinese : failure.Message, chinese);
    }
);

int Play(ParseResult given)
{
    dataFolder = given.GetValue(data) ?? HostOptions.DefaultDataFolder;
    DesktopGame.Play(
        new HostOptions
        {
            DataFolder = dataFolder,
            ServerUrl = given.GetValue(server),
            Dev = given.GetValue(dev),
        }
    );
    return 0;
}
