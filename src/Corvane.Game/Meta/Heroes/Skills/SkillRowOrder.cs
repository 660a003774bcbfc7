namespace Corvane.Meta.Heroes;

/// <summary>The skills page's order of its lines, through the screen's step, so that a replacement of it orders them.</summary>
public class SkillRowOrder : IComparer<MainViewSingleSkillMediator>
{
    public int Compare(MainViewSingleSkillMediator? x, MainViewSingleSkillMediator? y) =>
        MainController.SkillDataCompare(x!, y!);
}
