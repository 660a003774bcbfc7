using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

interface IAdvancingEffect : IPrefetching
{
    SceneObject SceneObject { get; }

    void Advance();
}

/// <summary>Advances particles and trails once everything they follow has moved.</summary>
public sealed class EffectClock : WorldSystem
{
    internal readonly Roster<IAdvancingEffect> Effects = new();

    // Effects draw on numbers of their own, so that how things look can never change how a battle goes.
    readonly Random random = new(1);

    internal static EffectClock Current => World.Current.GetSystem<EffectClock>();

    internal float NextFraction() => random.NextSingle();

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Presentation)
            return;
        var effects = Effects.Members;
        for (var i = 0; i < effects.Length; i++)
        {
            Prefetcher.LookAhead(effects, i, 1, Prefetcher.Large);
            var effect = effects[i];
            if (effect.SceneObject.Layer != Layers.Hidden)
                effect.Advance();
        }
    }
}
