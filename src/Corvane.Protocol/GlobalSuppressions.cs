// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Corvane.Protocol.Sealing.KeyStore.Run(System.ValueTuple{System.String,System.String[],System.String})", Justification = "Start-up waits for the key store's helper, which has exited by then.")]
