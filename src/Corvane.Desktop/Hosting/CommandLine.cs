using System.CommandLine;

namespace Corvane.Desktop.Hosting;

public static class CommandLine
{
    const int BadUsage = 2;

    /// <summary>Runs a command, answering bad arguments and a failed start with one line each.</summary>
    public static int Run(this RootCommand command, IReadOnlyList<string> arguments, Func<ParseResult, int> action)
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
            return 1;
        }
    }
}
