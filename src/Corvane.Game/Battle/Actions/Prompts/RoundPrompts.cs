namespace Corvane.Battle.Actions;

/// <summary>A circle of radius <see cref="SkillPrompt.Range"/>, which a disc fills from the middle.</summary>
public sealed class CirclePrompt : SkillPrompt
{
    public Transform bg = null!;
    public Transform prompt = null!;

    /// <summary>The scale at which the parts have a radius of 1.</summary>
    public float scaleBase = 0.5f;

    public override void SetRange(float range)
    {
        base.SetRange(range);
        bg.LocalScale = new(range * scaleBase);
    }

    protected override void OnUpdate(float delta) => prompt.LocalScale = new(Range * pre * scaleBase);
}

/// <summary>A mark that does not fill.</summary>
public sealed class PointPrompt : SkillPrompt
{
    public Transform bg = null!;

    public override void SetRange(float range)
    {
        base.SetRange(range);
        bg.LocalScale = new(range);
    }
}
