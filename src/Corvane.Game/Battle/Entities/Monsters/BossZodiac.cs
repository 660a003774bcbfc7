/*
 * Runs a boss that shows and hides by a timed dither fade, and reports changes of health to the
 * mode without applying them here. Show and DisAppear start a fade with its animation and collider
 * state; _Update then advances it each frame and writes the alpha to the materials until the time
 * is up.
 */
namespace Corvane.Battle.Entities;

/// <summary>The abyss's boss. It cannot die: the mode counts the damage, and has it fade in and out.</summary>
public sealed class BossZodiac : EntityBossBase
{
    const float maxTime = 1;
    const float LeastAlpha = 0.1f;

    Fade _state;
    float _curTime;

    enum Fade
    {
        None,
        In,
        Out,
    }

    protected override int RimCount => renderCount - 1;

    protected override bool blocHurtRotate => true;

    public override void _Update(float deltaTime)
    {
        base._Update(deltaTime);
        if (_state == Fade.None)
            return;
        _curTime += deltaTime;
        // Capped, since the last frame overshoots: at 1.2 a fade out sends 0, not -0.2.
        var done = MathF.Min(_curTime / maxTime, 1);
        SendDither(_state == Fade.In ? done : 1 - done);
        if (_curTime > maxTime)
            _state = Fade.None;
    }

    public override void ChangeHp(int hp)
    {
        // The sign is turned: a change of -50 is reported as 50.
        SpringAbyss.OnBossHurt(-hp, Position);
    }

    public void Reset()
    {
        ResetDither();
        _state = Fade.None;
        logicController.PlayAnim(Animconfig.Idle);
    }

    public void Show() => StartFade(Fade.In, Animconfig.Idle);

    public void DisAppear()
    {
        StartFade(Fade.Out, Animconfig.Miss);
        mState.ClearHurtState();
    }

    public void OnTimeShow() => SetCollider(false);

    public void ResetDither() => SendDither(1);

    protected override void ExInit() => Reset();

    // The mode shows a bar of its own.
    protected override void AddBossHp2UI() { }

    void StartFade(Fade fade, int anim)
    {
        logicController.PlayAnim(anim);
        (_state, _curTime) = (fade, 0);
        // The collider goes off as a fade out begins, not when it ends.
        SetCollider(fade == Fade.In);
    }

    void SendDither(float alpha)
    {
        foreach (var render in renders.AsSpan(0, renderCount))
            render.OwnMaterial.SetFloat(ShaderSetting.DitherAlpha, MathF.Max(alpha, LeastAlpha));
    }
}
