/*
 * Draws the profile panel and its cells, turning plain values into text, sprites, colours and
 * visibility. OnBind looks the nodes up by name and has to run first, since the node fields are
 * null until then. The caller then feeds it: InitView fills the level page, RefreshChangName and
 * ShowRewards the rename card, ShowIdentity the settings page. The attribute rows share one index
 * (0 attack, 1 def, 2 life) across parallel arrays, while costs and balances are read from
 * LevelInfoUIModule and BagModule at drawing time. The panel exposes its buttons for others to
 * bind; the reward cell binds its own click.
 */
using System.Text.RegularExpressions;

namespace Corvane.Meta.Profile;

/// <summary>The profile panel: its level page, its settings page (the shared preferences), and the rename and language sub-panels.</summary>
public sealed class LevelInfoViewMediator : PreferencesViewMediator
{
    public const string coinName = "case_icon_jinbi";
    public const string diamondName = "case_icon_zuanshi";
    static readonly Color moneyCanColor = Color.Parse("#f1f1f1");
    static readonly Color moneyCantColor = Color.Parse("#ff8373");
    /// <summary>
    /// The order is a contract: InitAttrInfo and RefreshAttrMoney pass the three levels as 0, 1 and
    /// 2 in this order. The words are also prefixes of node names, so "attack" leads OnBind to
    /// "attackAttrUpBtn".
    /// </summary>
    static readonly string[] AttrKeys = ["attack", "def", "life"];

    const string itemPrefabId = "UI/Prefabs/Level/LevelSetNameItem.prefab";
    const float nameAwardScale = 0.87f;
    /// <summary>
    /// Has to stay declared above askAloneAt: static fields are initialised in textual order, and a
    /// size still at zero would give an offset of +156 instead of -58.
    /// </summary>
    static readonly Vector2 nameBackNormalSize = new(524, 428);
    static readonly Vector2 nameBackAwardSize = new(524, 656);

    // Alone on the card, the name and its button stand as far below its top as their last button stands above its foot.
    static readonly Vector2 askAloneAt = new(0, -(nameBackNormalSize.Y - AskHeight) / 2);
    /// <summary>
    /// With the normal card the offset is -(428 - 312) / 2 = -58. As a constant it can be used by
    /// askAloneAt, which is declared before it.
    /// </summary>
    const float AskHeight = 312;

    readonly SceneObject[] upBtns = new SceneObject[3];
    readonly SceneObject[] cantUpBtns = new SceneObject[3];
    readonly Label[] cantUpTexts = new Label[3];
    readonly SceneObject[] redPoints = new SceneObject[3];
    readonly Label[] oldValues = new Label[3];
    readonly Label[] newValues = new Label[3];
    readonly Label[] attrLvs = new Label[3];
    readonly Image[] moneyIcons = new Image[3];
    readonly Label[] moneyCounts = new Label[3];

    Image levelFill = null!;
    Label levelTxt = null!;
    Label levelProgressTxt = null!;
    Image head = null!;
    Label nameTxt = null!;
    SceneObject person = null!;
    SceneObject setting = null!;
    SceneObject levelBlack = null!;
    SceneObject setBlack = null!;

    SceneObject nameRedPoint = null!;
    SceneObject nameRewardRedPoint = null!;
    SceneObject changeName = null!;
    SceneObject buttonConfirmName = null!;
    SceneObject buttonConfirmNameAd = null!;
    SceneObject buttonConfirmNameItem = null!;
    Image btnIcon = null!;
    Label btnNum = null!;
    SceneObject firstAward = null!;
    SceneObject buttonRewardNo = null!;
    RectTransform nameBack = null!;
    RectTransform ask = null!;
    Label appVersionDes = null!;
    Label userIdDes = null!;
    Label languageBtnDes = null!;

    public SceneObject closeBtn => m_CloseBtn;
    /// <summary>
    /// Ordered as AttrKeys, so a button's position here is the index that RefreshAttrInfo takes.
    /// </summary>
    public IReadOnlyList<SceneObject> UpButtons => upBtns;
    public RecyclingList rightLoopSV { get; private set; } = null!;
    public SceneObject levelBtn { get; private set; } = null!;
    public SceneObject setBtn { get; private set; } = null!;

