using System.CommandLine;

namespace Corvane.Desktop.Hosting;

public static class CommandLine
{
    const int BadUsage = 2;

    /// <summary>Runs a command, answering bad arguments and a failed start with one line each.</summary>
    /// <param name="showFailure">Also tells the player of a failed start, where standard error may not be seen.</param>
    public static int Run(
        this RootCommand command,
        IReadOnlyList<string> arguments,
        Func<ParseResult, int> action,
        Action<StartException>? showFailure = null
    )
    {
        command.SetAction(action);
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{first.Message.ReplaceLineEndings(" ").Replace("\t", "")} See --help.");
            return BadUsage;
        }
        try
        {
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartException error)
        {
            Console.Error.WriteLine(error.Message);
            showFailure?.Invoke(error);
            return 1;
        }
    }
}
