namespace Corvane.Battle.Entities;

// Staggers, stuns and whatever else interrupts an entity.
public sealed partial class EntityLogicController
{
    // The least seconds from one application to the next: dizzy, silence, invincible, frozen.
    static readonly float[] stateCheckTimes = [3, 3, 0, 3];

    readonly float[] stateTimes = new float[stateCheckTimes.Length];

    /// <summary>Flashes, and staggers if the entity can be staggered now.</summary>
    /// <param name="hurtScale">The speed of the stagger; 0 for the usual.</param>
    public void SetHurt(float hurtScale)
    {
        owner.SetHurtRim();
        if (ownerState.IsEntityDead || !ownerState.canHurtBreak || ownerState.IsHurtBlock || ownerState.IsHurtInCD())
            return;
        ForceEndAttack();
        var speed = hurtScale > 0 ? hurtScale : 1;
        animCtrl.SetSpeed(Animconfig.Hit, speed);
        PlayHurtLoop();
        ownerState.SetHurt(GetAnimLen(Animconfig.Hit) / speed);
        owner.OnSetHurt();
    }

    public void PlayHurtLoop() => animCtrl.Play(Animconfig.Hit, 0, 0, force: true);

    public void OnHurtEnd() => TrySetIdle();

    /// <summary>Keeps one stun from following on another without end. A yes counts as an application.</summary>
    /// <param name="state">The kind of a buff's state, from 1.</param>
    public bool CanAddState(int state) => state > stateTimes.Length || CheckStateTime(state - 1);

    public bool CheckStateTime(int index)
    {
        var now = GameTimer.Instance.logicTime;
        if (now - stateTimes[index] < stateCheckTimes[index])
            return false;
        stateTimes[index] = now;
        return true;
    }

    public void OnAddDizzy()
    {
        Stun();
        ownerState.AddDizzy();
        // The stun holds him where he stands, so the run that he was in must not go on on the spot.
        if (ownerState.IsMoving && !ownerState.IdleSetBlock)
            SetIdleAnim();
        TellHud(UIEvent.UE_Player_Dizzyed, true);
    }

    public void OnRemoveDizzy()
    {
        ownerState.RemoveDizzy();
        TellHud(UIEvent.UE_Player_Dizzyed, false);
    }

    public void OnAddSilence()
    {
        if (!ownerState.IsSilence)
            BreakAllSkill(Skill.BreakReasonDizzy);
        ownerState.AddSilence();
        TellHud(UIEvent.UE_Player_Slience, true);
    }

    public void OnRemoveSilence()
    {
        ownerState.RemoveSilence();
        TellHud(UIEvent.UE_Player_Slience, false);
    }

    public void OnAddFroZen()
    {
        if (ownerState is { IsFrozen: false, IsMoving: true, attacking: false })
        {
            ownerState.IsMoving = false;
            TrySetIdle();
        }
        ownerState.AddFrozen();
    }

    public void OnAddHeiDong()
    {
        Stun();
        ownerState.AddHeiDong();
    }

    public void OnBreakSkill(int reason)
    {
        EndAttack(-1, reason);
        BreakAllSkill(reason);
        TrySetIdle();
    }

    public void BreakAllSkill(int reason) => skillCtrl.BreakAllSkill(reason);

    void Stun()
    {
        if (ownerState.IsDizzy)
            return;
        Interrupt(Skill.BreakReasonDizzy);
        TrySetIdle();
    }

    // The normal attack always gives way; each skill decides by the reason.
    void Interrupt(int reason)
    {
        ForceEndAttack();
        BreakAllSkill(reason);
    }

    void TellHud(int eventId, bool isOn)
    {
        if (owner.Type == EntityType.Hero)
            GameGlobal.EVDispatcher.Dispatch(eventId, isOn);
    }
}
