using System.Diagnostics.CodeAnalysis;
using Corvane.Benchmarks.Probes;

/// <summary>
/// What the runtime calls before a program's entry point when <c>DOTNET_STARTUP_HOOKS</c> names this assembly: it looks
/// for this type by this name, outside any namespace.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The runtime finds a start-up hook by this name alone.")]
static class StartupHook
{
    public static void Initialize() => StartUp.Hook();
}
