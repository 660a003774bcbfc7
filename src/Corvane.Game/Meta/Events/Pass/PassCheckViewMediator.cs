/*
 * Binds the pass panel's prefab nodes to typed properties and draws its reward cells from the
 * values handed in. The panel's mediator finds its nodes in OnBind and makes child mediators for
 * the showcase and the two sub-panels; those for the list's rows are made on demand. A row takes
 * one FusionInfoRewardData and splits it between a paid and a free cell, which turn a numeric
 * state into marks and glows. Showcase cells carry no state and work out frame and badge from the
 * item's grade. The node fields are null until OnBind has run, so it must come before any refresh.
 */
namespace Corvane.Meta.Events;

/// <summary>The pass panel: title, season, time and level above, the showcase, and the list of levels with two cells each.</summary>
public sealed class PassCheckViewMediator : UIViewMediator
{
    /// <summary>
    /// Keyed by the list item's scene object, not by level, and entries are not removed while the
    /// panel's mediator lives.
    /// </summary>
    readonly Dictionary<SceneObject, PassCheckRewInfoViewMediator> rowViews = [];

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject limitedFusionBtn { get; private set; } = null!;
    public SceneObject genenFusionBtn { get; private set; } = null!;
    public Label limitedFusionDes { get; private set; } = null!;
    public Label genenFusionDes { get; private set; } = null!;
    public SceneObject menuBtnRoot { get; private set; } = null!;
    public SceneObject limitRedPoint { get; private set; } = null!;
    public SceneObject genenRedPoint { get; private set; } = null!;
    public PassCheckRewShowItemViewMediator[] showCells { get; private set; } = [];
    public SceneObject unLockBtn { get; private set; } = null!;
    public Image unLockBtnImage { get; private set; } = null!;
    public Label unLockBtnTxt { get; private set; } = null!;
    public SceneObject receiveAllBtn { get; private set; } = null!;
    public Image receiveAllBtnImage { get; private set; } = null!;
    public Label receiveAllBtnTxt { get; private set; } = null!;

    /// <summary>The edge that sets the claim-all's white letters off its grey, as the prefab draws it.</summary>
    public float ClaimAllOutline { get; private set; }
    public SceneObject oneKeyRedPoint { get; private set; } = null!;
    public SceneObject addExpBtn { get; private set; } = null!;
    public Image addExpBtnImage { get; private set; } = null!;
    public Image addImg { get; private set; } = null!;
    public SceneObject limitUnLockBtnFx { get; private set; } = null!;
    public SceneObject genenUnLockBtnFx { get; private set; } = null!;
    public SceneObject limitRecAllBtnFx { get; private set; } = null!;
    public SceneObject genenRecAllBtnFx { get; private set; } = null!;
    public SceneObject limiterDir { get; private set; } = null!;
    public SceneObject genenDir { get; private set; } = null!;
    public Label startLev { get; private set; } = null!;
    public Label endtLev { get; private set; } = null!;
    public Label activityPercent { get; private set; } = null!;
    public Label progressDes { get; private set; } = null!;
    public Slider SliderPercent { get; private set; } = null!;
    public Label activeTipDes { get; private set; } = null!;
    public Label timeDes { get; private set; } = null!;
    public Label seasonTxt { get; private set; } = null!;
    public Label title { get; private set; } = null!;
    public Image bg { get; private set; } = null!;
    public Image[] bgArr { get; private set; } = [];
    public RecyclingList rewardSv { get; private set; } = null!;
    public PassCheckActiveViewMediator PassCheckActive { get; private set; } = null!;
    public PassCheckBuyExpViewMediator PassCheckBuyExp { get; private set; } = null!;

