using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Protocol.Sealing;

/// <summary>
/// The desktop's own store of secrets, which unlocks with the user's session: the secret service over D-Bus on Linux
/// (through its command-line client), the keychain on macOS. Windows has its own in the data protection API.
/// </summary>
public sealed class KeyStore
{
    const string Application = "corvane";

    // Long enough for the desktop to ask the player to unlock it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Func<string, (string Program, string[] Arguments, string? Input)> lookUp;
    readonly Func<string, string, (string Program, string[] Arguments, string? Input)> store;

    KeyStore(Func<string, (string, string[], string?)> lookUp, Func<string, string, (string, string[], string?)> store)
    {
        this.lookUp = lookUp;
        this.store = store;
    }

    /// <summary>The store of this session, or null when there is none to use.</summary>
    public static KeyStore? Find()
    {
        if (OperatingSystem.IsMacOS())
            return new(
                name => ("security", ["find-generic-password", "-a", Application, "-s", name, "-w"], null),
                // Read from the standard input, so that the secret never shows among the processes' arguments.
                (name, secret) =>
                    ("security", ["-i"], $"add-generic-password -U -a {Application} -s {name} -w {secret}\n")
            );
        if (
            OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 }
        )
            return new(
                name => ("secret-tool", ["lookup", "application", Application, "key", name], null),
                (name, secret) =>
                    (
                        "secret-tool",
                        ["store", $"--label=Corvane {name}", "application", Application, "key", name],
                        secret
                    )
            );
        return null;
    }

    /// <returns>Null when the store has no such secret, or cannot be reached.</returns>
    public string? Read(string name) => Run(lookUp(name)) is { Length: > 0 } secret ? secret : null;

    /// <returns>Whether the store took it.</returns>
    public bool Write(string name, string secret) => Run(store(name, secret)) is not null;

    /// <returns>What the program wrote, trimmed; null when it could not be started, failed or took too long.</returns>
    static string? Run((string Program, string[] Arguments, string? Input) call)
    {
        var start = new ProcessStartInfo(call.Program, call.Arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            using var process = Process.Start(start)!;
            process.StandardInput.Write(call.Input ?? "");
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception error) when (error is Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
