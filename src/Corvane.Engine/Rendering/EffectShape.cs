namespace Corvane.Engine.Rendering;

/// <summary>
/// The pictures built into the engine for particles, shots, trails and beams. They share one texture, so any mix of
/// them is one draw call. Shapes with a direction point up.
/// </summary>
public enum EffectShape
{
    /// <summary>A soft light, white-hot in the middle.</summary>
    Glow,

    /// <summary>A soft blot of one colour.</summary>
    Soft,
    Disc,

    /// <summary>A ball with a bright core and a dark rim.</summary>
    Orb,
    Ring,

    /// <summary>A ring with a hard outer edge that fades inwards.</summary>
    Shockwave,

    /// <summary>A four-pointed twinkle.</summary>
    Star,

    /// <summary>A thin streak.</summary>
    Spark,

    /// <summary>A puff shaded in two tones.</summary>
    Smoke,
    Flame,

    /// <summary>A faceted diamond, for ice, crystal and debris.</summary>
    Shard,
    Square,

    /// <summary>A crescent, as a blade leaves it.</summary>
    Slash,
    Plus,

    /// <summary>A band with a white-hot core, the same all along its length.</summary>
    Beam,

    /// <summary>A band of one colour with soft sides.</summary>
    Ribbon,
}
