// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~F:Corvane.Server.Infrastructure.Requests.GameService.realm", Justification = "The server's random source when no seed is set.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~P:Corvane.Server.ServerOptions.Clock", Justification = "The server's clock; tours and tests give their own.")]

[assembly: SuppressMessage("Usage", "CA2213", Scope = "member", Target = "~F:Corvane.Server.Infrastructure.Hosting.HttpHost.kestrel", Justification = "Older than the rule.")]
