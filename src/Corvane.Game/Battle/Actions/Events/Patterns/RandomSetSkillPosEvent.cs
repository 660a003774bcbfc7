namespace Corvane.Battle.Actions;

/// <summary>Aims the skill at a free cell in a ring around the owner, and from there at the hero.</summary>
public sealed class RandomSetSkillPosEvent : ActionEvent<RandomSetSkillPosEvent>
{
    /// <summary>The ring's width, in cells.</summary>
    public int maxRadius = 5;

    /// <summary>The ring's hole; 0 for the owner's own size.</summary>
    public int minRadius;

    protected override void OnStart()
    {
        var hero = GameLogic.Hero;
        if (hero == null || Owner == null)
            return;
        var hole = minRadius == 0 ? Owner.GetCheckLenReal() : minRadius;
        Skill.selectPos = Map.GetOutEmptyWorldPosition(
            Owner.Position,
            hero.Position,
            hole,
            maxRadius,
            FreeCells.Retries
        );
        Skill.angle = AngleOf(hero.Position - Skill.selectPos);
    }
}
