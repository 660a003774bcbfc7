/*
 * Offers one skill at the price of some maximum HP. Opening works out the price, shows it and
 * draws the skill into the column; an empty draw closes the panel on the next frame. Accepting
 * pays the price, grants the skill and logs the choice, while rejecting only closes. The price is
 * kept from opening to accepting, so the hero pays the number he was shown.
 */
using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The tempter: a skill for some of the hero's maximum HP, for the rest of the run.</summary>
public sealed class BattleNPCAcceptOrRejectController : NPCSkillController<BattleNPCAcceptOrRejectViewMediator>
{
    int reduceHp;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.goAccept, _ => OnAcceptClicked());
        EventTriggerListener.BindClicked(Mediator.goReject, _ => OnRejectClicke());
    }

    void OnRejectClicke() => CloseSelf();

    public override void OnOpen()
    {
        base.OnOpen();
        reduceHp = ShareOfMaxHp(Param.NPC_REDUCE_HP_PERCENT);
        Mediator.SetHp(reduceHp);
        if (!DrawInto(Mediator.column, GameGlobal.Data.GetNPCAcceptOrRejectChoose()))
            CloseNextFrame();
    }

    void OnAcceptClicked()
    {
        // After an empty draw the panel stays up until the next frame, and a click in that time
        // must not cost HP for nothing.
        if (SkillId == 0)
            return;
        AddExFinalHp();
        SkillGrant.Give(SkillId);
        battleModule.AddMechanicAction(SkillId);
        SendLog(GameActionModule.ESendReason.AcceptOrReject);
        CloseSelf();
    }

    void AddExFinalHp()
    {
        // The cost goes to the module first, because the hero's state is then set from what the
        // module reports.
        battleModule.AddReduceHp(reduceHp);
        GameLogic.Hero!.mState.SetExFinalHp(battleModule.GetReduceHp());
    }
}

public sealed class BattleNPCAcceptOrRejectViewMediator : UIViewMediator
{
    Label txtHpTip = null!;

    public ColumnViewMediator column { get; private set; } = null!;
    public SceneObject goAccept { get; private set; } = null!;
    public SceneObject goReject { get; private set; } = null!;

    public void SetHp(int cost) =>
        txtHpTip.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.BattleNPCAcceptOrReject01),
            StrUtil.GetNumStr(cost)
        );

    protected override void OnBind()
    {
        column = CreateMediator<ColumnViewMediator>("column");
        goAccept = Get("accept");
        goReject = Get("reject");
        txtHpTip = Get<Label>("hpTip");
    }
}
