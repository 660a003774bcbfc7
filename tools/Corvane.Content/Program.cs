using System.CommandLine;
using Corvane.Content;

var root = new RootCommand("Corvane's content compiler.") { BuildCommand.Create() };
return root.Parse(args).Invoke();
