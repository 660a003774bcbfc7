/*
 * Joins the main screen and its equipment page in both directions, and does no work of its own.
 * The screen's methods pass their calls to the GearPage, and the explicit IGearScreen members pass
 * the page's calls to those same methods. So screen.SortPos() in the page reaches the interface
 * member, then SortPos here, and then gear.SortPos, which sorts. The detour gives each step one
 * place where it can be replaced for screen and page alike.
 */
using System.Collections;

namespace Corvane.Meta.MainScreen;

// The Gear page's hooks; the page itself is GearPage.
public sealed partial class MainController : IGearScreen
{
    /// <summary>
    /// The page keeps its lists, its marks and its subscribed flag in fields, so each use must get
    /// the same page; a second one would start empty and subscribe again.
    /// </summary>
    GearPage gear => Part<GearPage>(GearPage.Create);

    EquipViewMediator equip => Main.equip;

    public GuideModule guideModule => GameGlobal.GetModule<GuideModule>();

    /// <summary>
    /// No recursion: an explicit interface member cannot be reached by its plain name, so the call
    /// goes to the screen's own method. The same holds for the other members written this way.
    /// </summary>
    void IGearScreen.OpenHeroSelection() => OpenHeroSelection();

    bool IGearScreen.TryOfferGoldForAdvert() => TryOfferGoldForAdvert();

    void EquipOnCreate() => gear.EquipOnCreate();

    void EquipOnResync() => gear.EquipOnResync();

    /// <summary>
    /// Has no twin in IGearScreen, since the page does not call it through the screen. The same
    /// goes for closing, event handling, the slide steps, the tutorial's lookup and the wear
    /// request.
    /// </summary>
    void EquipRegistEvents() => gear.EquipRegistEvents();

    void EquipOpen() => gear.EquipOpen();

    void EquipOnClose() => gear.EquipOnClose();

    /// <summary>
    /// Gets the ids that EquipRegistEvents attached; an id the page has no case for is ignored
    /// there.
    /// </summary>
    void EquipHandleEvent(int eventId, EventCommArg? arg) => gear.EquipHandleEvent(eventId, arg);

    void InitEquipComposeDic() => gear.InitEquipComposeDic();

    void InitEquipBag() => gear.InitEquipBag();

    void InitCaiLiaoBag() => gear.InitCaiLiaoBag();

    void InitChipBag() => gear.InitChipBag();

    void InitHeroMt(BagModule.Item shard, int index) => gear.InitHeroMt(shard, index);

    EquipItemViewMediator CreateItem(BagModule.Equip item) => gear.CreateItem(item);

    void SetItemTag(EquipItemViewMediator cell, BagModule.Equip item) => gear.SetItemTag(cell, item);

    void SortQuality() => gear.SortQuality();

    void SortPos() => gear.SortPos();

    void SortCaiLiaoList() => gear.SortCaiLiaoList();

    void RefreshEquipHoles(bool init, bool isPlayPar) => gear.RefreshEquipHoles(init, isPlayPar);

    void RefreshAttr(bool showTip) => gear.RefreshAttr(showTip);

    /// <summary>
    /// Besides its answer, this redraws the marks on the bag's cells, so calling it and dropping
    /// the result still has a use.
    /// </summary>
    bool HaveHigherLevelEquip() => gear.HaveHigherLevelEquip();

    void CheckShowEquipRedPoint() => gear.CheckShowEquipRedPoint();

    bool HaveChipToChange() => gear.HaveChipToChange();

    void CheckJinJieRedPoint() => gear.CheckJinJieRedPoint();

    void CheckIntensifyUnlock() => gear.CheckIntensifyUnlock();

    void RefreshChangeHeroButtonState() => gear.RefreshChangeHeroButtonState();

    void OnClickItem(SceneObject cell) => gear.OnClickItem(cell);

    void OnClickMtItem(SceneObject cell) => gear.OnClickMtItem(cell);

    void OnClickMtItemHero(SceneObject cell) => gear.OnClickMtItemHero(cell);

    void OnClickPxBtn() => gear.OnClickPxBtn();

    void OnClickJjBtn() => gear.OnClickJjBtn();

    void OnClickIntensifyBtn() => gear.OnClickIntensifyBtn();

