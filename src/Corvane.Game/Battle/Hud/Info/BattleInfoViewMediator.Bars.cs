namespace Corvane.Battle.Hud;

// Four bars share one place at the top, and fade into each other.
public sealed partial class BattleInfoViewMediator
{
    const float fadeTime_zero = 0;
    const float fadeTime_fast = 0.1f;
    const float fadeTime_half = 0.25f;
    const float fadeTime = 0.5f;

    CanvasGroup cgLevel = null!;
    CanvasGroup cgBoss = null!;
    CanvasGroup cgSurivieHp = null!;
    CanvasGroup cgPower = null!;
    (Bar Kind, CanvasGroup Group)[] bars = [];
    Sequence? fadeSequence;
    Image imgBossHp = null!;
    Label txtBossName = null!;

    /// <summary>Arrows towards monsters out of sight.</summary>
    internal ThreatPointers Threats { get; private set; } = null!;
    SceneObject goBossEntrance = null!;
    SceneObject goBossFall = null!;
    Label txtBossEntranceName = null!;
    Label txtBossFallName = null!;
    SceneObject goLihui = null!;
    SceneObject goSurivie = null!;
    Label txtSurivieime = null!;
    Image imgSurivieHp = null!;
    SceneObject goSurivieLihui = null!;
    Label[] surivieLihuiTimes = [];

    public enum Bar
    {
        None,
        Level,
        Boss,
        Survival,
        Power,
    }

    /// <summary>The bar that shows, or is fading in.</summary>
    public Bar ShownBar { get; private set; }

    /// <summary>The boss's bar is hidden, or on its way out.</summary>
    public bool NotHasBossHp => ShownBar != Bar.Boss;

    public float BossFill
    {
        get => imgBossHp.FillAmount;
        set => imgBossHp.FillAmount = value;
    }

    public string BossName
    {
        set => txtBossName.Text = value;
    }

    public void ShowBossEntrance(string name)
    {
        txtBossEntranceName.Text = name;
        Replay(goBossEntrance);
    }

    public void ShowBossFall(string name)
    {
        txtBossFallName.Text = name;
        Replay(goBossFall);
    }

    public void FadeInBoss() => SetAllAlpha_Tweener(Bar.Boss, delay: fadeTime_zero, fadeTime_fast);

    public void FadeToBar(Bar bar) => SetAllAlpha_Tweener(bar, fadeTime_half, fadeTime);

    public void ShowBossLihui() => Replay(goLihui);

    public void ShowSurivieLihui() => Replay(goSurivieLihui);

    public void SetSurivieState(bool shown)
    {
        goSurivie.SetActive(shown);
        SwitchBar(Bar.Survival, shown);
    }

    /// <param name="shareLeft">Exactly 1 starts the bar, which then runs down by itself.</param>
    public void SetSurivieTime(int seconds, float shareLeft)
    {
        txtSurivieime.Text = Text(Language.TimeDes05, seconds);
        if (shareLeft != 1)
            return;
        imgSurivieHp.KillTweens();
        imgSurivieHp.FillAmount = 1;
        imgSurivieHp.TweenFill(0, seconds).WithEase(Ease.Linear);
        foreach (var label in surivieLihuiTimes)
            label.Text = Text(Language.BattleInfo03, seconds);
    }

    /// <summary>Shows a bar at once, or lets it give way to the experience bar.</summary>
    void SwitchBar(Bar bar, bool shown)
    {
        if (shown)
            SetAllAlpha_Direct(bar);
        else
            FadeToBar(Bar.Level);
    }

    void SetAllAlpha_Direct(Bar shown)
    {
        fadeSequence?.Kill();
        ShownBar = shown;
        foreach (var (kind, group) in bars)
            group.Alpha = kind == shown ? 1 : 0;
    }

    void SetAllAlpha_Tweener(Bar shown, float delay, float duration)
    {
        fadeSequence?.Kill();
        (ShownBar, fadeSequence) = (shown, new(cgGlobal.Transform));
        foreach (var (kind, group) in bars)
            fadeSequence.Insert(
                kind == Bar.Level ? 2 * delay : delay,
                group.TweenAlpha(kind == shown ? 1 : 0, duration)
            );
    }

    void BindBars()
    {
        (cgLevel, cgBoss) = (Get<CanvasGroup>("level"), Get<CanvasGroup>("boss"));
        (cgSurivieHp, cgPower) = (Get<CanvasGroup>("surivieHp"), Get<CanvasGroup>("power"));
        bars = [(Bar.Level, cgLevel), (Bar.Boss, cgBoss), (Bar.Survival, cgSurivieHp), (Bar.Power, cgPower)];
        (imgBossHp, goLihui) = (Get<Image>("boss_hp"), Get("lihui"));
        txtBossName = Get<Label>("bossText");
        Threats = new(Get("threat"));
        (goBossEntrance, goBossFall) = (Get("bossEntrance"), Get("bossFall"));
        (txtBossEntranceName, txtBossFallName) = (Get<Label>("bossEntranceName"), Get<Label>("bossFallName"));
        (goSurivie, txtSurivieime) = (Get("surivie"), Get<Label>("surivie_time"));
        (imgSurivieHp, goSurivieLihui) = (Get<Image>("surivie_hp"), Get("lihui_surivie"));
        surivieLihuiTimes = [Get<Label>("lihui_surivie_time"), Get<Label>("lihui_surivie_time_noline")];
    }
}