    /// <summary>The view of a row's item, made once for it and reused.</summary>
    public PassCheckRewInfoViewMediator RowView(SceneObject item)
    {
        // An item reused for another level gets back the same view, still drawn for its former
        // level, so the caller has to follow with RefreshRewItem.
        if (!rowViews.TryGetValue(item, out var view))
            rowViews[item] = view = CreateMediator<PassCheckRewInfoViewMediator>(item);
        return view;
    }

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        limitedFusionBtn = Get("limitedFusionBtn");
        genenFusionBtn = Get("genenFusionBtn");
        limitedFusionDes = Get<Label>("limitedFusionDes");
        genenFusionDes = Get<Label>("genenFusionDes");
        menuBtnRoot = Get("menuBtnRoot");
        limitRedPoint = Get("limitRedPoint");
        genenRedPoint = Get("genenRedPoint");
        var showcase = Get("showRewardParent").Transform;
        // Binds three cells at most: a parent with five children gives cells 0 to 2, one with two
        // children gives two. Callers must go by the array's length and not count on three.
        showCells =
        [
            .. Enumerable
                .Range(0, Math.Min(3, showcase.ChildCount))
                .Select(i => CreateMediator<PassCheckRewShowItemViewMediator>(showcase.GetChild(i).SceneObject)),
        ];
        unLockBtn = Get("unLockBtn");
        unLockBtnImage = unLockBtn.GetComponent<Image>()!;
        unLockBtnTxt = Get<Label>("unLockBtnTxt");
        receiveAllBtn = Get("receiveAllBtn");
        receiveAllBtnImage = receiveAllBtn.GetComponent<Image>()!;
        receiveAllBtnTxt = Get<Label>("receiveAllBtnTxt");
        // Copied at bind, so the value stays the prefab's even if the label's own outline is
        // changed afterwards.
        ClaimAllOutline = receiveAllBtnTxt.OutlineWidth;
        oneKeyRedPoint = Get("oneKeyRedPoint");
        addExpBtn = Get("addExpBtn");
        addExpBtnImage = addExpBtn.GetComponent<Image>()!;
        addImg = Get<Image>("addImg");
        limitUnLockBtnFx = Get("limitUnLockBtnFx");
        genenUnLockBtnFx = Get("genenUnLockBtnFx");
        limitRecAllBtnFx = Get("limitRecAllBtnFx");
        genenRecAllBtnFx = Get("genenRecAllBtnFx");
        limiterDir = Get("limiterDir");
        genenDir = Get("genenDir");
        startLev = Get<Label>("startLev");
        endtLev = Get<Label>("endtLev");
        activityPercent = Get<Label>("activityPercent");
        progressDes = Get<Label>("progressDes");
        SliderPercent = Get<Slider>("SliderPercent");
        activeTipDes = Get<Label>("activeTipDes");
        timeDes = Get<Label>("timeDes");
        seasonTxt = Get<Label>("seasonTxt");
        title = Get<Label>("title");
        bg = Get<Image>("bg");
        var tints = Get("bgArr").Transform;
        // A child without an Image is dropped, which shifts those after it: if the second of three
        // children has none, the third is found at index 1. An index here matches the child's
        // index only while each child has an Image.
        bgArr =
        [
            .. Enumerable
                .Range(0, tints.ChildCount)
                .Select(i => tints.GetChild(i).SceneObject.GetComponent<Image>())
                .OfType<Image>(),
        ];
        rewardSv = Get<RecyclingList>("rewardSv");
        PassCheckActive = CreateMediator<PassCheckActiveViewMediator>("activePanel");
        PassCheckBuyExp = CreateMediator<PassCheckBuyExpViewMediator>("buyExpPanel");
    }
}

/// <summary>A level: its number, and the paid and the free reward.</summary>
public sealed class PassCheckRewInfoViewMediator : UIViewMediator
{
    SceneObject lockRoot = null!;
    SceneObject unlockRoot = null!;
    Label lockLevTxt = null!;
    Label unLockLevTxt = null!;
    Image lockLevBg = null!;
    Image line01 = null!;
    Image line02 = null!;