    public SceneObject buttonChangeName { get; private set; } = null!;
    public SceneObject buttonChangeNameLittle { get; private set; } = null!;
    public SceneObject nameMask { get; private set; } = null!;
    public TextInput inputField { get; private set; } = null!;
    /// <summary>
    /// RefreshChangName shows at most one of the three confirm buttons, so a caller can bind them
    /// all and give each its own way of paying.
    /// </summary>
    public SceneObject confirmFree => buttonConfirmName;
    public SceneObject confirmAd => buttonConfirmNameAd;
    public SceneObject confirmItem => buttonConfirmNameItem;
    public SceneObject buttonReward { get; private set; } = null!;
    public CellList<SetItemViewMediator> itemRewardList { get; private set; } = null!;

    public SceneObject giftCodeBtn { get; private set; } = null!;
    public SceneObject serviceBtn { get; private set; } = null!;
    public SceneObject serviceRedPoint { get; private set; } = null!;
    public SceneObject BtnLoginOut { get; private set; } = null!;
    public SceneObject ShakeClose { get; private set; } = null!;
    public SceneObject ShakeCloseYes { get; private set; } = null!;
    public SceneObject languageBtn { get; private set; } = null!;
    public LevelInfoChangeLanViewMediator LevelInfoChangeLan { get; private set; } = null!;

    /// <summary>
    /// Fills the level page alone; the name, portrait, rename card and identity lines have their
    /// own methods and keep what they showed.
    /// </summary>
    public void InitView(LevelInfoUIModule.LevelInfoData data)
    {
        RefreshInfoData(data.lev, data.sumExp, data.curExp);
        InitAttrInfo(data.lev, data.attackAttrLv, data.defAttrLv, data.lifeAttrLv);
    }

    /// <summary>
    /// A negative sumexp marks the top level: the bar is full and 999999 stands as the goal.
    /// Otherwise the fill is the share reached, so 50 of 200 gives 0.25.
    /// </summary>
    public void RefreshInfoData(int level, long sumexp, long curexp)
    {
        levelTxt.Text = StrUtil.GetNumStr(level);
        var top = sumexp < 0;
        levelProgressTxt.Text = $"<color=#64f895>{curexp}</color>/{(top ? 999999 : sumexp)}";
        // The cast comes before the division, which would otherwise drop the fraction, and
        // Math.Max keeps a goal of 0 from dividing by zero.
        levelFill.FillAmount = top ? 1 : (float)curexp / Math.Max(1, sumexp);
    }

    public void InitAttrInfo(int level, int attackattrlv, int defattrlv, int lifeattrlv)
    {
        RefreshAttrInfo(0, level, attackattrlv);
        RefreshAttrInfo(1, level, defattrlv);
        RefreshAttrInfo(2, level, lifeattrlv);
    }

    /// <summary>
    /// Redraws one attribute row whole. The player's level matters only to the buttons; the values
    /// and the price follow from the attribute's own level.
    /// </summary>
    public void RefreshAttrInfo(int index, int level, int attrlv)
    {
        attrLvs[index].Text = StrUtil.GetNumStr(attrlv);
        SetAttrInfoValue(index, attrlv);
        SetAttrMoneyIconAndCount(index, attrlv);
        RefreshBtn(index, level, attrlv);
    }

    /// <summary>
    /// The lighter redraw for when the balance has changed but no level has: price, its colour and
    /// the red point, leaving values and buttons alone.
    /// </summary>
    public void RefreshAttrMoney(int attackattrlv, int defattrlv, int lifeattrlv)
    {
        SetAttrMoneyIconAndCount(0, attackattrlv);
        SetAttrMoneyIconAndCount(1, defattrlv);
        SetAttrMoneyIconAndCount(2, lifeattrlv);
    }

    /// <summary>
    /// Shows the value now beside the value after one upgrade. When the table has no next level
    /// both labels show the same value.
    /// </summary>
    void SetAttrInfoValue(int index, int lev)
    {
        oldValues[index].Text = StrUtil.GetNumStr(LevelInfoUIModule.ValueAt(index, lev));
        var next = LevelInfoUIModule.HasLevel(lev + 1) ? lev + 1 : lev;
        newValues[index].Text = StrUtil.GetNumStr(LevelInfoUIModule.ValueAt(index, next));
    }

