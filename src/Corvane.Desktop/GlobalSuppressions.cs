// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Corvane.Desktop.Hosting.GameHost.Dispose", Justification = "Shutting down waits for the server that the host started.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Corvane.Desktop.Windowing.FrameLoop", Justification = "The window paces real frames on the system's clock.")]
