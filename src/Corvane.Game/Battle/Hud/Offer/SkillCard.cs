namespace Corvane.Battle.Hud;

/// <summary>What a column shows of a passive skill, or of a set of them.</summary>
public readonly record struct SkillCard(string Name, int Grade, string Desc, string Icon)
{
    public const string IconAtlas = "skill_passive/";
    const int FirstTaggedGrade = 5;

    public static SkillCard Of(int skillId)
    {
        RandomPSkillHelper.GetPSkillInfo(skillId, out var name, out var grade, out var desc, out var icon);
        return new(name, grade, desc, icon);
    }

    /// <summary>
    /// The frames that <see cref="ShowGrade"/> takes from the cards' page of their own: the active skills', one of which
    /// a passive skill's lowest grade wears too. The passive skills' others lie in <see cref="IconAtlas"/>.
    /// </summary>
    public static IEnumerable<string> Frames => UIHelper.SKILL_BG_4;

    public static Color ColorOf(int grade) => GameGlobal.Color.GetColor("Grade" + grade);

    /// <summary>Gives a skill's icon the round frame of its grade, and the tag that the two top grades wear.</summary>
    public static void ShowGrade(Image frame, Image tag, int grade)
    {
        // Passive skills have no frame of their own for the lowest grade.
        var sprite = UIHelper.SKILL_BG_2[grade - 1];
        UIHelper.SetAtlasImageSprite(frame, sprite == UIHelper.NULL ? UIHelper.SKILL_BG_4[grade - 1] : sprite);
        tag.SceneObject.SetActive(grade >= FirstTaggedGrade);
        if (grade >= FirstTaggedGrade)
            UIHelper.SetAtlasImageSprite(tag, UIHelper.SKILL_TAG[grade - FirstTaggedGrade]);
    }
}