    // Past the table's end the last row's price stands; only coins and diamonds are drawn.
    void SetAttrMoneyIconAndCount(int index, int lev)
    {
        // NextCost takes the level being left, hence row - 1. If the table ended at 60, level 59
        // would give row 60 and ask for 59, and level 60 would also give row 60 and ask for 59, so
        // both show the same price.
        var row = LevelInfoUIModule.HasLevel(lev + 1) ? lev + 1 : lev;
        if (LevelInfoUIModule.NextCost(index, row - 1) is not var (currency, amount))
            return;
        var sprite = currency switch
        {
            ItemDefine.Coin => coinName,
            ItemDefine.Diamond => diamondName,
            _ => null,
        };
        // A missing cost or another currency returns before anything is touched, so the icon,
        // count, colour and red point stay as they were.
        if (sprite == null)
            return;
        UIHelper.SetAtlasImageSprite(moneyIcons[index], "case/", sprite);
        // A balance equal to the price is enough. The same answer picks the text colour and lights
        // the red point, so the two can't disagree.
        var affordable = GameGlobal.GetModule<BagModule>().GetCurrencyCount(currency) >= amount;
        moneyCounts[index].Text = StrUtil.GetNumStrWithWan(amount);
        moneyCounts[index].Color = affordable ? moneyCanColor : moneyCantColor;
        redPoints[index].SetActive(affordable);
    }

    /// <summary>
    /// An attribute may not pass the player's level. At player level 10, an attribute at 9 shows
    /// the upgrade button, and one at 10 shows the capped button instead; the conditions are
    /// opposites, so exactly one is active.
    /// </summary>
    void RefreshBtn(int index, int uselv, int attrlv)
    {
        upBtns[index].SetActive(attrlv < uselv);
        cantUpBtns[index].SetActive(attrlv >= uselv);
        cantUpTexts[index].Text = GameGlobal.Data.GetLan(ProfileText.Capped) ?? "";
    }

    /// <summary>
    /// Shows one page and hides the other. Each black node is on while its own page is hidden:
    /// levelBlack with the settings page, setBlack with the level page.
    /// </summary>
    public void ClickSelectButton(bool beLevel)
    {
        person.SetActive(beLevel);
        setting.SetActive(!beLevel);
        levelBlack.SetActive(!beLevel);
        setBlack.SetActive(beLevel);
    }

    public void SetHeroPic(string icon) => UIHelper.SetAtlasImageSprite(head, icon);

    /// <summary>A name is shown as it stands: labels of names take no markup.</summary>
    public void SetName(string name) => nameTxt.Text = name;

    /// <summary>
    /// The red point on the name and the one on the reward are switched together, from one state.
    /// </summary>
    public void RefreshRedPoint(bool beShow)
    {
        nameRedPoint.SetActive(beShow);
        nameRewardRedPoint.SetActive(beShow);
    }

    public void ShowChangeName(bool beShow) => changeName.SetActive(beShow);

    public bool ChangeNameShown => changeName.ActiveSelf;

    /// <summary>
    /// Lays out the rename card from two facts. Until haveFirst the free confirm button shows;
    /// after it, type picks the advert or the item button, and any other type shows none. Until
    /// haveAward the card is tall with the reward part on; afterwards it shrinks and the name part
    /// moves to askAloneAt.
    /// </summary>
    public void RefreshChangName(int type, KeyNum? itemkv, bool haveFirst, bool haveAward)
    {
        buttonConfirmName.SetActive(!haveFirst);
        buttonConfirmNameAd.SetActive(haveFirst && type == (int)LevelInfoUIModule.ChangeNameBuyType.ad);
        buttonConfirmNameItem.SetActive(haveFirst && type == (int)LevelInfoUIModule.ChangeNameBuyType.item);
        firstAward.SetActive(!haveAward);
        nameBack.Size = haveAward ? nameBackNormalSize : nameBackAwardSize;
        ask.AnchoredPosition = haveAward ? askAloneAt : Vector2.Zero;
        // The reward can be claimed between the two steps: haveFirst true and haveAward false. In
        // the other combinations buttonRewardNo takes its place.
        buttonReward.SetActive(haveFirst && !haveAward);
        buttonRewardNo.SetActive(!(haveFirst && !haveAward));
        // The price is drawn only when the item button is the one shown; a null itemkv leaves the
        // former icon and number.
        if (haveFirst && type == (int)LevelInfoUIModule.ChangeNameBuyType.item && itemkv != null)
        {
            UIHelper.SetAtlasImageSprite(btnIcon, "case/" + ItemHelper.GetIconName(itemkv.Key));
            btnNum.Text = StrUtil.GetLongNumStr(itemkv.Num);
        }
    }

    /// <summary>
    /// Cells are cleared first, so that a repeated call replaces the rewards instead of adding to
    /// them. An empty sequence leaves the list empty.
    /// </summary>
    public void ShowRewards(IEnumerable<KeyNum> rewards)
    {
        itemRewardList.Clear();
        foreach (var reward in rewards)
        {
            var cell = itemRewardList.Add();
            cell.View.ThisTransform.LocalScale = new(nameAwardScale, nameAwardScale, nameAwardScale);
            cell.SetItemData(reward.Key, reward.Num);
        }
    }

