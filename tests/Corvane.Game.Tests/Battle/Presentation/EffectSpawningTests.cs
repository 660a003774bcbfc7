using System.Runtime;
using System.Runtime.CompilerServices;

namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class EffectSpawningTests : BattleTest
{
    const int Effect = EffectDefine.ICE_HIT;

    // A fight's first effect of each way comes in a frame that the player sees: its code is to be precompiled, and not
    // compiled in that frame. Each way is taken once loaded and once while its prefab is still to be loaded.
    [Fact]
    public void Each_way_of_showing_an_effect_compiles_nothing_the_first_time()
    {
        World.GetSystem<EffectClock>().IsSeen = true;
        (string Name, Action Show)[] ways =
        [
            ("a hit", () => CreateEffectHelper.CreateHitEffect(Effect, Hero, false, 0, false)),
            ("a hit turned at random", () => CreateEffectHelper.CreateHitEffect(Effect, Hero, true, 30, true)),
            ("bound to its target", () => CreateEffectHelper.CreateBindEffect(Effect, Hero.Transform, detach: true)),
            ("at a point", () => CreateEffectHelper.CreateWorldEffect(Effect, Vector3.One, loop: false, null)),
            ("on the weapon", () => CreateEffectHelper.CreateWeaponEffect(Effect, Hero.Transform)),
            ("for a time", () => GameLogic.Effect.CreateAsyncPlayInTime_Update(Effect, Hero.Transform, 1)),
            ("left behind", () => GameLogic.Effect.CreateAsyncDetachAndPlayOnce(Effect, Hero.Transform, true, 2)),
        ];
        foreach (var (_, show) in ways)
            RuntimeHelpers.PrepareMethod(show.Method.MethodHandle);
        // The first pays for what the first load of any effect costs.
        Show(() => GameLogic.Effect.CreateAsyncPlayOnce(Effect, Vector3.Zero), loaded: false);

        var compiling = new List<string>();
        foreach (var loaded in new[] { false, true })
        foreach (var (name, show) in ways)
            if (Show(show, loaded) > 0)
                compiling.Add($"{name}, {(loaded ? "loaded" : "loading")}");

        Assert.Empty(compiling);
    }

    long Show(Action show, bool loaded)
    {
        GameLogic.Effect.RecycleAll(force: !loaded);
        World.Step();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var live = GameLogic.Effect.LiveCount;
        show();
        StepUntil(() => GameLogic.Effect.LiveCount > live);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
