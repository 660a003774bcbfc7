namespace Corvane.Engine.Animation;

/// <summary>Curves over time that move the nodes below an <see cref="Animator"/>.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds.</summary>
    public float Length = 1;

    public bool Loop;

    public AnimationTrack[] Tracks = [];
}
