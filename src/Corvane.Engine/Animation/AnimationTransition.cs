namespace Corvane.Engine.Animation;

[Authored]
public sealed class AnimationTransition
{
    /// <summary>The name of the state to enter.</summary>
    public string To = "";

    /// <summary>The bool or trigger that must hold. With none, the transition is taken when the clip ends.</summary>
    public string Parameter = "";

    /// <summary>The value that <see cref="Parameter"/> must have.</summary>
    public bool Value = true;

    /// <summary>Also waits for the end of the current clip's first pass.</summary>
    public bool AtEnd;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade;
}