    public PassCheckRewItemViewMediator payRewardItem { get; private set; } = null!;
    public PassCheckRewItemViewMediator normalRewardItem { get; private set; } = null!;
    /// <summary>
    /// The row drawn last, null until the first refresh. Changing the row's data draws nothing
    /// until RefreshRewItem runs again.
    /// </summary>
    public FusionInfoRewardData infoRewardData { get; private set; } = null!;

    /// <summary>
    /// Sets each changing part on every call, switching objects off as well as on, because the same
    /// view serves one level after another and would otherwise keep marks of the last.
    /// </summary>
    public void RefreshRewItem(FusionInfoRewardData row)
    {
        infoRewardData = row;
        // Both labels get the number whichever root is shown. Levels below ten are padded to two
        // digits: 7 reads 07, 12 reads 12.
        lockLevTxt.Text = unLockLevTxt.Text =
            row.lev < 10 ? StrUtil.Format("0{0}", row.lev) : StrUtil.Format("{0}", row.lev);
        lockRoot.SetActive(!row.isUnLock);
        unlockRoot.SetActive(row.isUnLock);
        // Only the locked label and the first line take colours from the row; the unlocked label
        // and the second line keep the ones they have.
        lockLevTxt.Color = row.levTxtColor;
        line01.Color = row.leftLineColor;
        line01.SceneObject.SetActive(row.IsCanGetReward());
        line02.SceneObject.SetActive(row.IsCanGetReward());
        UIHelper.SetAtlasImageSprite(lockLevBg, row.lockLevImgBg);
        // Both cells follow the same IsLimitData, which picks the set of effects; the paid flag is
        // what makes their glow rules differ.
        payRewardItem.RefreshItemData(
            row.payRewId,
            row.payRewNum,
            row.payState,
            row.payItemBgImg,
            paid: true,
            row.IsLimitData
        );
        normalRewardItem.RefreshItemData(
            row.normalRewId,
            row.normalRewNum,
            row.normalState,
            row.normalItemBgImg,
            paid: false,
            row.IsLimitData
        );
    }

    protected override void OnBind()
    {
        lockRoot = Get("lockRoot");
        unlockRoot = Get("unlockRoot");
        lockLevTxt = Get<Label>("lockLevTxt");
        unLockLevTxt = Get<Label>("unLockLevTxt");
        // Reached through the hierarchy and not by name: the level's background must stay the
        // direct parent of lockLevTxt in the prefab, or this lookup breaks.
        lockLevBg = lockLevTxt.SceneObject.Transform.Parent!.SceneObject.GetComponent<Image>()!;
        line01 = Get<Image>("line01");
        line02 = Get<Image>("line02");
        payRewardItem = CreateMediator<PassCheckRewItemViewMediator>("payRewardItem");
        normalRewardItem = CreateMediator<PassCheckRewItemViewMediator>("normalRewardItem");
    }
}

/// <summary>A reward of a level, with its state: claimed, claimable, or ahead.</summary>
public sealed class PassCheckRewItemViewMediator : UIViewMediator
{
    Image bg1 = null!;
    Image icon = null!;
    Label count = null!;
    SceneObject hadGet = null!;
    SceneObject lockTip = null!;
    SceneObject rewlRedPoint = null!;
    SceneObject limitFx = null!;
    SceneObject genenFx = null!;
    SceneObject limitFx_tishi = null!;
    SceneObject genenFx_tishi = null!;

    public SceneObject Tap => bg1.SceneObject;

