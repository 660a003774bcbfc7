namespace Corvane.Battle.Hud;

/// <summary>The panel of a room character who offers one skill, drawn from a table of his own.</summary>
public abstract class NPCSkillController<TMediator> : ChoiceController<TMediator>
    where TMediator : UIViewMediator
{
    readonly List<int> currInitSkillIds = [];

    /// <summary>0 when the run has all that he could give.</summary>
    protected int SkillId => currInitSkillIds.FirstOrDefault();

    /// <returns>Whether there is a skill to show; the column is hidden otherwise.</returns>
    protected bool DrawInto(BattleSelectViewMediator.ColumnViewMediator column, XData[] pool)
    {
        RandomPSkillHelper.RandomSkills(1, currInitSkillIds, pool);
        column.goSelf.SetActive(SkillId != 0);
        if (SkillId != 0)
            OnAnimOver(column);
        return SkillId != 0;
    }

    /// <summary>The drawn skill comes to rest in its column.</summary>
    void OnAnimOver(BattleSelectViewMediator.ColumnViewMediator column) => column.Show(SkillCard.Of(SkillId));

    /// <summary>The share of the hero's maximum HP that a parameter names, rounded down.</summary>
    protected static int ShareOfMaxHp(int param) =>
        (int)((long)GameGlobal.Data.GetIntParam(param) * GameLogic.Hero!.mState.MaxHp / Rates.Whole);
}
