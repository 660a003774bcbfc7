/*
 * Runs the dialog of the encounter that GameLogic.battleNPCEncounter currently holds, and closes
 * it on the next frame if there is none. Opening shows the story and its options; a click on one
 * switches the view to the outcome, then shows and applies its rewards one after another, and logs
 * the choice. The encounter is read from the module each time and not kept here, so a click works
 * with whatever is current then.
 */
using static Corvane.Battle.Hud.BattleNPCEncounterUIModule;

namespace Corvane.Battle.Hud;

/// <summary>The stranger's story: up to three options, and then what came of the one chosen.</summary>
public sealed class BattleNPCEncounterController : ChoiceController<BattleNPCEncounterViewMediator>
{
    const int Chosen = 1;

    static BattleNPCEncounterUIModule.Data? Encounter => GameLogic.battleNPCEncounter.GetCurData();

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.goSkip, _ => CloseSelf());
        // The option's number is the button's place among its siblings, from 0, so the three
        // buttons must stay the first children of their parent, in option order.
        foreach (var option in Mediator.goResults)
            EventTriggerListener.BindClicked(option, go => OnResultClicked(go.Transform.SiblingIndex));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (Encounter is { } encounter)
            RefreshResults(encounter);
        else
            CloseNextFrame();
    }

    void RefreshResults(BattleNPCEncounterUIModule.Data encounter)
    {
        Mediator.SetNormalState();
        Mediator.SetDesc(encounter.encounterDesc);
        Mediator.SetResults(encounter.opt_1, encounter.opt_2, encounter.opt_3);
    }

    public override void OnClose()
    {
        base.OnClose();
        DestoryAllSubUIs();
        Mediator.DestoryAllRewards();
    }

    static void UseHp(EChangeHpType direction, int percent)
    {
        var hero = GameLogic.Hero!;
        // A share of the current HP, rounded up: 30 percent of 45 is 13.5, so 14. A loss is capped
        // to leave 1 HP; at 1 HP it comes to 0, and Hurt does nothing.
        var amount = (int)Math.Ceiling((double)percent * hero.mState.Hp / 100);
        if (direction == EChangeHpType.Add)
            EntityLifeHelper.AddHp(hero, amount);
        else if (direction == EChangeHpType.Reduce)
            Hurt(hero, Math.Min(amount, hero.mState.Hp - 1));
        battleModule.RefreshHero();
        battleModule.SaveDBBattle();
    }

    static void Hurt(EntityHero hero, int damage)
    {
        var change = new DirectModifyHpStruct
        {
            targetEntity = hero,
            hitType = HitType.None,
            sourceType = HitSourceType.Trap,
            modifyType = DirectModifyHpStruct.Damage,
            modifyValue = damage,
        };
        if (damage > 0 && EntityLifeHelper.ModifyHpDirect(change))
            hero.logicController.SetHurt(1);
    }

    void OnResultClicked(int index)
    {
        if (Encounter is not { } encounter)
            return;
        Mediator.SetRewardState();
        Mediator.SetOptDesc(encounter.GetOptDes(index));
        // Rewards apply in table order, so a second HP reward takes its percentage from the HP
        // that the first one left. An index past the third option gives null, and nothing is
        // granted.
        foreach (var reward in encounter.GetRewards(index) ?? [])
        {
            switch (reward.rewardType)
            {
                case ERewardType.HP:
                    SetHpInfo(reward);
                    UseHp((EChangeHpType)reward.arg1, reward.arg2);
                    break;
                case ERewardType.Passive:
                    SetPassiveInfo(reward);
                    UsePassive(reward);
                    break;
                case ERewardType.Item:
                    SetItemInfo(reward);
                    UseItem(reward);
                    break;
            }
        }
        // The log counts options from 1, while index counts from 0.
        battleModule.AddNPCEncounterLog(encounter.id, index + 1, Chosen);
    }

    void SetItemInfo(Reward reward) => Mediator.AddItem(reward.arg1);

    /// <summary>A weapon on loan, for the reward's number of rooms.</summary>
    static void UseItem(Reward reward) => GameLogic.battleTemp.Use(reward.arg1, reward.arg2);

    void SetPassiveInfo(Reward reward) => Mediator.AddPassive(SkillCard.Of(reward.arg1));

    static void UsePassive(Reward reward) => SkillGrant.Give(reward.arg1);

    void SetHpInfo(Reward reward) => Mediator.AddHp((EChangeHpType)reward.arg1, reward.arg2);
}
