// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Usage", "CA2213", Scope = "member", Target = "~F:Corvane.Game.Tests.Resources.TestWebServer.app", Justification = "Older than the rule.")]