    void OnHeroChangeBtnClicked() => gear.OnHeroChangeBtnClicked();

    void RefreshBagOrder() => gear.RefreshBagOrder();

    void RefreshUI() => gear.RefreshUI();

    /// <summary>
    /// Arms the clearing of new marks and starts the pop-in; OnSlideOutEquip is its counterpart and
    /// ends both.
    /// </summary>
    void OnSlideInEquip() => gear.OnSlideInEquip();

    void SliderToEquipPage() => gear.SliderToEquipPage();

    void OnSlideOutEquip() => gear.OnSlideOutEquip();

    /// <summary>
    /// Gives back an enumerator that has not started: no cell grows until a coroutine task steps
    /// through it.
    /// </summary>
    IEnumerator ShowEquipAndMaterial() => gear.ShowEquipAndMaterial();

    void HideEquipAndMaterial() => gear.HideEquipAndMaterial();

    void CheckClearNewState() => gear.CheckClearNewState();

    void SyncArrowAni() => gear.SyncArrowAni();

    void RefreshHeroEquipLine() => gear.RefreshHeroEquipLine();

    /// <summary>
    /// Null when the page finds no piece or no cell for it, so the caller must be ready for that.
    /// </summary>
    SceneObject? GuideGetEquipItemGo(int type, int subType) => gear.GuideGetEquipItemGo(type, subType);

    void OnChangeHeroEvent(EventCommArg? arg) => gear.OnChangeHeroEvent(arg);

    void OnActiveHeroEvent(EventCommArg? arg) => gear.OnActiveHeroEvent(arg);

    void OnHeroPanelOpenEvent(EventCommArg? arg) => gear.OnHeroPanelOpenEvent(arg);

    void OnLookedHeroEvent(EventCommArg? arg) => gear.OnLookedHeroEvent(arg);

    void OnJiaNHuaOpen(EventCommArg? arg) => gear.OnJiaNHuaOpen(arg);

    void OnJiaNHuaClose(EventCommArg? arg) => gear.OnJiaNHuaClose(arg);

    /// <summary>
    /// Public, unlike the steps around it, so that the item panels can ask for wearing and taking
    /// off. Pass -1 as newEquipId to empty the slot; the change shows when the reply arrives.
    /// </summary>
    public void SendGetOnEquipMessage(int pos, long newEquipId) => gear.SendGetOnEquipMessage(pos, newEquipId);

    void GetOnEquipServerBack(EventCommArg? arg) => gear.GetOnEquipServerBack(arg);

    void SendAutoIntensEquipMessage() => gear.SendAutoIntensEquipMessage();

    void AutoIntensEquipServerBack(EventCommArg? arg) => gear.AutoIntensEquipServerBack(arg);

    void OnIntensify(int code) => gear.OnIntensify(code);

    void RefreshCaiLiaoBag() => gear.RefreshCaiLiaoBag();

    void PlayEquipIntellctSound() => gear.PlayEquipIntellctSound();

    void IGearScreen.PlayNormalClickSound() => PlayNormalClickSound();

    /// <summary>
    /// From here down are the page's ways back in. They are explicit because the methods they call
    /// are private, and a private method cannot implement an interface member by itself. Each calls
    /// the screen's method and not gear, or a replaced step would be passed by. A new step needs
    /// its line in the interface, above and here.
    /// </summary>
    void IGearScreen.EquipOnCreate() => EquipOnCreate();

    void IGearScreen.EquipOnResync() => EquipOnResync();

    void IGearScreen.EquipOpen() => EquipOpen();

    void IGearScreen.InitEquipComposeDic() => InitEquipComposeDic();

    void IGearScreen.InitEquipBag() => InitEquipBag();

    void IGearScreen.InitCaiLiaoBag() => InitCaiLiaoBag();

    void IGearScreen.InitChipBag() => InitChipBag();

    void IGearScreen.InitHeroMt(BagModule.Item shard, int index) => InitHeroMt(shard, index);

    EquipItemViewMediator IGearScreen.CreateItem(BagModule.Equip item) => CreateItem(item);

    void IGearScreen.SetItemTag(EquipItemViewMediator cell, BagModule.Equip item) => SetItemTag(cell, item);

