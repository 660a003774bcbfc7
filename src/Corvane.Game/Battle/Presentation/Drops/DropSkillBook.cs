/*
 * Switches on one child of the grades node at each Init, picked by the item's grade.
 */
namespace Corvane.Battle.Presentation;

/// <summary>A skill book, bound in the colour of its grade.</summary>
public sealed class DropSkillBook : NamedDrop
{
    const int LowestGrade = 2;

    IReadOnlyList<Transform> goGrades = [];

    public override void Init(ItemDropData data)
    {
        base.Init(data);
        ShowName(show: true, withCount: true);
        // Grade 2 shows child 0 and grade 4 child 2; a grade with no matching child shows none.
        var shown = ItemHelper.GetGrade(data.pid) - LowestGrade;
        for (var i = 0; i < goGrades.Count; i++)
            goGrades[i].SceneObject.SetActive(i == shown);
    }

    protected override void OnWake()
    {
        base.OnWake();
        goGrades = Transform.Find($"{Looks}/grades")!.Children;
    }
}
