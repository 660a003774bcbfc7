namespace Corvane.Battle.Entities;

/// <summary>An entity's animator, with a speed for each animation and the lengths by which the battle keeps time.</summary>
public sealed class AnimatorController : IPoolable
{
    public Action<int>? onAnimPlay;

    /// <summary>Told of an animation when another replaces it.</summary>
    public Action<int>? onAnimEnd;

    readonly Dictionary<int, float> animSpeeds = [];
    readonly Dictionary<int, float> animLens = [];
    float backUpSpeed = 1;

    public bool IsRecycled { get; set; }

    public Animator? animator { get; private set; }

    public int lastAnim { get; private set; }

    float CurrentSpeed
    {
        get => animator != null ? animator.Speed : 1;
        set
        {
            if (animator != null)
                animator.Speed = value;
        }
    }

    public void InitByOwner(EntityBase owner)
    {
        ResetAnimator(owner.mAniamtor != null ? owner.mAniamtor : owner.GetComponentInChildren<Animator>());
        animSpeeds.Clear();
        animLens.Clear();
        if (animator == null)
            return;
        foreach (var state in animator.States)
            (animSpeeds[state.NameHash], animLens[state.NameHash]) = (1, state.Length);
    }

    /// <summary>Drives another model with the same states.</summary>
    public void ResetAnimator(Animator? a) => (animator, lastAnim) = (a, 0);

    public bool ContainsAnim(int animHash) => animSpeeds.ContainsKey(animHash);

    /// <summary>Takes effect when the animation next starts.</summary>
    public void SetSpeed(int animHash, float speed) => animSpeeds[animHash] = speed;

    public float GetSpeed(int animHash) => animSpeeds.GetValueOrDefault(animHash, 1);

    /// <summary>In seconds at speed 1; an animation that the model lacks counts as one second.</summary>
    public float GetAnimLen(int anim) => animLens.GetValueOrDefault(anim, 1);

    public void SetRealSpeed(int animHash) => CurrentSpeed = GetSpeed(animHash);

    /// <param name="layer">Always 0: animators have one layer.</param>
    /// <param name="force">Restarts the animation if it is already playing.</param>
    public void Play(int animHash, int layer, float normalizedTime, bool force)
    {
        if (animHash == lastAnim && !force)
            return;
        Begin(animHash);
        if (animator != null)
            animator.Play(animHash, normalizedTime);
    }

    public void CrossFade(int animHash, float crossTime, bool force)
    {
        if (animHash == lastAnim)
        {
            Play(animHash, 0, 0, force);
            return;
        }
        Begin(animHash);
        if (animator != null)
            animator.CrossFade(animHash, crossTime);
    }

    public bool IsAnimEnd(int animHash) =>
        animator == null || animator.NormalizedTime >= 1 && animator.CurrentStateHash == animHash;

    public void SetSpeedScale(float scale)
    {
        backUpSpeed = CurrentSpeed;
        CurrentSpeed = backUpSpeed * scale;
    }

    public void ResetSpeedScale() => CurrentSpeed = backUpSpeed;

    public void ReSetRealSpeed(float speed) => (backUpSpeed, CurrentSpeed) = (1, speed);

    public void OnOwnerDead() => onAnimPlay = onAnimEnd = null;

    public void OnRecycled()
    {
        OnOwnerDead();
        ResetAnimator(null);
        backUpSpeed = 1;
        animSpeeds.Clear();
        animLens.Clear();
    }

    void Begin(int animHash)
    {
        if (animHash != lastAnim)
            onAnimEnd?.Invoke(lastAnim);
        onAnimPlay?.Invoke(animHash);
        lastAnim = animHash;
        SetRealSpeed(animHash);
    }
}
