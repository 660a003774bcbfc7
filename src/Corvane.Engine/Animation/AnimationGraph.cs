namespace Corvane.Engine.Animation;

/// <summary>The states that an <see cref="Animator"/> can be in. It starts in the first.</summary>
public sealed class AnimationGraph : Asset
{
    public AnimationState[] States = [];

    /// <summary>Transitions that apply whatever the current state is.</summary>
    public AnimationTransition[] FromAnyState = [];

    /// <summary>The position in <see cref="States"/> of the state with this name hash, or -1.</summary>
    public int IndexOf(int nameHash)
    {
        for (var i = 0; i < States.Length; i++)
        {
            if (States[i].NameHash == nameHash)
                return i;
        }
        return -1;
    }
}
