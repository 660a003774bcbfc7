/*
 * Sizes the hero's bar from his hit points and hangs his shield, states and magazine on it.
 * HpSlider.Init calls InitHero once the owner is set; that picks the hit points per notch, lays
 * the bar out, and subscribes to changes of the maximum, which lay it out again. The shield is two
 * running totals fed by differences. Notches move between a list of shown lines and a queue of
 * idle ones.
 */
namespace Corvane.Battle.Presentation;

// What only the hero's bar has: a width and notches that follow his hit points, a shield, states and ammunition.
public sealed partial class HpSlider
{
    const int DefaultHPPerLine = 200;
    const float perHPWidth = 25;
    const float BaseQuarters = 4;
    const float Inset = 1;
    const float ShieldHeight = 11;
    const int RuneSkill = 7006;

    public Transform? LineParent;

    /// <summary>Whether it has the second bar, for the shield.</summary>
    public bool hasMpBar;
    public SliderBuffs? buffses;

    /// <summary>The mark beside which the runes are counted.</summary>
    public SceneObject? fuWenObj;
    public BulletBar? bullets;

    readonly List<Image> mHPLineList = [];
    readonly Queue<Image> mHPLineCacheList = [];
    RectTransform? MP_BG;
    RectTransform? MP_FG;
    int mPerHP = DefaultHPPerLine;
    int curAbsorb;
    int maxAbsorb;

    public void AfterRestore()
    {
        if (fuWenObj != null && entity != null)
            fuWenObj.SetActive(entity.logicController.HasSkill(RuneSkill));
    }

    /// <summary>Shows the magazine when the owner holds a gun that has one.</summary>
    public void CheckWeapon(EntityBase owner)
    {
        if (bullets == null)
            return;
        var gun = owner.FirstWeapon as WeaponGun;
        // A gun with a BulletCount below 1 is treated like no gun, and the magazine is hidden.
        bullets.SceneObject.SetActive(gun != null && gun.BulletCount > 0);
        if (gun == null || gun.BulletCount < 1)
            return;
        // Goes before the first state update, because it chooses which of the two looks that
        // update draws on.
        bullets.Init(gun.BulletCount, gun.bulletBarIndex, gun.ReloadOnEmpty);
        gun.ReloadBulletAction = bullets.OnBulletStateUpdate;
        bullets.OnBulletStateUpdate(BulletBar.Full, gun.BulletCount, 1);
    }

    public void OnMaxAbsorbChange(int delta)
    {
        // Takes a difference, not a new total, and stops at 0: 100 followed by -150 gives 0, which
        // hides the shield.
        maxAbsorb = Math.Max(maxAbsorb + delta, 0);
        ShowShield(maxAbsorb > 0);
    }

    public void OnAbsorbChange(int delta)
    {
        // With a maximum of 0 the total still moves but the fill is left alone. Otherwise 60 of 80
        // scales the fill to 0.75, and more than the maximum counts as 1.
        curAbsorb = Math.Max(curAbsorb + delta, 0);
        if (maxAbsorb > 0 && MP_FG != null)
            MP_FG.LocalScaleX(MathF.Min((float)curAbsorb / maxAbsorb, 1));
    }

    public void OnOwnerDie() => curAbsorb = maxAbsorb = 0;

    static void SetWidth(RectTransform? rect, float width)
    {
        if (rect != null)
            rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    void InitHero(EntityBase hero)
    {
        // Must precede the layout, which divides by mPerHP. It is not run again when the maximum
        // changes, so the notches keep their value in hit points.
        UpdateHPRule(hero.mState.MaxHp);
        OnMaxHPUpdateInternal();
        hero.mState.RegisterMaxHpChangeAction(OnMaxHPUpdateInternal);
        ShowShield(false);
        if (buffses != null)
        {
            // Opened before binding, because the icon row ignores buffs added while it is not
            // listening.
            buffses.StartListening();
            hero.logicController.BindBuffListener(buffses);
        }
        CheckWeapon(hero);
    }

    /// <summary>
    /// Reads "threshold,perLine" pairs parted by semicolons; the last threshold not above maxHp
    /// wins. With "0,200;3000,500", 2500 hit points give 200 and 3500 give 500. Thresholds must
    /// rise, since the loop stops at the first that is too high. Entries without exactly two parts
    /// are passed over, but a part that is no number throws.
    /// </summary>
    void UpdateHPRule(int maxHp)
    {
        mPerHP = DefaultHPPerLine;
        foreach (var entry in GameGlobal.Data.GetStrParam(Param.HPSLIDER_RANGE).Split(';'))
        {
            if (entry.Split(',') is not [var threshold, var perLine])
                continue;
            if (int.Parse(threshold) > maxHp)
                break;
            mPerHP = int.Parse(perLine);
        }
    }

    void OnMaxHPUpdateInternal()
    {
        // OnRelease clears the state, so a change reported after it ends here.
        if (entityState == null)
            return;
        float maxHp = entityState.MaxHp;

        // What bonuses add to the plain hit points widens the bar at half the rate.
        var quarters = maxHp * BaseQuarters / Math.Max(entityState.MaxHpValuePart, 1);
        // A maximum of 1500 over a plain 1000 makes 6 quarters, drawn as 5, so 125 wide; without
        // bonuses it is 4 quarters and 100.
        var width = (quarters > BaseQuarters ? (quarters + BaseQuarters) / 2 : quarters) * perHPWidth;
        SetWidth(HP_Parent, width);
        SetWidth(HP_BG, width);
        SetWidth(MP_BG, width);
        SetWidth(HP_FG, width - 2 * Inset);
        SetWidth(HP_FG_Reduce, width - 2 * Inset);
        SetWidth(MP_FG, width - 2 * Inset);
        HP_FG.AnchoredPosition = HP_FG_Reduce.AnchoredPosition = new(Inset, 0);
        if (MP_FG != null)
            MP_FG.AnchoredPosition = new(Inset, ShieldHeight);

        PlaceLines(maxHp / mPerHP, width);
        UpdateHP();
    }

    /// <summary>
    /// The fraction in sections matters: it keeps notches at true hit point values. With 4.5
    /// sections over a width of 100 there are 4 notches, the first at -27.8 and the last at 38.9
    /// from the middle, leaving a half section at the right.
    /// </summary>
    void PlaceLines(float sections, float width)
    {
        // Lines less than a pixel apart would only black the bar out.
        var count = sections > width ? 0 : (int)sections;
        while (mHPLineList.Count < count)
        {
            var line = mHPLineCacheList.TryDequeue(out var idle) ? idle : HPCreator.CreateHPLine(LineParent!);
            mHPLineList.Add(line.SetActiveGracefully(true));
        }
        // Surplus notches are hidden and queued, for the loop above to take before it creates new
        // ones.
        while (mHPLineList.Count > count)
        {
            mHPLineCacheList.Enqueue(mHPLineList[^1].SetActiveGracefully(false));
            mHPLineList.RemoveAt(mHPLineList.Count - 1);
        }
        for (var i = 0; i < count; i++)
            mHPLineList[i].Transform.LocalPosition = new(width * ((i + 1) / sections - 0.5f), 0, 0);
    }

    void ShowShield(bool show)
    {
        if (MP_BG == null || MP_FG == null)
            return;
        MP_BG.SceneObject.SetActive(show);
        MP_FG.SceneObject.SetActive(show);
    }
}
