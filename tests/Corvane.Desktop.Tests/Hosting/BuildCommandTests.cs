using System.Diagnostics;
using System.Security;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvane.Desktop.Tests.Hosting;

/// <summary>
/// The commands that the build hands to the system's shell. A checkout may lie anywhere, in a folder whose name holds
/// spaces, quotes, a <c>$</c> or a backtick, and the shell would take those as its own.
/// </summary>
public sealed partial class BuildCommandTests : IDisposable
{
    static readonly string Root = FindRoot();

    // A folder that the shell would cut in three, quote wrongly, expand and run a command of.
    readonly string folder = Directory.CreateTempSubdirectory("corvane build $HOME `touch ran` 'q' \"q\" & ").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task APathReachesACommandWholeWhateverItsFolderIsCalled()
    {
        File.WriteAllText(
            Path.Combine(folder, "said.proj"),
            $"""
            <Project>
              <Import Project="{SecurityElement.Escape(Path.Combine(Root, "Directory.Build.props"))}" />
              <Target Name="Say">
                <Exec
                  EnvironmentVariables="CORVANE_SAID=$(MSBuildProjectDirectory)"
                  Command="printf %s $(ExecVariable)CORVANE_SAID$(ExecVariableEnd) > said.txt"
                />
              </Target>
            </Project>
            """
        );
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "msbuild", "said.proj", "-t:Say", "-nologo", "-nodeReuse:false", "-v:q" },
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var said = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();

        Assert.True(process.ExitCode == 0, string.Concat(said));
        Assert.Equal(folder, File.ReadAllText(Path.Combine(folder, "said.txt")));
        Assert.False(File.Exists(Path.Combine(folder, "ran")));
    }

    [Fact]
    public void EveryCommandOfTheBuildTakesItsPathsFromTheEnvironment()
    {
        var files = Directory
            .EnumerateFiles(Root, "*.*", SearchOption.AllDirectories)
            .Where(file => file.EndsWith(".props") || file.EndsWith(".targets") || file.EndsWith(".csproj"))
            .Where(file => !Regex.IsMatch(file, @"[\\/](bin|obj|build|\.git)[\\/]"));
        var commands = files.SelectMany(file =>
            XDocument
                .Load(file)
                .Descendants("Exec")
                .Select(exec => (File: Path.GetRelativePath(Root, file), Command: (string?)exec.Attribute("Command")))
        );

        Assert.NotEmpty(commands);
        Assert.All(
            commands,
            command =>
                Assert.False(Expansion().IsMatch(Shared().Replace(command.Command ?? "", "")), command.ToString())
        );
    }

    // What MSBuild puts into a command line before the shell reads it: a property, an item list or item metadata.
    [GeneratedRegex(@"[$@%]\(")]
    private static partial Regex Expansion();

    [GeneratedRegex(@"\$\(ExecVariable(End)?\)")]
    private static partial Regex Shared();

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository's root was not found above the tests.");
    }
}
