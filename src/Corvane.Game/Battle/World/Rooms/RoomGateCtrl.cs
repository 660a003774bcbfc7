/*
 * Drives a gate's animation and its effect, with OnWake finding the animator and the opening's
 * length, which RoomControl waits out before it frees the way.
 */
namespace Corvane.Battle.Rooms;

/// <summary>The look of a room's gate: its animation, and an effect while it stands open.</summary>
public sealed class RoomGateCtrl : Component
{
    public const string STR_DOOR = "door";
    public const string STR_OPEN = "open";

    /// <summary>0 for none.</summary>
    public int effectId;

    Animator? animator;
    EffectEntity? effect;
    bool lastValue;

    /// <summary>
    /// Stays 0 without an animator or a state named "door", so the way is then freed without a wait
    /// for the animation.
    /// </summary>
    public float openAnimationLength { get; private set; }

    public void OpenDoor(bool value)
    {
        // A repeated opening stops here; otherwise it would create a second effect and lose the
        // reference needed to recycle the first.
        if (value == lastValue)
            return;
        lastValue = value;
        if (animator != null)
            animator.SetBool(STR_OPEN, value);
        if (effectId == 0)
            return;
        if (value)
        {
            effect = GameLogic.Effect.Create(effectId, Transform);
            if (effect != null)
                effect.Play();
        }
        else if (effect != null)
        {
            GameLogic.Effect.Recycle(effect);
            effect = null;
        }
    }

    protected override void OnWake()
    {
        animator = GetComponent<Animator>();
        if (animator != null)
            openAnimationLength = animator.States.FirstOrDefault(state => state.Name == STR_DOOR)?.Length ?? 0;
    }
}
