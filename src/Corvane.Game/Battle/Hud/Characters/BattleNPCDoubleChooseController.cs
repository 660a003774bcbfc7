using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The healer: a skill, or hit points.</summary>
public sealed class BattleNPCDoubleChooseController : NPCSkillController<BattleNPCDoubleChooseViewMediator>
{
    static int Healing => ShareOfMaxHp(Param.NPC_ADD_HP_PERCENT);

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.column1.goSelf, _ => GrantAndClose());
        EventTriggerListener.BindClicked(Mediator.addHP, _ => OnAddHpClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var hasSkill = DrawInto(Mediator.column1, GameGlobal.Data.GetNPCDoubleChoose());
        Mediator.SetHpText(Healing);
        PlaySound(Sound.battle_layout1);
        CheckAutoGame(hasSkill ? GrantAndClose : OnAddHpClicked);
    }

    void OnAddHpClicked()
    {
        var hero = GameLogic.Hero!;
        EntityLifeHelper.AddHp(hero, Healing);
        battleModule.SaveCurHp();
        GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.HuiXue, hero.Transform);
        CloseSelf();
    }
}

public sealed class BattleNPCDoubleChooseViewMediator : UIViewMediator
{
    Label hpName = null!;
    Label hpText = null!;

    public ColumnViewMediator column1 { get; private set; } = null!;
    public SceneObject addHP { get; private set; } = null!;

    public void SetHpText(int amount)
    {
        hpName.Text = GameGlobal.Data.GetLan(Language.BattleNPCDoubleChoose02) ?? "";
        hpText.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleNPCDoubleChoose01), amount);
    }

    protected override void OnBind()
    {
        column1 = CreateMediator<ColumnViewMediator>("column1");
        addHP = Get("addHP");
        hpName = Get<Label>("hpName");
        hpText = Get<Label>("hpText");
    }
}
