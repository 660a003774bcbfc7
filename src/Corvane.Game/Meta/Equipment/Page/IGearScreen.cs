using System.Collections;

namespace Corvane.Meta.Equipment;

/// <summary>
/// What the Gear page asks of the main screen beyond any feature's: the doors of two others, the screen's plain click,
/// and the page's own steps that the screen keeps by name. The page takes each of those through the screen, so that a
/// replacement of the screen's step is the one that runs.
/// </summary>
public interface IGearScreen : IMainScreen
{
    /// <summary>The hero button opens hero selection.</summary>
    void OpenHeroSelection();

    /// <summary>A strengthening short of coins offers coins for an advert, while adverts are left.</summary>
    bool TryOfferGoldForAdvert();

    void PlayNormalClickSound();

    void EquipOnCreate();

    void EquipOnResync();

    void EquipOpen();

    void InitEquipComposeDic();

    void InitEquipBag();

    void InitCaiLiaoBag();

    void InitChipBag();

    void InitHeroMt(BagModule.Item shard, int index);

    EquipItemViewMediator CreateItem(BagModule.Equip item);

    void SetItemTag(EquipItemViewMediator cell, BagModule.Equip item);

    void SortQuality();

    void SortPos();

    void SortCaiLiaoList();

    void RefreshEquipHoles(bool init, bool isPlayPar);

    void RefreshAttr(bool showTip);

    bool HaveHigherLevelEquip();

    void CheckShowEquipRedPoint();

    bool HaveChipToChange();

    void CheckJinJieRedPoint();

    void CheckIntensifyUnlock();

    void RefreshChangeHeroButtonState();

    void OnClickItem(SceneObject cell);

    void OnClickMtItem(SceneObject cell);

    void OnClickMtItemHero(SceneObject cell);

    void OnClickPxBtn();

    void OnClickJjBtn();

    void OnClickIntensifyBtn();

    void OnHeroChangeBtnClicked();

    void RefreshBagOrder();

    void RefreshUI();

    IEnumerator ShowEquipAndMaterial();

    void HideEquipAndMaterial();

    void CheckClearNewState();

    void SyncArrowAni();

    void RefreshHeroEquipLine();

    void OnChangeHeroEvent(EventCommArg? arg);

    void OnActiveHeroEvent(EventCommArg? arg);

    void OnHeroPanelOpenEvent(EventCommArg? arg);

    void OnLookedHeroEvent(EventCommArg? arg);

    void OnJiaNHuaOpen(EventCommArg? arg);

    void OnJiaNHuaClose(EventCommArg? arg);

    void GetOnEquipServerBack(EventCommArg? arg);

    void SendAutoIntensEquipMessage();

    void AutoIntensEquipServerBack(EventCommArg? arg);

    void OnIntensify(int code);

    void RefreshCaiLiaoBag();

    void PlayEquipIntellctSound();
}
