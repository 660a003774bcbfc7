/*
 * Offers a choice between one drawn skill and healing by a share of the hero's maximum HP. Opening
 * draws the skill into its column; an empty draw hides that column and leaves only the healing.
 * Either pick takes effect at once and closes the panel. Automatic play takes the skill when there
 * is one, and the healing otherwise.
 */
using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The healer: a skill, or hit points.</summary>
public sealed class BattleNPCDoubleChooseController : NPCSkillController<BattleNPCDoubleChooseViewMediator>
{
    /// <summary>
    /// Computed at each read: the text shows the share at opening, the heal uses the share at the
    /// click.
    /// </summary>
    static int Healing => ShareOfMaxHp(Param.NPC_ADD_HP_PERCENT);

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.goColumn, _ => OnPSkillClicked());
        EventTriggerListener.BindClicked(Mediator.addHP, _ => OnAddHpClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var hasSkill = DrawInto(Mediator.column1, GameGlobal.Data.GetNPCDoubleChoose());
        Mediator.SetHpText(Healing);
        PlaySound(Sound.battle_layout1);
        CheckAutoGame(hasSkill ? OnPSkillClicked : OnAddHpClicked);
    }

    void OnPSkillClicked()
    {
        SkillGrant.Give(SkillId);
        CloseSelf();
    }

    void OnAddHpClicked()
    {
        var hero = GameLogic.Hero!;
        EntityLifeHelper.AddHp(hero, Healing);
        // Comes after the heal, so that the hero is saved with the HP he has gained.
        battleModule.SaveHero();
        GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.HuiXue, hero.Transform);
        CloseSelf();
    }
}

public sealed class BattleNPCDoubleChooseViewMediator : UIViewMediator
{
    Label hpName = null!;
    Label hpText = null!;

    public SceneObject goColumn { get; private set; } = null!;
    public ColumnViewMediator column1 { get; private set; } = null!;
    public SceneObject addHP { get; private set; } = null!;

    public void SetHpText(int amount)
    {
        hpName.Text = GameGlobal.Data.GetLan(Language.BattleNPCDoubleChoose02) ?? "";
        hpText.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleNPCDoubleChoose01), amount);
    }

    protected override void OnBind()
    {
        goColumn = Get("column1");
        column1 = CreateMediator<ColumnViewMediator>(goColumn);
        addHP = Get("addHP");
        hpName = Get<Label>("hpName");
        hpText = Get<Label>("hpText");
    }
}
