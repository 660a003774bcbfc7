/*
 * Gives one drawn skill as the reward for an advert. Opening draws the skill, and an empty draw
 * closes the panel on the next frame and skips the icon, the sound and automatic play. A click
 * only logs the press and asks for the advert; the skill is granted when the reward arrives, and
 * the panel then closes. Skipping closes it without a grant.
 */
using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The chest: a skill for an advert.</summary>
public sealed class BattleNPCSingleChooseController : NPCSkillController<BattleNPCSingleChooseViewMediator>
{
    const EADType Advert = EADType.NpcsingleChooseType;

    public override void RegistEvents()
    {
        AttachAdReward(OnADRewardSuccess);
        EventTriggerListener.BindClicked(Mediator.goColumn1, _ => OnColumnClicked());
        EventTriggerListener.BindClicked(Mediator.goSkip, _ => CloseSelf());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (!DrawInto(Mediator.column1, GameGlobal.Data.GetNPCSingleChoose()))
        {
            CloseNextFrame();
            return;
        }
        Mediator.column1.SetIconState(EIconState.Advert);
        SDKManager.OnADBtnShow(Advert);
        PlaySound(Sound.battle_layout1);
        CheckAutoGame(OnColumnClicked);
    }

    static void OnColumnClicked()
    {
        SDKLogUtil.getInstance().LogAdvertisement(Advert, SDKLogUtil.AdvertStatus.Pressed);
        SDKManager.ShowAD(Advert);
    }

    void OnADRewardSuccess(EADType type)
    {
        // A reward for another advert type is ignored, and the panel stays open.
        if (type != Advert)
            return;
        SkillGrant.Give(SkillId);
        CloseSelf();
    }
}

public sealed class BattleNPCSingleChooseViewMediator : UIViewMediator
{
    public SceneObject goColumn1 { get; private set; } = null!;
    public ColumnViewMediator column1 { get; private set; } = null!;
    public SceneObject goSkip { get; private set; } = null!;

    protected override void OnBind()
    {
        goColumn1 = Get("column1");
        column1 = CreateMediator<ColumnViewMediator>(goColumn1);
        goSkip = Get("skip");
    }
}
