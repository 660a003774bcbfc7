/*
 * Checks that an asset's name is what follows the last slash of its path, and that taking it
 * causes no compiling on the calling thread after a warm-up round.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using OrvikFramework.Resources;

namespace Corvane.Game.Tests.Resources;

public sealed class AssetPathTests
{
    [Theory]
    [InlineData("Prefabs/Effects/1001.prefab", "1001.prefab")]
    [InlineData("hero.prefab", "hero.prefab")]
    [InlineData("maps/", "")]
    [InlineData("", "")]
    public void An_entry_is_named_by_what_follows_the_last_slash(string path, string name) =>
        Assert.Equal(name, AssetPath.LastSegment(path));

    // A fight loads by these names: once the runtime has optimised the caller, nothing it calls is compiled in a frame.
    [Fact]
    public void Naming_entries_compiles_nothing_once_it_is_hot()
    {
        var rounds = new List<long>();
        for (var round = 0; round < 10; round++)
        {
            rounds.Add(Round());
            // The pause lets the runtime's background recompiling finish between rounds, so that a
            // later round meets the optimised code.
            Thread.Sleep(200);
        }
        // The first round may compile what it calls for the first time, so it is left out.
        Assert.All(rounds.Skip(1), compiled => Assert.Equal(0, compiled));
    }

    /// <summary>
    /// Round is compiled in full at once and stays a call of its own, so its own tiering does not
    /// blur the count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    static long Round()
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var length = 0;
        for (var call = 0; call < 1000; call++)
            length += AssetPath
                .LastSegment("prefabs/effects/a_rather_long_folder_name/and_longer/hit_1001.prefab")
                .Length;
        GC.KeepAlive(length);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
