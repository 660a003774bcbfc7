namespace Corvane.Engine.Animation;

/// <summary>
/// Plays the states of a graph on the nodes below it. Disabling the component freezes it; switching its object off
/// sends it back to the first state with every parameter cleared.
/// </summary>
public sealed class Animator : Component
{
    public float Speed = 1;

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool Unscaled;

    /// <summary>
    /// Whether what a looping state moves on a canvas is only decoration (a sway, a drift, a beat), which a window may
    /// stop showing while nobody uses it. Not for a loop that tells the player something, as a spinner does while they
    /// wait.
    /// </summary>
    public bool LoopsAreDecoration = true;

    private readonly HashSet<int> bools = [];
    private readonly HashSet<int> triggers = [];
    private AnimationRig? rig;
    private Playhead current;

    // Null during a fade that interrupted another: that one starts from the pose it found.
    private Playhead? fadingOut;
    private float fadeLength;
    private float fadeElapsed;

    // Seconds of frames whose pictures nobody looked at, which it has yet to play.
    private float deferred;

    [Authored]
    public AnimationGraph? Graph
    {
        get;
        set
        {
            field = value;
            Rebind();
            Restart();
        }
    }

    /// <summary>Every state with its name and length; empty without a graph.</summary>
    public IReadOnlyList<AnimationState> States => Graph != null ? Graph.States : [];

    /// <summary>The name hash of the state that is playing or being faded into.</summary>
    public int CurrentStateHash => States.Count > 0 ? Current.NameHash : 0;

    /// <summary>Passes of the current state played so far. It goes on growing after the clip has ended.</summary>
    public float NormalizedTime => current.Passes;

    public bool IsFading => fadeElapsed < fadeLength;

    /// <summary>Whether it plays a looping state of decoration, and fades into none: see <see cref="LoopsAreDecoration"/>.</summary>
    public bool PlaysDecoration =>
        LoopsAreDecoration && States.Count > 0 && !IsFading && Current.Clip != null && Current.Clip.Loop;

    private AnimationState Current => States[current.State];

    /// <summary>The hash by which states and parameters are addressed (FNV-1a: the same in every run).</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public void Play(string state, float? normalizedTime = null) => Play(Hash(state), normalizedTime);

    /// <summary>
    /// Cuts to a state; an unknown one is ignored and hash 0 means the current one. Without a time, a state that is
    /// already playing carries on.
    /// </summary>
    public void Play(int stateHash, float? normalizedTime = null)
    {
        var state = stateHash == 0 ? current.State : IndexOf(stateHash);
        if (state < 0 || (state == current.State && normalizedTime == null))
            return;
        Enter(state, fade: 0);
        current.Passes = normalizedTime ?? 0;
    }

    /// <summary>Blends into a state over a fraction of the length of the state that it leaves.</summary>
    public void CrossFade(int stateHash, float normalizedDuration)
    {
        if (IndexOf(stateHash) is >= 0 and var state)
            Enter(state, normalizedDuration * Current.Length);
    }

    public void CrossFade(string state, float normalizedDuration) => CrossFade(Hash(state), normalizedDuration);

    public bool GetBool(int parameter) => bools.Contains(parameter);

    public bool GetBool(string parameter) => GetBool(Hash(parameter));

    public void SetBool(int parameter, bool value) => _ = value ? bools.Add(parameter) : bools.Remove(parameter);

    public void SetBool(string parameter, bool value) => SetBool(Hash(parameter), value);

    /// <summary>Sets a parameter that holds until a transition uses it.</summary>
    public void SetTrigger(int parameter) => triggers.Add(parameter);

    public void SetTrigger(string parameter) => SetTrigger(Hash(parameter));

    /// <summary>Returns the nodes to rest and looks for them again; call it after adding or replacing some.</summary>
    public void Rebind()
    {
        rig?.RestoreRestPose();
        rig = null;
        fadeLength = 0;
    }

    /// <summary>Moves on by this many seconds and poses the nodes. The world does so once a frame.</summary>
    public void Advance(float seconds)
    {
        if (Graph == null || Graph.States.Length == 0)
            return;
        rig ??= new AnimationRig(Transform, Graph, World.Current.GetSystem<AnimationSystem>().Members);
        if (!TryTransitions(Graph.FromAnyState, fromAnyState: true))
            TryTransitions(Current.Transitions, fromAnyState: false);

        seconds *= Speed;
        current.Passes += seconds / Current.Length;
        fadeElapsed += MathF.Abs(seconds);
        rig.Sample(current.State, current.Passes);
        if (IsFading)
            BlendWithOutgoing(rig, seconds);
        rig.Apply();
    }

    protected override void OnEnable()
    {
        World.Current.GetSystem<AnimationSystem>().Add(this);
        rig?.ForgetApplied();
    }

    protected override void OnDisable()
    {
        World.Current.GetSystem<AnimationSystem>().Remove(this);
        deferred = 0;
        if (!SceneObject.ActiveInHierarchy)
            Restart();
    }

    internal void Defer(float seconds) => deferred += seconds;

    internal float TakeDeferred()
    {
        var seconds = deferred;
        deferred = 0;
        return seconds;
    }

    private void BlendWithOutgoing(AnimationRig bound, float seconds)
    {
        if (fadingOut is { } outgoing)
        {
            outgoing.Passes += seconds / States[outgoing.State].Length;
            fadingOut = outgoing;
            bound.SampleOutgoing(outgoing.State, outgoing.Passes);
        }
        bound.Blend(fadeElapsed / fadeLength);
    }

    private bool TryTransitions(AnimationTransition[] transitions, bool fromAnyState)
    {
        foreach (var transition in transitions)
        {
            var unconditional = transition.Parameter.Length == 0;
            if ((transition.AtEnd || unconditional) && current.Passes < 1)
                continue;
            var parameter = Hash(transition.Parameter);
            var triggered = triggers.Contains(parameter);
            if (!unconditional && (triggered || bools.Contains(parameter)) != transition.Value)
                continue;
            var state = IndexOf(Hash(transition.To));
            // A bool that stays set must not restart its state every frame.
            if (state < 0 || (fromAnyState && !triggered && state == current.State))
                continue;
            triggers.Remove(parameter);
            Enter(state, transition.Fade);
            return true;
        }
        return false;
    }

    private void Enter(int state, float fade)
    {
        fadingOut = current;
        if (IsFading && rig != null)
        {
            rig.HoldAsOutgoing();
            fadingOut = null;
        }
        rig?.ForgetApplied();
        current = new Playhead(state, 0);
        (fadeLength, fadeElapsed) = (fade, 0);
    }

    private void Restart()
    {
        current = default;
        fadeLength = 0;
        bools.Clear();
        triggers.Clear();
    }

    private int IndexOf(int stateHash) => Graph != null ? Graph.IndexOf(stateHash) : -1;

    private record struct Playhead(int State, float Passes);
}
