/*
 * Puts the battle hero's model on the page, hangs the worn weapon on it and plays the idle pose
 * that suits the weapon. InitShowModel runs the full sequence of model id, model, weapon id,
 * weapon, pose and visibility, while ChangeWeapon runs just the two weapon steps. The steps hand
 * their results on through fields, so their order matters: the model step looks up modelId, and
 * the weapon step attaches to the _heroMode that the model step left. Instances stay in
 * dictionaries by id, and a switch turns one on and the others off. OnBind has to set
 * showModelParent before the first call.
 */
namespace Corvane.Meta.Equipment;

// The hero on show, with the worn weapon and a pose that suits it. Models and weapons are made once and kept.
public sealed partial class EquipViewMediator
{
    public const string UI_PLAYER_FORMAT = "UI/Prefabs/Player/{0}.prefab";
    const string WeaponFormat = "Prefabs/Weapon/{0}.prefab";
    const float WeaponShowSeconds = 0.75f;
    const int GirlSex = 2;
    static readonly Vector3 FrontView = new(0, 180, 0);

    // The poses of the panel heroes, by the kind of weapon held.
    static readonly int UiSpear = Animator.Hash("ui_spear");
    static readonly int GirlUiSpear = Animator.Hash("girl_ui_spear");
    static readonly int UiAx = Animator.Hash("ui_ax");
    static readonly int GirlUiAx = Animator.Hash("girl_ui_ax");
    static readonly int UiGun = Animator.Hash("ui_gun");
    static readonly int GirlUiGun = Animator.Hash("girl_ui_gun");
    static readonly int UiSickle = Animator.Hash("ui_sickle");
    static readonly int GirlUiSickle = Animator.Hash("girl_ui_sickle");
    static readonly int UiBazooka = Animator.Hash("ui_bazooka");
    static readonly int GirlUiBazooka = Animator.Hash("girl_ui_bazook");
    static readonly int UiKnife = Animator.Hash("ui_knife");
    static readonly int GirlUiKnife = Animator.Hash("girl_ui_knife");

    /// <summary>
    /// Keyed by model id, not hero id, so heroes that share a model share its instance.
    /// </summary>
    readonly Dictionary<int, SceneObject> showModelDict = [];
    readonly Dictionary<int, SceneObject> weaponDict = [];
    Transform showModelParent = null!;
    int heroId = 1;
    int modelId = EquipModule.DEFAULT_MODEL_BLUE;
    int sexId = 1;
    int weaponId;
    /// <summary>
    /// The id that GetModelGo_InitWeapon last put up; 0 before its first run, which is how the
    /// first weapon is told from a change.
    /// </summary>
    int lastWeaponId;
    SceneObject? showModel;
    UIHeroMode? _heroMode;
    Animator? curAnim;
    Weapon? curWeapon;
    /// <summary>
    /// The visibility last asked for, kept apart from the model's own state so that it carries over
    /// to a different model.
    /// </summary>
    bool _showHero;

    /// <summary>The weapon that the hero holds now, for tours and tests.</summary>
    public int ShownWeaponId => weaponId;

    public int ShownModelId => modelId;

    public void InitShowModel(bool showEffect)
    {
        GetModelId();
        GetModelGo(showEffect);
        GetWeaponId();
        GetModelGo_InitWeapon();
        if (_heroMode != null)
            _heroMode.SetLightNormal();
        PlaySuitableIdleAnim();
        // GetModelGo has just switched the current model on, so the wanted visibility is applied
        // last; otherwise a hidden hero would reappear here.
        if (_heroMode != null)
            _heroMode.SceneObject.SetActive(_showHero);
    }

    /// <summary>
    /// An unchanged weapon id ends it here, so swapping to a piece with the same weapon model shows
    /// no effect. The pose is not touched: when the kind of weapon changes, PlaySuitableIdleAnim
    /// has to follow.
    /// </summary>
    public void ChangeWeapon()
    {
        GetWeaponId();
        if (weaponId != lastWeaponId)
            GetModelGo_InitWeapon();
    }

    public void PlaySuitableIdleAnim()
    {
        if (curAnim == null)
            return;
        // A hero with no Weapon component in hand counts as holding a Sward. IdleOf has no arm of
        // its own for that kind, so it ends in the knife pose: ui_knife, or girl_ui_knife when
        // sexId is 2.
        var type = curWeapon != null ? curWeapon.curWeaponType : WeaponType.Sward;
        curAnim.Play(IdleOf(type, sexId == GirlSex), 0);
    }

