namespace Corvane.Engine;

/// <summary>The points of a frame at which systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>After completions from other threads have been delivered.</summary>
    Input,

    /// <summary>After the components' fixed step: once per 0.02 s of scaled time.</summary>
    FixedStep,

    /// <summary>Every frame, before the components update.</summary>
    Physics,

    /// <summary>After the components and the routines.</summary>
    Update,
    Animation,

    /// <summary>After the components' late update.</summary>
    LateUpdate,

    /// <summary>Layout, particles and whatever else must see the frame's final poses.</summary>
    Presentation,

    /// <summary>After end-of-frame routines and destruction.</summary>
    EndOfFrame,
}

/// <summary>Engine state that exists once per world, made on first use by <see cref="World.GetSystem{T}"/>.</summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase; ties go by class name, never by the order of creation.</summary>
    public virtual int Order => 0;

    public virtual void Run(FramePhase phase) { }
}
