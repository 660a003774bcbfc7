/*
 * Puts the owner into the state named by stateType in Start and takes him out in OnEnd. The calls
 * go to his logicController, to his mState or to a counter, and a type without a case does
 * nothing. A new state therefore needs a case in both switches. Whether the owner can take the
 * state is not asked here: BuffHelper.AddBuffTo checks the buff's own buffState beforehand.
 */
namespace Corvane.Battle.Skills;

/// <summary>Holds the owner in a state while the buff lasts.</summary>
public sealed class AddStateEffect : BuffEffect<AddStateEffect>
{
    /// <summary>A <see cref="BuffState"/>.</summary>
    public int stateType { get; private set; }

    public override void InitByXData(XData row) => stateType = new StateEffectRow(row).StateType;

    public override void OnEnd()
    {
        switch (stateType)
        {
            case BuffState.Dizzy:
                Owner.logicController.OnRemoveDizzy();
                break;
            case BuffState.Silence:
                Owner.logicController.OnRemoveSilence();
                break;
            case BuffState.Invincible:
                Owner.mState.RemoveInvincible();
                break;
            case BuffState.Frozen:
                Owner.mState.RemoveFrozen();
                break;
            case BuffState.BlackHole:
                Owner.mState.RemoveHeiDong();
                break;
            case BuffState.NoHitBack:
                Owner.SteadfastCount--;
                break;
        }
    }

    protected override void Start()
    {
        switch (stateType)
        {
            case BuffState.Dizzy:
                Owner.logicController.OnAddDizzy();
                break;
            case BuffState.Silence:
                Owner.logicController.OnAddSilence();
                break;
            case BuffState.Invincible:
                Owner.mState.AddInvincible();
                break;
            case BuffState.Frozen:
                // Goes in through the logicController, though OnEnd leaves through mState, so the
                // two switches do not match call for call.
                Owner.logicController.OnAddFroZen();
                break;
            case BuffState.BlackHole when !Owner.mState.IsBoss:
                Owner.logicController.OnAddHeiDong();
                break;
            case BuffState.NoHitBack:
                // A count, not a flag, so that buffs can overlap: with two of them it stands 2
                // higher, and the end of one still leaves 1.
                Owner.SteadfastCount++;
                break;
        }
    }
}
