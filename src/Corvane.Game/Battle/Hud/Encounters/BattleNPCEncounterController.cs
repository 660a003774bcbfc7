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
        foreach (var option in Mediator.goResults)
            EventTriggerListener.BindClicked(option, go => OnResultClicked(go.Transform.SiblingIndex));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (Encounter is { } encounter)
            Mediator.SetNormalState(encounter);
        else
            CloseNextFrame();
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
        var amount = (int)Math.Ceiling((double)percent * hero.mState.Hp / 100);
        if (direction == EChangeHpType.Add)
            EntityLifeHelper.AddHp(hero, amount);
        else if (direction == EChangeHpType.Reduce)
            Hurt(hero, Math.Min(amount, hero.mState.Hp - 1));
        battleModule.RefreshCurHp();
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
        Mediator.SetRewardState(encounter.GetOptDes(index));
        foreach (var reward in encounter.GetRewards(index))
            Use(reward);
        battleModule.AddNPCEncounterLog(encounter.id, index + 1, Chosen);
    }

    void Use(Reward reward)
    {
        switch (reward.rewardType)
        {
            case ERewardType.Item:
                Mediator.AddItem(reward.arg1);
                GameLogic.battleTemp.Use(reward.arg1, reward.arg2);
                break;
            case ERewardType.Passive:
                Mediator.AddPassive(SkillCard.Of(reward.arg1));
                SkillGrant.Give(reward.arg1);
                break;
            case ERewardType.HP:
                Mediator.AddHp((EChangeHpType)reward.arg1, reward.arg2);
                UseHp((EChangeHpType)reward.arg1, reward.arg2);
                break;
        }
    }
}
