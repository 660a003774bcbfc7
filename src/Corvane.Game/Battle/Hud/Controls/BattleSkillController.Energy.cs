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
    bool needExRefreshEnergy;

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
        RefreshCurEnergy(announce: false);
        RefreshMaxEnergy();
        needGetFullEffect = !Hero.mState.FullEg;
    }

    void ReleaseEnergy()
    {
        if (skillCount > 0 && Hero != null)
        {
            Hero.mState.SetCurMpAction(null);
            Hero.mState.SetMaxMpAction(null);
        }
        lastE = lastMaxE = 0;
        SetFullEffect(false);
        while (_effectQueue.TryDequeue(out var effect))
            PoolHelper.Push(effect);
    }

    void OnCurEnergyChange() => RefreshCurEnergy(announce: true);

    void RefreshCurEnergy(bool announce)
    {
        var hero = Hero;
        if (hero == null)
            return;
        // A passive skill that hears of the change may change the energy again.
        if (isRefresh)
        {
            needExRefreshEnergy = true;
            return;
        }
        var now = hero.mState.Energy;
        if (now == lastE)
            return;

        isRefresh = true;
        if (announce)
            ShowNewlyAffordable(now);
        var effect = PoolHelper.Get<EnergyEffect>();
        effect.Init(Mediator.energyFgItems, lastE, now);
        _effectQueue.Enqueue(effect);
        hero.SendActionEventById(ActionMsgId.EnergyChange, now < lastE ? EnergyFell : EnergyRose);
        lastE = now;
        needCheckEffect |= announce;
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
            needExRefreshEnergy = false;
            OnCurEnergyChange();
        }
        if (needRefreshEnergy)
            Mediator.SetEnergyText(lastE, lastMaxE);
        needRefreshEnergy = false;

        if (_effectQueue.TryPeek(out var effect) && effect.Update(delta))
            PoolHelper.Push(_effectQueue.Dequeue());
        if (_effectQueue.Count == 0)
            CheckEffect();
    }

    void CheckEffect()
    {
        if (forceUnCheck || !needCheckEffect)
            return;
        needCheckEffect = false;
        if (EntityHelper.IsTargetAlive(Hero))
            SetFullEffect(Hero.mState.FullEg);
    }

    void SetFullEffect(bool isFull)
    {
        if (isFull == showFullEffect)
            return;
        showFullEffect = isFull;
        Mediator.ShowFullEffects(cells: isFull, big: isFull && needGetFullEffect);
        needGetFullEffect |= isFull;
    }
}
