using System.Runtime.InteropServices;

namespace Corvane.Engine.Particles;

interface IAdvancingEffect : IPrefetching, IHidingAware
{
    SceneObject SceneObject { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Its place in the clock's list; -1 outside it.</summary>
    int ClockSlot { get; set; }

    void Advance();
}

/// <summary>Advances particles and trails once everything they follow has moved.</summary>
public sealed class EffectClock : WorldSystem
{
    readonly List<IAdvancingEffect> effects = [];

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
        var slot = effect.ClockSlot;
        if (effect.IsActiveAndEnabled && effect.SceneObject.Layer != Layers.Hidden)
        {
            if (slot >= 0)
                return;
            effect.ClockSlot = effects.Count;
            effects.Add(effect);
        }
        else if (slot >= 0)
        {
            var last = effects[^1];
            effects[slot] = last;
            last.ClockSlot = slot;
            effects.RemoveAt(effects.Count - 1);
            effect.ClockSlot = -1;
        }
    }

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Presentation || !IsSeen)
            return;
        var all = CollectionsMarshal.AsSpan(effects);
        for (var i = 0; i < all.Length; i++)
        {
            Prefetcher.LookAhead<IAdvancingEffect>(all, i, 1, Prefetcher.Large);
            all[i].Advance();
        }
    }
}
