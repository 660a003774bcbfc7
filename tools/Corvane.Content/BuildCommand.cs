/*
 * Declares the build command with its two folder options and runs the content build for it. Faults
 * go to the error stream, one line each, a summary goes to standard output, and the exit code
 * tells a calling script whether the build succeeded.
 */
using System.CommandLine;
using System.Diagnostics;
using Corvane.Content.Pipeline;

namespace Corvane.Content;

internal static class BuildCommand
{
    private const int MostErrorsShown = 100;

    public static Command Create()
    {
        var source = new Option<string>("--source")
        {
            Description = "The sources.",
            DefaultValueFactory = _ => "content",
        };
        var output = new Option<string>("--out")
        {
            Description = "The folder to write.",
            DefaultValueFactory = _ => "build/content",
        };
        var command = new Command("build", "Compiles, validates and packs the content that changed.")
        {
            source,
            output,
        };
        // Both options have a default, so a value is there even when the user gives none.
        command.SetAction(options => Run(options.GetValue(source)!, options.GetValue(output)!));
        return command;
    }

    private static int Run(string source, string output)
    {
        var clock = Stopwatch.StartNew();
        var result = ContentBuild.Run(source, output);
        // In this form MSBuild and editors take the line for an error of that file.
        foreach (var (at, reason) in result.Errors.Take(MostErrorsShown))
            Console.Error.WriteLine(
                $"{Path.Combine(source, at.File)}({at.Line}): error CONTENT: {reason.ReplaceLineEndings(" ")}"
            );
        // The summary counts all the faults, also those beyond the first 100 that were left
        // unprinted.
        Console.WriteLine(
            $"Content: {result.Compiled.Count} jobs run, {result.Errors.Count} faults, {clock.Elapsed.TotalSeconds:0.0} s"
        );
        return result.Errors.Count == 0 ? 0 : 1;
    }
}
