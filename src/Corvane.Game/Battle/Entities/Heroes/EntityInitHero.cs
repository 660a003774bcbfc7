/*
 * Switches one hero between two models by exchanging his parts with a spare set. ChangeMode and
 * ResetMode guard the toggle SwapModels with hasChangeMode, and add or remove the girl's hidden
 * passive skill. OnRecycle in the base class calls ResetMode, so he is pooled as the boy.
 */
namespace Corvane.Battle.Entities;

/// <summary>The first hero, whose place a girl can take for the rest of a run.</summary>
public sealed class EntityInitHero : EntityHero
{
    const int GirlModel = 16401;
    const int GirlPassive = 7008;

    public SceneObject mcSKin = null!;
    public SceneObject girlSKin = null!;
    public Renderer[] girlRenders = [];
    public Transform GirlWeaponPos = null!;
    public Transform? GirlRightHand;

    bool hasChangeMode;

    public override void ChangeMode()
    {
        // SwapModels is a toggle, so a second call would bring the boy back.
        if (hasChangeMode)
            return;
        SwapModels();
        PlayerCeater.SetModelMotionColor(GirlModel, this);
        logicController.AddHidePassiveSkill(GirlPassive, 1);
    }

    public override void ResetMode()
    {
        if (!hasChangeMode)
            return;
        SwapModels();
        logicController?.RemoveHidePassiveSKill(GirlPassive);
    }

    // While the girl is shown, her fields hold the boy's parts.
    void SwapModels()
    {
        // Flipped first, as the lines below read the new state.
        hasChangeMode = !hasChangeMode;
        mcSKin.SetActive(!hasChangeMode);
        girlSKin.SetActive(hasChangeMode);
        mAniamtor = (hasChangeMode ? girlSKin : mcSKin).GetComponentInChildren<Animator>(includeInactive: true);
        (renders, girlRenders) = (girlRenders, renders);
        (WeaponPos, GirlWeaponPos) = (GirlWeaponPos, WeaponPos);
        (RightHand, GirlRightHand) = (GirlRightHand, RightHand);
        renderCount = hasChangeMode ? 1 : old_renderCount;
        // Must follow the exchange of WeaponPos, to which each weapon, a hidden one included, is
        // moved.
        AllWeapons.ForEach(SetWeaponPos);
        ForceEndJink();
        if (logicController == null)
            return;
        logicController.AnimCtrl.ResetAnimator(mAniamtor);
        logicController.SexId = hasChangeMode ? EntityLogicController.Girl : EntityLogicController.Man;
        logicController.ForceSetIdle();
    }
}
