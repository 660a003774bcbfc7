/*
 * Hands the command line to the chosen subcommand and returns its exit code.
 */
using System.CommandLine;
using Corvane.Content;
using Corvane.Content.Sprites;
using Corvane.Content.Updates;

var root = new RootCommand("Corvane's content compiler.")
{
    BuildCommand.Create(),
    SheetCommand.Create(),
    UpdatePackageCommand.Create(),
};
return root.Parse(args).Invoke();
