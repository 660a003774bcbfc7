using System.CommandLine;
using System.Runtime.InteropServices;
using Corvane.Desktop.Audio;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Audio;

Option<string> data = new("--data")
{
    Description = $"The folder for saved games. Default: {HostOptions.DefaultDataFolder}",
};
Option<string> server = new("--server") { Description = "Play against this server instead of the built-in one." };
Option<bool> dev = new("--dev") { Description = "Offer the developer console." };

return new RootCommand("Plays Corvane.") { data, server, dev }.Run(args, Play);

int Play(ParseResult given)
{
    using var host = new GameHost(
        new HostOptions
        {
            DataFolder = given.GetValue(data) ?? HostOptions.DefaultDataFolder,
            ServerUrl = given.GetValue(server),
            Dev = given.GetValue(dev),
        }
    );
    using var window = GameWindow.Open();
    using var audio = new RaylibAudioOutput();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);

    host.World.Provide<IAudioOutput>(audio);
    host.World.Provide<IBrowser>(new SystemBrowser());
    window.Pump(host.World);
    host.StartGame();
    FrameLoop.Run(host.World, window);
    return 0;

    void QuitCleanly(PosixSignalContext signal)
    {
        // A second signal ends a game that no longer listens.
        signal.Cancel = !host.World.QuitRequested;
        host.World.RequestQuit();
    }
}