    /// <summary>
    /// The texts are fixed at the time of the call, so the user id line has to be written again
    /// after a change of language.
    /// </summary>
    public void ShowIdentity()
    {
        var version = GameGlobal.Version;
        appVersionDes.Text = $"{version.CurrentAppVersion} || {version.CurrentResVersion.ResVersionStr}";
        userIdDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(ProfileText.UserId), ClientPlayer.MainPlayer.UserId);
    }

    public void SetLanguageBtnDes(string des) => languageBtnDes.Text = des;

    /// <summary>
    /// Names here must match the nodes of the prefab. The attribute names are composed from
    /// AttrKeys, so a search for a full name such as "defOldValue" finds nothing in the code.
    /// </summary>
    protected override void OnBind()
    {
        base.OnBind();
        foreach (var (i, key) in AttrKeys.Index())
        {
            upBtns[i] = Get(key + "AttrUpBtn");
            cantUpBtns[i] = Get(key + "AttrCantUpBtn");
            cantUpTexts[i] = Get<Label>(key + "CantText");
            redPoints[i] = Get(key + "RedPoint");
            oldValues[i] = Get<Label>(key + "OldValue");
            newValues[i] = Get<Label>(key + "NewValue");
            attrLvs[i] = Get<Label>(key + "AttrLv");
            moneyIcons[i] = Get<Image>(key + "MoneyIcon");
            moneyCounts[i] = Get<Label>(key + "MoneyCount");
        }
        levelFill = Get<Image>("levelSlider");
        levelTxt = Get<Label>("levelTxt");
        levelProgressTxt = Get<Label>("levelProgressTxt");
        rightLoopSV = Get<RecyclingList>("rightLoopSV");
        head = Get<Image>("head");
        nameTxt = Get<Label>("nameTxt");
        levelBtn = Get("levelBtn");
        setBtn = Get("setBtn");
        person = Get("person");
        setting = Get("setting");
        levelBlack = Get("levelBlack");
        setBlack = Get("setBlack");

        buttonChangeName = Get("buttonChangeName");
        buttonChangeNameLittle = Get("buttonChangeNameLittle");
        nameRedPoint = Get("nameRedPoint");
        nameRewardRedPoint = Get("nameRewardRedPoint");
        changeName = Get("changeName");
        nameMask = Get("nameMask");
        inputField = Get<TextInput>("inputField");
        // The limit is read from the parameters once, at binding, and not again when the rename
        // card opens.
        inputField.CharacterLimit = GameGlobal.Data.GetIntParam(Param.NameCharacterNum);
        buttonConfirmName = Get("buttonConfirmName");
        buttonConfirmNameAd = Get("buttonConfirmNameAd");
        buttonConfirmNameItem = Get("buttonConfirmNameItem");
        btnIcon = Get<Image>("btnIcon");
        btnNum = Get<Label>("btnNum");
        firstAward = Get("firstAward");
        buttonReward = Get("buttonReward");
        buttonRewardNo = Get("buttonRewardNo");
        nameBack = Get<RectTransform>("nameBack");
        ask = Get<RectTransform>("ask");
        itemRewardList = new(this, itemPrefabId, Get("Content"));

        appVersionDes = Get<Label>("app_des");
        userIdDes = Get<Label>("userId");
        giftCodeBtn = Get("giftCodeBtn");
        serviceBtn = Get("serviceBtn");
        serviceRedPoint = Get("serviceRedPoint");
        BtnLoginOut = Get("BtnLoginOut");
        ShakeClose = Get("ShakeClose");
        ShakeCloseYes = Get("ShakeCloseYes");
        languageBtn = Get("languageBtn");
        languageBtnDes = Get<Label>("languageBtnDes");
        LevelInfoChangeLan = CreateMediator<LevelInfoChangeLanViewMediator>("changeLanguage");
    }
}

/// <summary>A cell of the rights grid.</summary>
public sealed class LevelInfoRightViewMediator : UIViewMediator
{
    static readonly Color unLockColor = Color.Parse("#3e3e4f");
    static readonly Color lockColor = Color.Parse("#949494");

    Image icon = null!;
    Image lockImg = null!;
    Label rightDes = null!;
    Label levDes = null!;

