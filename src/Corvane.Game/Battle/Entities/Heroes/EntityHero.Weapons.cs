/*
 * Equips the hero with pooled weapons, lends and takes back a borrowed one, and ties a gun's
 * reloading to his animations. InitWeapon appends to AllWeapons and sets up the skill;
 * ChangeWeapon and ResetWeapon swap the two places so that the weapon in use stays first.
 * OnBulletUpdate and OnAnimStart are callbacks from the gun and the animation controller.
 * RecycleWeapons empties the list when the hero is recycled.
 */
namespace Corvane.Battle.Entities;

// The weapon in the hero's hand is the first of AllWeapons. While he has a borrowed one, his own is the second.
public partial class EntityHero
{
    public const string WEAPON_NAME_FORMAT = "Prefabs/Weapon/{0}.prefab";

    const float SwapShineTime = 1.25f;

    /// <summary>The mount in his hand.</summary>
    public Transform WeaponPos = null!;

    /// <summary>The item that the borrowed weapon is; 0 for none.</summary>
    public int changedWeaponId { get; private set; }

    public bool HasChangeWeapon => changedWeaponId > 0;

    bool checkWeapReload => FirstWeapon is WeaponGun gun && gun.ReloadWhenIdle;

    public override void InitWeapon(int id) =>
        AddWeapon(RecyclableGameObject.Create(string.Format(WEAPON_NAME_FORMAT, id), WeaponPos));

    public override bool SetBazookaSpellAnim() => FirstWeapon is WeaponGun gun && gun.ShouldSetIdleReload;

    /// <summary>Lends the hero a weapon, with its item's skill and attributes, unless he has borrowed one already.</summary>
    public void ChangeWeapon(int itemId)
    {
        if (HasChangeWeapon)
            return;
        changedWeaponId = itemId;
        var item = new ItemRow(GameGlobal.Data.GetItemData(itemId)!);
        if (item.SkillId is > 0 and var passive)
            logicController.AddHidePassiveSkill(passive, 1);
        InitWeapon(item.ModelId);
        // InitWeapon has put the new weapon last and already taken over its skill, so [own,
        // borrowed] only needs to become [borrowed, own].
        ChangeWeapon0and1();
        AddItemAttributes(changedWeaponId, sign: 1);
        AfterSwap();
    }

    /// <summary>Takes the borrowed weapon back.</summary>
    public void ResetWeapon()
    {
        if (!HasChangeWeapon)
            return;
        ChangeWeapon0and1();
        // The swap touches only the list and the models, so the normal skill, weapon type and
        // speed must be taken from his own weapon again.
        InitSkillByWeapon(AllWeapons[0]);
        RecycleSimpleWeapon(AllWeapons[1]);
        AllWeapons.RemoveAt(1);

        var item = new ItemRow(GameGlobal.Data.GetItemData(changedWeaponId)!);
        if (item.SkillId is > 0 and var passive)
            logicController.RemoveHidePassiveSKill(passive);
        AddItemAttributes(changedWeaponId, sign: -1);
        // Cleared only now, because the item and its attributes were looked up by this id.
        changedWeaponId = 0;
        AfterSwap();
        SetGunAction(AllWeapons[0], init: true);
    }

    protected void SetWeaponPos(Weapon weapon)
    {
        weapon.Transform.SetParent(WeaponPos, false);
        weapon.Transform.LocalScale = Vector3.One;
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
    }

    static void RecycleSimpleWeapon(Weapon weapon)
    {
        if (weapon == null)
            return;
        weapon.OnRecycle();
        // His own weapon is inactive while a borrowed one is in use, and would otherwise enter the
        // pool hidden.
        weapon.SceneObject.SetActive(true);
        // Left in the hand, it would come out of the pool again with the hero.
        weapon.Transform.SetParent(null, false);
        RecyclableGameObject.Recycle(weapon.SceneObject);
    }

    void AddWeapon(SceneObject model)
    {
        var weapon = model.GetComponent<Weapon>()!;
        weapon.OnEnterLevel();
        AllWeapons.Add(weapon);
        SetWeaponPos(weapon);
        InitSkillByWeapon(weapon);
        weapon.OnSetOwner(this);
        SetGunAction(weapon, init: false);
    }

    void InitSkillByWeapon(Weapon weapon)
    {
        // The old weapon's combo would go on swinging a weapon that is no longer there.
        logicController.ForceEndAttack();
        SetNormalSkill(weapon.skillId);
        logicController.GetNormalSkill().SetHasSlowEffect();
        logicController.OwnerWeaponType = weapon.curWeaponType;
        mState.WeaponSpeed = weapon.Speed;
    }

    void SetGunAction(Weapon weapon, bool init)
    {
        if (weapon is not WeaponGun gun)
            return;
        // Assigned, not added, so setting it again in ResetWeapon leaves one handler.
        gun.UpdateBulletAction = OnBulletUpdate;
        if (init)
            gun.OnEnterDoor();
    }

    void ChangeWeapon0and1()
    {
        // Needs two weapons in the list; which of them is the borrowed one depends on the caller.
        AllWeapons[0].SceneObject.SetActive(false);
        (AllWeapons[0], AllWeapons[1]) = (AllWeapons[1], AllWeapons[0]);
        AllWeapons[0].SceneObject.SetActive(true);
        AllWeapons[0].PlayShowEffect(SwapShineTime);
    }

    void AfterSwap()
    {
        if (hpSlider != null)
            hpSlider.CheckWeapon(this);
        logicController.UpdateAtkRangeObj();
        logicController.ForceSetIdle();
        mState.BulletBlock = false;
    }

    /// <summary>
    /// A sign of -1 takes off what 1 added: a value of 5 goes on as +5 and comes off as -5, so each
    /// lending needs one return.
    /// </summary>
    void AddItemAttributes(int itemId, int sign)
    {
        foreach (var (index, value, percent) in EquipHelper.AttributesOf(itemId))
            mState.AddAttr(AttrDef.AttrIndexBuff, index, sign * value, sign * percent, true);
    }

    void OnBulletUpdate(int state, int count)
    {
        // At a count of 0 this keeps CheckAutoAttack from going on with the attack, until bullets
        // are reported again or AfterSwap lifts it.
        mState.BulletBlock = count == 0;
        if (state == Weapon.BulletStateFull && (inRunAnim || inIdleAnim))
            logicController.TrySetIdle();
    }

    void OnAnimStart(int anim)
    {
        // Taken before the flags change, so that only a switch between at ease (run or idle) and
        // busy touches the reload: idle to attack breaks it, attack to idle tries one, run to idle
        // does neither.
        var wasAtEase = inRunAnim || inIdleAnim;
        inRunAnim = anim == logicController.GetRunAnim();
        inIdleAnim = anim == logicController.GetIdleAnim();
        if (inRunAnim)
        {
            // Lets the first footstep sound without waiting out the last interval.
            runSoundTime = 0;
            logicController.OnRun();
        }
        else
        {
            logicController.OnEndRun();
        }

        if (!checkWeapReload || wasAtEase == (inRunAnim || inIdleAnim))
            return;
        var gun = (WeaponGun)AllWeapons[0];
        if (wasAtEase)
            gun.BreakReload();
        else
            gun.TryReloading();
    }

    void RecycleWeapons()
    {
        AllWeapons.ForEach(RecycleSimpleWeapon);
        AllWeapons.Clear();
    }
}
