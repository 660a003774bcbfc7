/*
 * Counts the rounds in the magazine and moves between three states: full, reloading and stopped.
 * CostBullet takes a round and may leave the full state; while the state is not full, OnUpdate
 * advances the timer, and FinishReload adds rounds until the magazine is full again. BreakReload
 * and TryReloading act only on guns with ReloadWhenIdle. Listeners learn of changes through the
 * two callbacks, which OnRecycle clears.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A weapon with a magazine.</summary>
public class WeaponGun : Weapon
{
    /// <summary>The magazine's size. With 0 the hero shows no ammunition.</summary>
    public int BulletCount;

    /// <summary>Seconds for one reload at attack speed 1.</summary>
    public float ReloadTime;

    /// <summary>It reloads only when empty, instead of after every shot.</summary>
    public bool ReloadOnEmpty;

    /// <summary>Its reload starts over whenever the hero begins or stops idling.</summary>
    public bool ReloadWhenIdle;
    public int ReloadCount;
    public int ReloadCountWhenEmpty;
    public int bulletBarIndex;
    public int ReloadEffect;

    /// <summary>Shown while the magazine is empty.</summary>
    public SceneObject? RelaodEffectEmpty;

    float curReloadTime;

    public int curBulletCount { get; private set; }
    public int reloadState { get; private set; }
    public float RealReloadTime { get; private set; }

    /// <summary>Gets the state and the count whenever the count changes.</summary>
    public Action<int, int>? UpdateBulletAction { get; set; }

    /// <summary>Gets the state, the count and the reload's progress.</summary>
    public Action<int, int, float>? ReloadBulletAction { get; set; }

    public bool ShouldSetIdleReload => ReloadWhenIdle && reloadState != BulletStateFull;

    public override void CostBullet()
    {
        curBulletCount--;
        // The state is settled before the callback below, so listeners get the new state together
        // with the new count.
        if (reloadState == BulletStateFull)
            LeaveFullState();
        if (curBulletCount == 0)
            ShowEmpty(true);
        UpdateBulletAction?.Invoke(reloadState, curBulletCount);
    }

    public void TryReloading()
    {
        if (ShouldSetIdleReload)
            SetReloadState();
    }

    public void BreakReload()
    {
        if (!ShouldSetIdleReload)
            return;
        reloadState = BulletStateStop;
        curReloadTime = 0;
        ReportProgress(0);
    }

    public void SetReloadState()
    {
        // A reload under way keeps its progress, so further shots do not start it over.
        if (reloadState == BulletStateReLoad)
            return;
        reloadState = BulletStateReLoad;
        curReloadTime = 0;
        SetReloadSpeed();
    }

    /// <summary>
    /// Attack speed is a fixed-point attribute and divides the time: 2 seconds at speed 2 become 1.
    /// It is read when a reload starts or finishes, so a change in between counts only from the
    /// next reload, unless this is called again.
    /// </summary>
    public void SetReloadSpeed() =>
        RealReloadTime =
            _owner != null && _owner.mState != null
                ? ReloadTime / ActionTool.FixToFloat(_owner.mState.GetIntAttr(AttrDef.AttackSpeed))
                : ReloadTime;

    /// <summary>
    /// Invokes no callback; a caller whose listeners must know has to report by itself, as
    /// OnEnterDoor does.
    /// </summary>
    public void InitBulletState()
    {
        reloadState = BulletStateFull;
        curReloadTime = 0;
        curBulletCount = BulletCount;
        RealReloadTime = ReloadTime;
        ShowEmpty(false);
    }

    public override void OnEnterDoor()
    {
        InitBulletState();
        ReportProgress(1);
        UpdateBulletAction?.Invoke(reloadState, curBulletCount);
    }

    public override void OnSetOwner(EntityBase owner)
    {
        base.OnSetOwner(owner);
        InitBulletState();
    }

    public override void OnRecycle()
    {
        InitBulletState();
        // Keeps a reused gun from reporting to the listeners of its former holder.
        UpdateBulletAction = null;
        ReloadBulletAction = null;
        base.OnRecycle();
    }

    protected override void OnUpdate()
    {
        UpdateBulletState();
        base.OnUpdate();
    }

    void LeaveFullState()
    {
        // Without ReloadOnEmpty the first shot from a full magazine already starts the reload.
        if (!ReloadOnEmpty)
        {
            SetReloadState();
            return;
        }
        // With rounds left the state stays full, so each further shot comes back here until the
        // last one. The empty magazine then either goes to the stop state, from which TryReloading
        // starts a reload, or reloads at once.
        if (curBulletCount == 0 && ReloadWhenIdle)
            reloadState = BulletStateStop;
        else if (curBulletCount == 0)
            SetReloadState();
        ReportProgress(0);
    }

    void UpdateBulletState()
    {
        if (reloadState == BulletStateFull)
            return;
        curReloadTime += Time.Delta;
        // A RealReloadTime of 0 does not give a value below 1, so the reload finishes in this
        // frame.
        var progress = curReloadTime / RealReloadTime;
        if (progress < 1)
            ReportProgress(progress);
        else
            FinishReload();
    }

    void FinishReload()
    {
        // An empty magazine gets its own amount, and the size is the cap. With size 6, ReloadCount
        // 2 and ReloadCountWhenEmpty 4, 0 becomes 4 and 5 becomes 6.
        curBulletCount = Math.Min(
            curBulletCount == 0 ? ReloadCountWhenEmpty : curBulletCount + ReloadCount,
            BulletCount
        );
        ShowEmpty(false);
        curReloadTime = 0;
        SetReloadSpeed();
        // If rounds are still missing, the state stays as it is and the timer, back at 0, runs on
        // into the next reload.
        if (curBulletCount == BulletCount)
            reloadState = BulletStateFull;
        ReportProgress(0);
        UpdateBulletAction?.Invoke(reloadState, curBulletCount);
        if (ReloadEffect != 0)
            CreateEffectHelper.CreateBindEffect(ReloadEffect, effectPos != null ? effectPos : Transform, false);
    }

    void ReportProgress(float progress) => ReloadBulletAction?.Invoke(reloadState, curBulletCount, progress);

    void ShowEmpty(bool empty)
    {
        if (RelaodEffectEmpty != null)
            RelaodEffectEmpty.SetActive(empty);
    }
}
