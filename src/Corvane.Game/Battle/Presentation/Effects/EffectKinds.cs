namespace Corvane.Battle.Presentation;

/// <summary>An effect that grows with its skill's range.</summary>
public sealed class ScaledEffect : EffectEntity
{
    public Transform scaleBase = null!;

    /// <summary>The range at which it has the size that it was made with.</summary>
    public float baseRange = 1;

    public override void ScaleByRange(float range) => scaleBase.LocalScale = new(range / baseRange);
}

/// <summary>A rain of strikes, which keep their size and spread over the skill's range.</summary>
public sealed class LuoLeiEffect : EffectEntity
{
    public ParticleSystem ps = null!;
    public float baseRange = 7;
    public float baseRadius = 5;

    public override void ScaleByRange(float range) => ps.Radius = baseRadius * (range / baseRange);
}

/// <summary>An effect with animators, which would otherwise run on while it lies in the pool.</summary>
public sealed class ReStartAnimEffect : EffectEntity
{
    protected override void OnInit()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }
}

/// <summary>An effect of trails. Every effect clears its trails, so this only says what it is.</summary>
public sealed class ResetTrailEffect : EffectEntity;