    /// <summary>
    /// Both images get the same sprite and one of them is shown. Each part of the cell is written
    /// on every call, so a cell that served another right keeps nothing of it.
    /// </summary>
    public void RefreshData(LevelInfoUIModule.LevelInfoRightData right)
    {
        UIHelper.SetAtlasImageSprite(icon, right.iconName);
        UIHelper.SetAtlasImageSprite(lockImg, right.iconName);
        var des = StrUtil.Format(GameGlobal.Data.GetLan(right.desLanID), right.desValue);
        // A locked right loses its markup so that no colour tag overrides the grey of the label:
        // "<color=#64f895>+5</color> life" becomes "+5 life".
        rightDes.Text = right.isUnLock ? des : Regex.Replace(des, "<[^<]*>", "");
        rightDes.Color = right.isUnLock ? unLockColor : lockColor;
        levDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(ProfileText.LevelOf), StrUtil.GetNumStr(right.unLockLv));
        icon.SceneObject.SetActive(right.isUnLock);
        lockImg.SceneObject.SetActive(!right.isUnLock);
    }

    protected override void OnBind()
    {
        icon = Get<Image>("icon");
        lockImg = Get<Image>("lockImg");
        rightDes = Get<Label>("rightDes");
        levDes = Get<Label>("levDes");
    }
}

/// <summary>A cell of the first rename's reward.</summary>
public sealed class SetItemViewMediator : UIViewMediator
{
    /// <summary>
    /// The highest grade used for a frame. Higher ones are cut to it, so grade 9 draws
    /// "case/case_frame_07".
    /// </summary>
    const int MaxFrame = 7;

    Image backQuality = null!;
    Image item = null!;
    Label count = null!;
    Image gradeSign = null!;

    /// <summary>
    /// Kept for the click bound in OnBind, which reads it when clicked and so shows the tip of the
    /// item last set.
    /// </summary>
    public int id { get; private set; }

    public void SetItemData(int itemId, long num)
    {
        id = itemId;
        UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemId));
        var quality = Math.Min(ItemHelper.GetGrade(itemId), MaxFrame);
        UIHelper.SetAtlasImageSprite(backQuality, "case/case_frame_0" + quality);
        count.Text = StrUtil.GetLongNumStrWithWan(num);
        // A count of 1 or less is hidden, leaving the bare icon.
        count.SceneObject.SetActive(num > 1);
        // A shard wears the sign of its grade.
        var isChip = ItemHelper.IsChip(itemId);
        // Switched off as well as on, since the cell may have held a shard before. The sign uses
        // the capped grade, as the frame does.
        gradeSign.SceneObject.SetActive(isChip);
        if (isChip)
            UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.GetHeroSignIdByGrade(quality));
    }

    protected override void OnBind()
    {
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        count = Get<Label>("count");
        gradeSign = Get<Image>("gradeSign");
        EventTriggerListener.BindClicked(backQuality.SceneObject, _ => ItemHelper.ShowTip(id, 0, false));
    }
}

/// <summary>The language sub-panel.</summary>
public sealed class LevelInfoChangeLanViewMediator : UIViewMediator
{
    /// <summary>
    /// The pattern for the language rows; OnBind hides it so that it doesn't show as a row itself.
    /// </summary>
    SceneObject languageInfo = null!;
    Transform languageLayout = null!;

    public SceneObject languageMask { get; private set; } = null!;

    /// <summary>
    /// Adds one row per call and removes none. The row goes last, so rows stand in the order of the
    /// calls, and it is activated explicitly because the pattern it comes from is hidden.
    /// </summary>
    public LevelInfoChangeLanInfoViewMediator AllocateChangeLanInfoView()
    {
        var entry = CreateMediator<LevelInfoChangeLanInfoViewMediator>(languageInfo, languageLayout);
        entry.View.ThisTransform.LocalScale = Vector3.One;
        entry.View.ThisTransform.SetAsLastSibling();
        entry.ActivateView(true);
        return entry;
    }

    protected override void OnBind()
    {
        languageMask = Get("languageMask");
        languageLayout = Get("languageLayout").Transform;
        languageInfo = Get("languageInfo");
        languageInfo.SetActive(false);
    }
}

/// <summary>
/// One row of the language list; the caller sets its text through RefreshDes and switches selectGo
/// itself.
/// </summary>
public sealed class LevelInfoChangeLanInfoViewMediator : UIViewMediator
{
    Label des = null!;

    public SceneObject selectGo { get; private set; } = null!;

    public void RefreshDes(string desinfo) => des.Text = desinfo;

    protected override void OnBind()
    {
        selectGo = Get("selectGo");
        des = Get<Label>("des");
    }
}