    void IGearScreen.SortQuality() => SortQuality();

    void IGearScreen.SortPos() => SortPos();

    void IGearScreen.SortCaiLiaoList() => SortCaiLiaoList();

    void IGearScreen.RefreshEquipHoles(bool init, bool isPlayPar) => RefreshEquipHoles(init, isPlayPar);

    void IGearScreen.RefreshAttr(bool showTip) => RefreshAttr(showTip);

    /// <summary>
    /// The answer has to come back through all the hops, as CheckShowEquipRedPoint chooses the
    /// tab's mark by it.
    /// </summary>
    bool IGearScreen.HaveHigherLevelEquip() => HaveHigherLevelEquip();

    void IGearScreen.CheckShowEquipRedPoint() => CheckShowEquipRedPoint();

    bool IGearScreen.HaveChipToChange() => HaveChipToChange();

    void IGearScreen.CheckJinJieRedPoint() => CheckJinJieRedPoint();

    void IGearScreen.CheckIntensifyUnlock() => CheckIntensifyUnlock();

    void IGearScreen.RefreshChangeHeroButtonState() => RefreshChangeHeroButtonState();

    void IGearScreen.OnClickItem(SceneObject cell) => OnClickItem(cell);

    void IGearScreen.OnClickMtItem(SceneObject cell) => OnClickMtItem(cell);

    void IGearScreen.OnClickMtItemHero(SceneObject cell) => OnClickMtItemHero(cell);

    void IGearScreen.OnClickPxBtn() => OnClickPxBtn();

    void IGearScreen.OnClickJjBtn() => OnClickJjBtn();

    void IGearScreen.OnClickIntensifyBtn() => OnClickIntensifyBtn();

    void IGearScreen.OnHeroChangeBtnClicked() => OnHeroChangeBtnClicked();

    void IGearScreen.RefreshBagOrder() => RefreshBagOrder();

    void IGearScreen.RefreshUI() => RefreshUI();

    /// <summary>
    /// OnSlideInEquip starts its task on what this returns, so a replaced pop-in is the one that
    /// gets stopped on sliding out.
    /// </summary>
    IEnumerator IGearScreen.ShowEquipAndMaterial() => ShowEquipAndMaterial();

    void IGearScreen.HideEquipAndMaterial() => HideEquipAndMaterial();

    void IGearScreen.CheckClearNewState() => CheckClearNewState();

    void IGearScreen.SyncArrowAni() => SyncArrowAni();

    void IGearScreen.RefreshHeroEquipLine() => RefreshHeroEquipLine();

    void IGearScreen.OnChangeHeroEvent(EventCommArg? arg) => OnChangeHeroEvent(arg);

    void IGearScreen.OnActiveHeroEvent(EventCommArg? arg) => OnActiveHeroEvent(arg);

    void IGearScreen.OnHeroPanelOpenEvent(EventCommArg? arg) => OnHeroPanelOpenEvent(arg);

    void IGearScreen.OnLookedHeroEvent(EventCommArg? arg) => OnLookedHeroEvent(arg);

    void IGearScreen.OnJiaNHuaOpen(EventCommArg? arg) => OnJiaNHuaOpen(arg);

    void IGearScreen.OnJiaNHuaClose(EventCommArg? arg) => OnJiaNHuaClose(arg);

    /// <summary>
    /// The page gives this member to the dispatcher as the listener for the wear reply, so the
    /// reply too passes through the screen's method before the page handles it.
    /// </summary>
    void IGearScreen.GetOnEquipServerBack(EventCommArg? arg) => GetOnEquipServerBack(arg);

    void IGearScreen.SendAutoIntensEquipMessage() => SendAutoIntensEquipMessage();

    /// <summary>
    /// Registered in the same way for the reply to strengthening all slots.
    /// </summary>
    void IGearScreen.AutoIntensEquipServerBack(EventCommArg? arg) => AutoIntensEquipServerBack(arg);

    void IGearScreen.OnIntensify(int code) => OnIntensify(code);

    void IGearScreen.RefreshCaiLiaoBag() => RefreshCaiLiaoBag();

    void IGearScreen.PlayEquipIntellctSound() => PlayEquipIntellctSound();
}
