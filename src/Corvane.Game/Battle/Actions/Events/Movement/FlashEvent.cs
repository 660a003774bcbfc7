namespace Corvane.Battle.Actions;

/// <summary>A teleport. Of the three ways to choose the place, a later one holds over an earlier.</summary>
public sealed class FlashEvent : ActionEvent<FlashEvent>
{
    // The four places beside a point, to its right, left, front and back; the second list is the depth, along z.
    static readonly float[] adjustX = [2.5f, -2.5f, 0, 0];
    static readonly float[] adjustY = [0, 0, 2.5f, -2.5f];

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
        if (checkHero)
            TryCheckHero();
        if (randomHeroPos)
            TryRandomHeroPos();
        if (checkCircle)
            TryCheckCircle();
    }

    static Vector3? FreeSideOf(Vector3 centre)
    {
        for (var k = 0; k < adjustX.Length; k++)
        {
            var side = new Vector3(centre.X + adjustX[k], centre.Y, centre.Z + adjustY[k]);
            if (Map.IsEmpty(side, false))
                return side;
        }
        return null;
    }

    void TryCheckHero()
    {
        var hero = HeroPosition;
        var point = Skill.selectPos;
        var toHero = hero - point;
        if (toHero.Length() > checkR)
        {
            Appear(point, facing: hero);
            return;
        }
        var pushedOut = point - toHero.Normalized() * (checkR - toHero.Length());
        var place = toHero != Vector3.Zero && Map.IsEmpty(pushedOut, false) ? pushedOut : FreeSideOf(hero) ?? point;
        Appear(place, facing: hero);
    }

    void TryRandomHeroPos()
    {
        if (Skill is ActiveSkill skill)
            Appear(FreeCells.Near(HeroPosition, (int)skill.AttackRange), facing: HeroPosition);
    }

    void TryCheckCircle()
    {
        var point = Skill.selectPos;
        Appear(FreeSideOf(point) ?? point, facing: point);
    }

    void Appear(Vector3 place, Vector3 facing)
    {
        Owner.SetPosition(place);
        Owner.SetRotate(AngleOf(facing - place));
    }
}
