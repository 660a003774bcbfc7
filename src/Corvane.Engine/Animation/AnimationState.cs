namespace Corvane.Engine.Animation;

[Authored]
public sealed class AnimationState
{
    public string Name = "";

    /// <summary>With no clip the state holds the rest pose.</summary>
    public AnimationClip? Clip;

    public float Speed = 1;

    public AnimationTransition[] Transitions = [];

    private int nameHash;

    public int NameHash => nameHash != 0 ? nameHash : nameHash = Animator.Hash(Name);

    /// <summary>Seconds that one pass takes at animator speed 1.</summary>
    public float Length => Clip != null && Clip.Length > 0 && Speed > 0 ? Clip.Length / Speed : 1;
}
