using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

interface IAdvancingEffect : IPrefetching, IHidingAware
{
    SceneObject SceneObject { get; }

    bool IsActiveAndEnabled { get; }

    void Advance();
}

/// <summary>Advances particles and trails once everything they follow has moved.</summary>
public sealed class EffectClock : WorldSystem
{
    internal readonly Roster<IAdvancingEffect> Effects = new();

    // Effects draw on numbers of their own, so that how things look can never change how a battle goes.
    readonly Random random = new(1);

    internal static EffectClock Current => World.Current.GetSystem<EffectClock>();

    /// <summary>False where no window will draw, as in a tour without one: effects only feed the picture.</summary>
    public bool IsSeen { get; set; } = true;

    internal float NextFraction() => random.NextSingle();

    /// <summary>
    /// Advances an effect while it is enabled and off the hidden layer. A pool keeps its idle copies there, active, and
    /// thousands of them would otherwise be visited every frame for nothing.
    /// </summary>
    internal void Follow(IAdvancingEffect effect)
    {
        if (effect.IsActiveAndEnabled && effect.SceneObject.Layer != Layers.Hidden)
            Effects.Add(effect);
        else
            Effects.Remove(effect);
    }

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Presentation || !IsSeen)
            return;
        var effects = Effects.Members;
        for (var i = 0; i < effects.Length; i++)
        {
            Prefetcher.LookAhead(effects, i, 1, Prefetcher.Large);
            effects[i].Advance();
        }
    }
}
