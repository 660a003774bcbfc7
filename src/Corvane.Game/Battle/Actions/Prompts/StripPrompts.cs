namespace Corvane.Battle.Actions;

/// <summary>A warning that reaches from its origin along its angle.</summary>
public abstract class AimedPrompt : SkillPrompt
{
    public SpriteRenderer prompt = null!;

    public override void SetAngle(float angle) => Transform.Rotation = Maths.Euler(0, angle, 0);
}

/// <summary>A plain line, which does not fill.</summary>
public sealed class LinePrompt : AimedPrompt
{
    const float Margin = 1;

    public override void SetRange(float range) => prompt.Size = prompt.Size with { Y = range };

    public override void SetWidth(float width) => prompt.Size = prompt.Size with { X = width + Margin };
}

/// <summary>A strip that fills up.</summary>
public abstract class StripPrompt : AimedPrompt
{
    public SpriteRenderer bg = null!;

    /// <summary>How much wider it is drawn than it is set.</summary>
    protected virtual float Margin => 0;

    /// <summary>The filled share of the width and of the length.</summary>
    protected virtual Vector2 Filled => new(1, pre);

    public override void SetRange(float range)
    {
        base.SetRange(range);
        bg.Size = bg.Size with { Y = range };
    }

    public override void SetWidth(float width)
    {
        base.SetWidth(width);
        bg.Size = bg.Size with { X = width + Margin };
    }

    protected override void OnUpdate(float delta) => prompt.Size = bg.Size * Filled;
}

/// <summary>The path of a charge. It is full, and gone, a moment before the charge.</summary>
public sealed class DirectionPrompt : StripPrompt
{
    const float Lead = 0.2f;

    public override void Show(float endTime) => base.Show(endTime - Lead);
}

/// <summary>A strip that fills sideways.</summary>
public sealed class DirectionPrompt_H : StripPrompt
{
    protected override Vector2 Filled => new(pre, 1);
}

public sealed class CubePrompt : StripPrompt
{
    protected override float Margin => 0.5f;
}
