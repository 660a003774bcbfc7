using System.Diagnostics;

namespace Corvane.Desktop.Tests.Hosting;

/// <summary>
/// The system's packages that <c>./play</c>, <c>./tour</c> and <c>./test</c> check before they start, played against
/// stand-ins for the package tools, as the scripts run: with errors and failed pipes fatal.
/// </summary>
public sealed class PackageCheckTests : IDisposable
{
    static readonly string Root = FindRoot();

    readonly string tools = Directory.CreateTempSubdirectory("corvane-packages-").FullName;

    public PackageCheckTests()
    {
        // dpkg knows installed packages and one removed one; it names neither an unknown one, and fails for it.
        Tool(
            "dpkg-query",
            """
            code=0
            for name in "${@:4}"; do
              case $name in
                libgl1 | fonts-lato | libicu72) echo "ii  $name" ;;
                libx11-6) echo "rc  $name" ;;
                *) echo "dpkg-query: no packages found matching $name" >&2; code=1 ;;
              esac
            done
            exit $code
            """
        );
        Tool("apt-get", $"echo \"$*\" >>{Log("apt-get")}");
        Tool("apt-cache", $"echo \"$*\" >>{Log("apt-cache")}; echo 'libicu72 - International Components for Unicode'");
        // A system with many libraries lists far more than a pipe holds, ICU among the first.
        Tool(
            "ldconfig",
            """
            echo '	libicuuc.so.72 (libc6,x86-64) => /lib/x86_64-linux-gnu/libicuuc.so.72'
            yes '	libother.so.1 (libc6,x86-64) => /lib/x86_64-linux-gnu/libother.so.1' | head -n 20000
            """
        );
    }

    public void Dispose() => Directory.Delete(tools, recursive: true);

    [Theory]
    [InlineData("libgl1 fonts-lato", "")]
    [InlineData("libgl1 libx11-6 fonts-lato no-such-package", "libx11-6 no-such-package")]
    public void OnlyThePackagesNotInstalledAreAskedFor(string packages, string missing)
    {
        var (code, said) = Run($"need_packages {packages}");

        if (missing == "")
        {
            Assert.Equal((0, ""), (code, said.Trim()));
            Assert.False(File.Exists(Log("apt-get")));
        }
        else if (Environment.UserName == "root")
        {
            Assert.Equal(0, code);
            Assert.EndsWith($" {missing}", File.ReadAllLines(Log("apt-get")).Last());
        }
        else
        {
            Assert.NotEqual(0, code);
            Assert.Contains($"sudo apt-get install {missing}", said);
        }
    }

    [Fact]
    public void IcuIsFoundInALongListOfLibraries()
    {
        var (code, said) = Run("need_icu");

        Assert.Equal((0, ""), (code, said.Trim()));
        Assert.False(File.Exists(Log("apt-cache")), "ICU was looked for among the packages, though the system has it.");
    }

    // What the build tool or the compiler reads in a path as its own: each fails in many lines naming a path that is
    // not there, where a line of ours says why; a lone '%' builds.
    [Theory]
    [InlineData("/tmp/games;v1", "a ';'")]
    [InlineData("/tmp/the \"best\" games", "a '\"'")]
    [InlineData("/tmp/games*", "a '*'")]
    [InlineData("/tmp/games?", "a '?'")]
    [InlineData("/tmp/games%2Dv1", "a '%' before two hexadecimal digits")]
    [InlineData("/tmp/100% games", null)]
    public void ACheckoutWhosePathTheBuildCannotTakeIsToldSoAndNotBuilt(string root, string? awkward)
    {
        Tool("dotnet", $"echo \"$*\" >>{Log("dotnet")}");
        Tool("flock", "exit 0");
        Tool("mkdir", "exit 0");

        var (code, said) = Run($"root='{root}'; build Corvane.slnx");

        if (awkward == null)
        {
            Assert.Equal((0, ""), (code, said.Trim()));
            Assert.True(File.Exists(Log("dotnet")));
            return;
        }
        Assert.NotEqual(0, code);
        Assert.Equal(
            $"Corvane cannot be built in a folder whose path holds {awkward}, as {root} does: move or rename it.",
            said.Trim()
        );
        Assert.False(File.Exists(Log("dotnet")));
    }

    (int Code, string Said) Run(string command)
    {
        var start = new ProcessStartInfo("bash")
        {
            // The scripts' path goes as an argument: the checkout's folder may have any name.
            ArgumentList =
            {
                "-c",
                $"set -euo pipefail; source \"$1\"; {command}",
                "bash",
                Path.Combine(Root, "tools/scripts/common.sh"),
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{tools}:{Environment.GetEnvironmentVariable("PATH")}";
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, said.Result + errors);
    }

    void Tool(string name, string body)
    {
        var path = Path.Combine(tools, name);
        File.WriteAllText(path, $"#!/usr/bin/env bash\n{body}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    string Log(string tool) => Path.Combine(tools, $"{tool}.log");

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
