namespace Corvane.Battle.Actions;

/// <summary>A teleport. Of the three ways to choose the place, a later one holds over an earlier.</summary>
public sealed class FlashEvent : ActionEvent<FlashEvent>
{
    static readonly Vector3[] Sides = [new(2.5f, 0, 0), new(-2.5f, 0, 0), new(0, 0, 2.5f), new(0, 0, -2.5f)];

    /// <summary>To the skill's chosen point, but no nearer to the hero than <see cref="checkR"/>.</summary>
    public bool checkHero;
    public float checkR;

    /// <summary>To a free cell within the skill's attack range of the hero.</summary>
    public bool randomHeroPos;

    /// <summary>To one side of the skill's chosen point.</summary>
    public bool checkCircle;

    protected override void OnStart()
    {
        if (LivingHero == null)
            return;
        var hero = HeroPosition;
        var point = Skill.selectPos;
        if (checkHero)
            Appear(ClearOf(hero, point), facing: hero);
        if (randomHeroPos && Skill is ActiveSkill skill)
            Appear(FreeCells.Near(hero, (int)skill.AttackRange), facing: hero);
        if (checkCircle)
            Appear(FreeSideOf(point) ?? point, facing: point);
    }

    static Vector3? FreeSideOf(Vector3 centre)
    {
        foreach (var side in Sides)
        {
            if (Map.IsEmpty(centre + side, false))
                return centre + side;
        }
        return null;
    }

    Vector3 ClearOf(Vector3 hero, Vector3 point)
    {
        var toHero = hero - point;
        if (toHero.Length() > checkR)
            return point;
        var pushedOut = point - toHero.Normalized() * (checkR - toHero.Length());
        return toHero != Vector3.Zero && Map.IsEmpty(pushedOut, false) ? pushedOut : FreeSideOf(hero) ?? point;
    }

    void Appear(Vector3 place, Vector3 facing)
    {
        Owner.SetPosition(place);
        Owner.SetRotate(AngleOf(facing - place));
    }
}
