namespace Corvane.Battle.Hud;

/// <summary>The storyteller's gift: a weapon on loan, a skill, or one of several sets of skills.</summary>
public sealed class BattleAdventureController : ChoiceController<BattleAdventureViewMediator>
{
    /// <summary>What each column stands for, as places in the event's list of sets.</summary>
    int[] options = [];

    static BattleAdventureHelper Adventure => GameLogic.BattleAdventure;

    public override void RegistEvents()
    {
        foreach (var accept in Mediator.acceptButtons)
            EventTriggerListener.BindClicked(accept, _ => OnNormalClicked());
        foreach (var (i, column) in Mediator.groupColumns.Index())
            EventTriggerListener.BindClicked(column.goSelf, _ => OnOneSkillDoubleClicked(i));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Refresh();
        if (options.Length == 0)
            CloseNextFrame();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (IsOpen)
            Refresh();
    }

    static SkillCard GroupCard(int groupId)
    {
        var row = new BattleAdventurePassiveSkillRow(GameGlobal.Data.GetBattleAdventurePassiveSkillData(groupId)!);
        return new(
            GameGlobal.Data.GetLan(row.Name) ?? "",
            row.Grade,
            GameGlobal.Data.GetLan(row.Description) ?? "",
            row.Icon ?? ""
        );
    }

    void Refresh()
    {
        options = [BattleAdventureData.FixedChoice];
        switch (Adventure.GetCurbattleAdventureData())
        {
            case { type: EBattleAdventureType.Equip } loan:
                Mediator.ShowEquipPart(LentWeapon.Card(loan.equipId));
                break;
            case { type: EBattleAdventureType.Passive } gift:
                ShowPassivePart(gift);
                break;
            default:
                options = [];
                break;
        }
    }

    /// <summary>A single skill, or what is left of the event's sets.</summary>
    void ShowPassivePart(BattleAdventureData series)
    {
        if (series.passiveSkillGroup is [])
        {
            Mediator.ShowSkillPart(SkillCard.Of(series.passiveSkill));
            return;
        }
        // In plain loops, as the helper's: the runtime's generic code over numbers would be compiled on the spot.
        var left = Adventure.GetLeftPassiveSkillGroup();
        options = new int[left.Count];
        var cards = new List<SkillCard>(left.Count);
        for (var i = 0; i < left.Count; i++)
        {
            options[i] = PlaceOf(left[i], series.passiveSkillGroup);
            cards.Add(GroupCard(left[i]));
        }
        if (cards is [var only])
            Mediator.ShowSkillPart(only);
        else
            Mediator.ShowGroupPart(cards, Adventure.IsLastPassiveSkillGroup(), Adventure.GetNextPointOffset());
    }

    static int PlaceOf(int group, int[] groups)
    {
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i] == group)
                return i;
        }
        return -1;
    }

    /// <summary>The one gift on offer: the weapon, the skill, or the only set left.</summary>
    void OnNormalClicked() => OnOneSkillDoubleClicked(0);

    void OnOneSkillDoubleClicked(int column)
    {
        if (column < options.Length)
            Adventure.Use(options[column]);
        CloseSelf();
    }
}
