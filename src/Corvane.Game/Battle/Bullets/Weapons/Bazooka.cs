namespace Corvane.Battle.Bullets;

/// <summary>A gun that glows with the layers of one of its owner's buffs.</summary>
public sealed class Bazooka : WeaponGun
{
    const int LayersForSecondEffect = 3;
    const int FirstSwingPercent = 50;

    public int buffId;

    /// <summary>From so many layers on it always plays its second attack.</summary>
    public int maxBuffLayerCount;
    public SceneObject? effect1;
    public SceneObject? effect2;

    int _buffCount;

    public override int GetAttackAnim() =>
        _buffCount < maxBuffLayerCount && MathVoq.RandomInt(0, 100) < FirstSwingPercent
            ? Animconfig.BazookaAttack1
            : Animconfig.BazookaAttack2;

    public override void OnRecycle()
    {
        base.OnRecycle();
        ShowLayers(0);
    }

    protected override void OnUpdate()
    {
        UpdateBuffState();
        base.OnUpdate();
    }

    void UpdateBuffState()
    {
        if (_logicController?.GetBuffLayerCount(buffId, out _) is { } layers && layers != _buffCount)
            ShowLayers(layers);
    }

    void ShowLayers(int layers)
    {
        _buffCount = layers;
        if (effect1 != null)
            effect1.SetActive(layers > 0);
        if (effect2 != null)
            effect2.SetActive(layers >= LayersForSecondEffect);
    }
}
