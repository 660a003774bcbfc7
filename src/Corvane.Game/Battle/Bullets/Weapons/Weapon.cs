/*
 * Serves as the base of held weapons: it keeps the owner between OnSetOwner and OnRecycle and
 * passes shader values and sorting on to the model. PlayShowEffect only arms the shine; OnUpdate
 * advances it and hands its strength to SetRenderState, which a subclass can override. An override
 * of OnUpdate has to call the base, or the shine stands still.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Something that an entity holds. Melee actions hit with its colliders.</summary>
public class Weapon : UpdatablePhysicalOwner
{
    public const int BulletStateFull = 0;
    public const int BulletStateReLoad = 1;
    public const int BulletStateStop = 2;

    /// <summary>Its holder has it measure its movement every frame.</summary>
    public bool needUpdate;
    public Renderer? Renderer;
    public Renderer? Renderer2;
    public int skillId = 1000;
    public WeaponType curWeaponType;
    public float Speed;
    public SortingGroup? sortGroup;

    /// <summary>The muzzle.</summary>
    public Transform? effectPos;
    public float effectScale = 1;

    bool inShowEffect;
    float curShowTime;
    float maxShowTime = 0.75f;

    /// <summary>
    /// Null before OnSetOwner and after OnRecycle, as is the controller, so subclasses have to
    /// check.
    /// </summary>
    protected EntityBase? _owner { get; private set; }
    protected EntityLogicController? _logicController { get; private set; }

    /// <summary>Makes it shine, fading over <paramref name="max"/> seconds.</summary>
    public void PlayShowEffect(float max) => (curShowTime, inShowEffect, maxShowTime) = (0, true, max);

    public void SetShadowParam(Vector3 shadow) => SetShaderValue(ShaderSetting.ShadowParam, new Vector4(shadow, 0));

    public virtual int GetAttackAnim() => Animconfig.Attack;

    public virtual void CostBullet() { }

    public virtual void OnEnterDoor() { }

    /// <summary>
    /// The controller is read once, here; if the owner gets another one later, the weapon keeps the
    /// old.
    /// </summary>
    public virtual void OnSetOwner(EntityBase owner) => (_owner, _logicController) = (owner, owner.logicController);

    public virtual void OnRecycle() => (_owner, _logicController) = (null, null);

    public void OnEnterLevel() => SortIn(LayerManager.SL_Default);

    /// <summary>For a model shown in a panel.</summary>
    public void OnBindMode() => SortIn(LayerManager.SL_UIBase);

    protected override void OnUpdate() => UpdateShowEffect();

    protected virtual void OnEffectEnd() { }

    protected virtual void SetRenderState(float effectPre) =>
        SetShaderValue(ShaderSetting.EffectPre, new Vector4(effectPre, 0, 0, 0));

    void UpdateShowEffect()
    {
        // Without a renderer the time does not advance, so an armed shine waits for one.
        if (!inShowEffect || Renderer == null)
            return;
        curShowTime += Time.Delta;
        // Settled before drawing, so that the last frame writes exactly 0 and no glow is left
        // over.
        inShowEffect = curShowTime < maxShowTime;
        if (!inShowEffect)
            OnEffectEnd();
        // The scale applies to the elapsed share, not to the strength. After 0.3 of 0.75 seconds,
        // scale 1 gives 0.6 and scale 0.5 gives 0.8; the latter fades to about 0.5 and then drops
        // to 0.
        SetRenderState(inShowEffect ? 1 - curShowTime / maxShowTime * effectScale : 0);
    }

    void SetShaderValue(int property, Vector4 value)
    {
        // Renderer2 only accompanies Renderer and gets no value without it.
        if (Renderer == null)
            return;
        Renderer.Values.SetVector(property, value);
        if (Renderer2 != null)
            Renderer2.Values.SetVector(property, value);
    }

    void SortIn(int sortingLayer)
    {
        if (sortGroup != null)
            (sortGroup.SortingLayerId, sortGroup.SortingOrder) = (sortingLayer, 0);
    }
}
