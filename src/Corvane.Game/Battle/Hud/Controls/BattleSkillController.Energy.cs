/*
 * Keeps the energy bar in step with the hero's current and maximum energy. InitEnergy hooks two
 * callbacks on the hero's state, and ReleaseEnergy takes them off. A change of current energy is
 * recorded at once and queued as an animation; UpdateEnergy, called from the panel's update,
 * writes the text and plays the queue one effect at a time. The full-bar effect is checked only
 * when the queue is empty, so it waits for the cells.
 */
namespace Corvane.Battle.Hud;

// The bar of energy cells.
public sealed partial class BattleSkillController
{
    const int EnergyFell = 1;
    const int EnergyRose = 2;

    readonly Queue<EnergyEffect> _effectQueue = [];
    int lastE;
    int lastMaxE;
    bool needRefreshEnergy;
    bool isRefresh;
    /// <summary>
    /// Marks one postponed refresh. A later one overwrites its two flags, and the energy itself is
    /// read afresh when it runs.
    /// </summary>
    bool needExRefreshEnergy;
    bool backUpRefresh1;
    bool backUpRefresh2;

    /// <summary>The full bar is not celebrated until the panel has faded in.</summary>
    bool forceUnCheck;
    bool needCheckEffect;

    /// <summary>A bar that is full from the start has not earned the big effect.</summary>
    bool needGetFullEffect;
    bool showFullEffect;

    void InitEnergy()
    {
        forceUnCheck = true;
        isRefresh = needExRefreshEnergy = false;
        Mediator.ResetEnergy(shown: skillCount > 0);
        if (skillCount == 0 || Hero == null)
            return;
        Hero.mState.SetCurMpAction(OnCurEnergyChange);
        Hero.mState.SetMaxMpAction(RefreshMaxEnergy);
        RefreshEnergy();
        // A bar that starts below full gets the big effect the first time it fills. One that
        // starts full gets only the cell effect, and the big one when it fills again.
        needGetFullEffect = !Hero.mState.FullEg;
    }

    void ReleaseEnergy()
    {
        if (skillCount > 0 && Hero != null)
        {
            Hero.mState.SetCurMpAction(null);
            Hero.mState.SetMaxMpAction(null);
        }
        // The next opening then builds its cells from 0 again, to match the reset bar.
        lastE = lastMaxE = 0;
        HideFullEffect();
        while (_effectQueue.TryDequeue(out var effect))
            PoolHelper.Push(effect);
    }

    void OnCurEnergyChange() => RefreshCurEnergy(checkReady: true, checkFull: true);

    void RefreshEnergy()
    {
        RefreshCurEnergy(checkReady: false, checkFull: false);
        RefreshMaxEnergy();
    }

    void RefreshCurEnergy(bool checkReady, bool checkFull)
    {
        var hero = Hero;
        if (hero == null)
            return;
        // A passive skill that hears of the change may change the energy again: that waits for the next frame.
        if (isRefresh)
        {
            (needExRefreshEnergy, backUpRefresh1, backUpRefresh2) = (true, checkReady, checkFull);
            return;
        }
        var now = hero.mState.Energy;
        if (now == lastE)
            return;

        isRefresh = true;
        // Must run while lastE still holds the old energy. A skill that CheckCost refuses at 2 and
        // allows at 4 lights up on the step from 2 to 4, but not from 4 to 5.
        if (checkReady)
            ShowNewlyAffordable(now);
        var effect = PoolHelper.Get<EnergyEffect>();
        effect.Init(Mediator.energyFgItems, lastE, now);
        _effectQueue.Enqueue(effect);
        // Sent while isRefresh is set, so a change made by a listener is postponed instead of
        // running inside this one with an old lastE.
        hero.SendActionEventById(ActionMsgId.EnergyChange, now < lastE ? EnergyFell : EnergyRose);
        lastE = now;
        needCheckEffect |= checkFull;
        needRefreshEnergy = true;
        isRefresh = false;
    }

    void ShowNewlyAffordable(int energy)
    {
        for (var slot = 0; slot < SkillNum; slot++)
        {
            if (
                _skillArray[slot] is { } skill
                && skill.CheckCost(energy)
                && !skill.CheckCost(lastE)
                && !skill.IsCDState
            )
                Mediator.icons[slot].ShowEffect();
        }
    }

    void RefreshMaxEnergy()
    {
        if (Hero == null || Hero.mState.MaxEg == lastMaxE)
            return;
        Mediator.AddEnergyCells(lastMaxE, Hero.mState.MaxEg);
        lastMaxE = Hero.mState.MaxEg;
        needCheckEffect = needRefreshEnergy = true;
    }

    void UpdateEnergy(float delta)
    {
        if (needExRefreshEnergy)
        {
            // Cleared before the call, because the refresh may itself postpone another, and
            // clearing it afterwards would lose that one.
            needExRefreshEnergy = false;
            RefreshCurEnergy(backUpRefresh1, backUpRefresh2);
        }
        if (needRefreshEnergy)
            Mediator.SetEnergyText(lastE, lastMaxE);
        needRefreshEnergy = false;

        // Only the front effect advances; when its Update returns true it goes back to the pool.
        if (_effectQueue.TryPeek(out var effect) && effect.Update(delta))
            PoolHelper.Push(_effectQueue.Dequeue());
        if (_effectQueue.Count == 0)
            CheckEffect();
    }

    void CheckEffect()
    {
        // While forceUnCheck holds, needCheckEffect stays set, so the check is put off and not
        // lost.
        if (forceUnCheck || !needCheckEffect)
            return;
        needCheckEffect = false;
        if (!EntityHelper.IsTargetAlive(Hero))
            return;
        if (Hero.mState.FullEg)
            ShowFullEffect();
        else
            HideFullEffect();
    }

    void ShowFullEffect()
    {
        if (showFullEffect)
            return;
        showFullEffect = true;
        Mediator.ShowFullEffects(cells: true, big: needGetFullEffect);
        needGetFullEffect = true;
    }

    void HideFullEffect()
    {
        if (!showFullEffect)
            return;
        showFullEffect = false;
        Mediator.ShowFullEffects(cells: false, big: false);
    }
}
