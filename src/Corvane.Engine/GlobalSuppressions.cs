// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Design", "CV0003", Scope = "member", Target = "~F:Corvane.Engine.World.current", Justification = "The engine's current world, the one static that it keeps.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Corvane.Engine.Assets.BundleRequest.Complete", Justification = "The task is done when this reads it.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Corvane.Engine.Assets.LoadRequest.Finish", Justification = "A load asked for before it is done finishes at once.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Corvane.Engine.World.#ctor(Corvane.Engine.WorldOptions)", Justification = "A world given no seed draws one.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~P:Corvane.Engine.WorldOptions.Clock", Justification = "The engine's clock source; tours and tests give their own.")]
