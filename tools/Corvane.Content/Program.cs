using System.CommandLine;
using Corvane.Content;
using Corvane.Content.Updates;

var root = new RootCommand("Corvane's content compiler.") { BuildCommand.Create(), UpdatePackageCommand.Create() };
return root.Parse(args).Invoke();