    /// <summary>
    /// State 0 shows the lock, 1 the red point and 2 the claimed mark, so at most one of the three
    /// is on. The limited flag chooses between the limit and genen effects, which are never lit
    /// together.
    /// </summary>
    public void RefreshItemData(int item, long num, int state, string frame, bool paid, bool limited)
    {
        hadGet.SetActive(state == 2);
        rewlRedPoint.SetActive(state == 1);
        lockTip.SetActive(state == 0);
        // A paid reward glows until it is claimed, even while locked; a free one glows only when
        // claimable. At state 0 with limited set, the paid cell shows limitFx and the lock, while
        // the free cell shows the lock alone.
        var glows = paid ? state != 2 : state == 1;
        limitFx.SetActive(limited && glows);
        genenFx.SetActive(!limited && glows);
        // The second pair of effects is narrower than the glow: it needs a paid reward that can be
        // claimed now, so a free cell never shows it.
        limitFx_tishi.SetActive(paid && limited && state == 1);
        genenFx_tishi.SetActive(paid && !limited && state == 1);
        count.Text = StrUtil.GetLongNumStrWithWan(num);
        // A single item shows no number; the text is still set, but its object is hidden for 1 or
        // less.
        count.SceneObject.SetActive(num > 1);
        UIHelper.SetAtlasImageSprite(bg1, frame, nativeSize: true);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(item), nativeSize: true);
    }

    protected override void OnBind()
    {
        bg1 = Get<Image>("bg1");
        icon = Get<Image>("icon");
        count = Get<Label>("count");
        hadGet = Get("hadGet");
        lockTip = Get("lockTip");
        rewlRedPoint = Get("rewlRedPoint");
        limitFx = Get("limitFx");
        genenFx = Get("genenFx");
        limitFx_tishi = Get("limitFx_tishi");
        genenFx_tishi = Get("genenFx_tishi");
    }
}

/// <summary>
/// An item cell of the showcase, the offer's grid and the level purchase's grid: the grade's frame, with a tier badge
/// past the last grade, the icon, and the count when there is more than one.
/// </summary>
public class PassCheckRewShowItemViewMediator : UIViewMediator
{
    Image bg1 = null!;
    Image icon = null!;
    Label count = null!;
    /// <summary>
    /// Null where the prefab has no name node or the node has no Label; such a cell simply shows no
    /// name.
    /// </summary>
    Label? nameText;
    SceneObject tLv = null!;
    Label tLvText = null!;

    public SceneObject Tap => bg1.SceneObject;

    public void RefreshItemData(int item, long num)
    {
        var grade = ItemHelper.GetGrade(item);
        // The badge counts grades past MaxGrade: two above it reads T2. It is switched on every
        // refresh, so a cell reused for a lower grade loses it, and the stale text stays hidden.
        tLv.SetActive(grade > ItemHelper.MaxGrade);
        if (grade > ItemHelper.MaxGrade)
            tLvText.Text = StrUtil.Format("T{0}", grade - ItemHelper.MaxGrade);
        if (nameText != null)
            nameText.Text = ItemHelper.GetName(item);
        count.Text = StrUtil.GetLongNumStrWithWan(num);
        count.SceneObject.SetActive(num > 1);
        // Keeps the sprite's name within the frames from 1 to MaxGrade: grade 0 takes
        // case_frame_01, and a grade past the last takes the last frame, with the badge telling
        // the rest.
        var frame = Math.Clamp(grade, 1, ItemHelper.MaxGrade);
        UIHelper.SetAtlasImageSprite(bg1, StrUtil.Format("case/case_frame_0{0}", frame), nativeSize: true);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(item));
    }

    protected override void OnBind()
    {
        bg1 = Get<Image>("bg1");
        icon = Get<Image>("icon");
        count = Get<Label>("count");
        // Looked up through the view and tested for null, because this node is optional, unlike
        // the others bound here.
        var shownName = View.GetUIGameObject("name");
        nameText = shownName != null ? shownName.GetComponent<Label>() : null;
        tLv = Get("tLv");
        tLvText = Get<Label>("tLvText");
        // Hidden until a refresh knows the grade, so an unfilled cell shows no badge.
        tLv.SetActive(false);
    }
}

/// <summary>A cell of the offer's grid of paid rewards.</summary>
public sealed class PassCheckActiveItemViewMediator : PassCheckRewShowItemViewMediator;

/// <summary>A cell of the rewards that the bought levels bring.</summary>
public sealed class PassCheckBuyExpItemViewMediator : PassCheckRewShowItemViewMediator;
