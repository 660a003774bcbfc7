/*
 * Defines the update-package command and runs it. Create declares four required options and hands
 * their values to Run, which obtains the key, lets UpdatePackager build and sign the package, and
 * prints its name, size and public key.
 */
using System.CommandLine;
using Corvane.Protocol.Updates;

namespace Corvane.Content.Updates;

internal static class UpdatePackageCommand
{
    public static Command Create()
    {
        var from = Required("--from", "The compiled content that players have.");
        var to = Required("--to", "The compiled content that they should get.");
        var key = Required("--key", "The private key, as PEM; a new pair is made if the file is missing.");
        var output = Required("--out", "The update server's package folder.");
        var command = new Command("update-package", "Makes a signed update package from two builds of the content.")
        {
            from,
            to,
            key,
            output,
        };
        // The options are required, so parsing fails before this action could see one missing;
        // hence the null-forgiving marks.
        command.SetAction(options =>
            Run(options.GetValue(from)!, options.GetValue(to)!, options.GetValue(key)!, options.GetValue(output)!)
        );
        return command;
    }

    private static Option<string> Required(string name, string description) =>
        new(name) { Description = description, Required = true };

    /// <summary>
    /// Returns the exit code: 0 on success, or 1 with just the message on the error stream for bad
    /// data or a failed file operation. Other exceptions pass through.
    /// </summary>
    private static int Run(string from, string to, string keyFile, string output)
    {
        try
        {
            using var key = PackageKey.LoadOrCreate(keyFile);
            var package = UpdatePackager.Pack(from, to, key, output);
            Console.WriteLine($"{package.FileName}: {package.Length} bytes, for the public key {key.PublicKey}");
            return 0;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