    public void ActiveHeroMode(bool show)
    {
        if (_heroMode != null)
        {
            _heroMode.SceneObject.SetActive(show);
            // The pose starts on the step from hidden to shown, once the model is active; showing
            // a hero already on show leaves his pose running.
            if (!_showHero && show)
                PlaySuitableIdleAnim();
        }
        // Set after the test above, which needs the previous value, and set even without a
        // UIHeroMode, so that InitShowModel can apply it later.
        _showHero = show;
    }

    public void ShowOrHideHeroEffect(bool show)
    {
        if (_heroMode == null)
            return;
        if (show)
            _heroMode.ShowEffect();
        else
            _heroMode.HideEffect();
    }

    public void ResetModelRotation() => showModelParent.LocalEulerAngles = FrontView;

    /// <summary>The pose that holds each kind of weapon up to the viewer.</summary>
    internal static int IdleOf(WeaponType type, bool girl) =>
        (type, girl) switch
        {
            (WeaponType.Spear, false) => UiSpear,
            (WeaponType.Spear, true) => GirlUiSpear,
            (WeaponType.Axe, false) => UiAx,
            (WeaponType.Axe, true) => GirlUiAx,
            (WeaponType.Gun, false) => UiGun,
            (WeaponType.Gun, true) => GirlUiGun,
            (WeaponType.Sickle, false) => UiSickle,
            (WeaponType.Sickle, true) => GirlUiSickle,
            (WeaponType.Bazooka, false) => UiBazooka,
            (WeaponType.Bazooka, true) => GirlUiBazooka,
            (_, false) => UiKnife,
            (_, true) => GirlUiKnife,
        };

    void GetModelId()
    {
        heroId = GameGlobal.GetModule<HeroModule>().GetBattledHeroId();
        modelId = GameGlobal.GetModule<EquipModule>().GetModeAndSkillId(heroId, out _, out sexId);
    }

    void GetModelGo(bool showEffect)
    {
        if (!showModelDict.TryGetValue(modelId, out var model))
            model = GetModelGo_Internal();
        showModel = model;
        var mode = model.GetComponent<UIHeroMode>();
        // While the UIHeroMode stays the same, the animator is kept and the equip effect is not
        // shown again, even with showEffect true.
        if (mode != _heroMode)
        {
            _heroMode = mode;
            curAnim = mode != null ? mode.modeAnimator : null;
            if (mode != null && showEffect)
                mode.ShowEquipEffect();
        }
        foreach (var (id, each) in showModelDict)
            each.SetActive(id == modelId);
    }

    SceneObject GetModelGo_Internal()
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(StrUtil.Format(UI_PLAYER_FORMAT, modelId))!;
        var model = SceneObject.Instantiate(template, showModelParent);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        showModelDict[modelId] = model;
        ResetModelRotation();
        return model;
    }

    void GetWeaponId()
    {
        weaponId = EquipModule.DEFAULT_WEAPON;
        // An empty slot or a pid of -1 leaves the default weapon; a pid without a row gives 0.
        if (GameGlobal.GetModule<EquipModule>().TryGetEquipInfo(EquipHoleType.weapon, out var pid, out _) && pid != -1)
            weaponId = ItemHelper.RowOf(pid)?.ModelId ?? 0;
    }

    void GetModelGo_InitWeapon()
    {
        if (!weaponDict.TryGetValue(weaponId, out var weapon))
        {
            var template = GameGlobal.Resources.LoadAsset<SceneObject>(StrUtil.Format(WeaponFormat, weaponId))!;
            weapon = SceneObject.Instantiate(template);
            weapon.Transform.MoveToLayer(LayerManager.UI);
            weaponDict[weaponId] = weapon;
            var component = weapon.GetComponent<Weapon>();
            if (component != null)
                component.OnBindMode();
        }
        // Done for kept weapons too, since after a change of hero the weapon still hangs on the
        // previous model. The local pose is then cleared so that the weapon sits exactly on
        // WeaponPos.
        if (_heroMode != null && _heroMode.WeaponPos != null)
        {
            weapon.Transform.SetParent(_heroMode.WeaponPos, keepWorldPose: false);
            weapon.Transform.LocalScale = Vector3.One;
            weapon.Transform.LocalPosition = Vector3.Zero;
            weapon.Transform.LocalRotation = Quaternion.Identity;
        }
        foreach (var (id, each) in weaponDict)
            each.SetActive(id == weaponId);
        // The show effect needs an earlier weapon: going from 0 to 5 is silent, going from 5 to 7
        // plays it for 0.75 seconds.
        if (weaponId != lastWeaponId)
        {
            curWeapon = weapon.GetComponent<Weapon>();
            if (lastWeaponId != 0 && curWeapon != null)
                curWeapon.PlayShowEffect(WeaponShowSeconds);
        }
        lastWeaponId = weaponId;
    }
}
