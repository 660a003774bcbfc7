using System.Collections;

namespace Corvane.Meta.Chapters;

/// <summary>
/// The road of chapter chests. Each open walks the hero's marker from where it stood at the last visit to the first box not
/// yet reached, scrolling the road along; the next box is claimed through the reward popup.
/// </summary>
public sealed class ChapterRewController : UIController<ChapterRewViewMediator>
{
    const int AnalyticsPanelId = 5;
    const float moveOneTime = 1.2f;
    const float fillOneTime = 0.5f;
    const float moveUpTime = 1.0f;
    const int superSvShowAllContOffIndex = 7;
    const float contentBgOffY = 2300;
    const float contentOffY = 1100;
    const float showItemOffY = 100;
    const float svSeed01 = 0.7f;
    const float svSeed02 = 0.4f;
    const float materialSpeed = 0.0002f;
    const int offIndex = 1;
    const float startUpPosY = 52;
    const float endUpPosY = 96;

    // A chest to be opened is brought this high above the road's foot, with the boxes below it in sight, in this time.
    const float shownItemOffY = 300;
    const float bringTime = 0.4f;

    // The marker's step, in the cell of the box it walks onto: from the box below to this one.
    public static readonly Vector3 playerMoveStartPos = new(-154, -400, 0);
    public static readonly Vector3 playerMoveEndPos = new(-4, 8, 0);

    readonly Dictionary<int, ChapterRewInfoViewMediator> chapterRewDataViewDic = [];
    readonly ChapterModule chapterModule = GameGlobal.GetModule<ChapterModule>();
    List<ChapterModule.ChapterRewData> chapterRewDataList = [];
    CoroutineTask? playerMoveTask;

    // News of the boxes came while the marker walked, and is shown once the walk has ended.
    bool boxesChangedMeanwhile;

    // The boxes claimed when the road was last drawn: a claim since then is shown opening.
    int drawnClaims;
    ValueTween? bringing;
    bool isHadShow;
    float scrollPosY;
    float bgHight;
    float contentHight;
    float viewHight;
    int curAppentRewId;

    public override EMaskType MaskType => EMaskType.Default;

    /// <summary>The box cells shown now, by box id; for tours and tests.</summary>
    public IReadOnlyDictionary<int, ChapterRewInfoViewMediator> Cells => chapterRewDataViewDic;

    /// <summary>The marker is walking.</summary>
    public bool IsWalking => playerMoveTask != null;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => OnCloseBtnClick());
        EventTriggerListener.BindClicked(Mediator.getRewBtn, _ => OnGetReward());
        AttachEvent(UIEvent.UE_ChapterBoxReward, _ => OnBoxRewardRespondEvent());
        AttachEvent(UIEvent.UE_ChapterBoxInfo, _ => OnBoxRewardRespondEvent());
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS, OnAdLookFinished);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (!isHadShow)
        {
            isHadShow = true;
            var count = chapterModule.GetBoxRewardDataList().Count;
            Mediator.chapterRewLoopSV.Init(count, OnUpdateItemByIndex);
            Mediator.chapterRewSvBg01.Init(count, OnUpdateItemBg01);
            Mediator.chapterRewSvBg02.Init(count, OnUpdateItemBg02);
        }
        bgHight = Mediator.bgImg.Size.Y - contentBgOffY;
        chapterModule.RefReshChapterData();
        RefreshView(isrefreshpos: true);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void OnClose()
    {
        Mediator.chapterRewLoopSV.ValueChanged.Remove(UpdateScrollViewPos);
        if (playerMoveTask != null)
            GameGlobal.CoroutineTask.StopCoroutineTask(playerMoveTask);
        playerMoveTask = null;
        boxesChangedMeanwhile = false;
        bringing?.Kill();
        bringing = null;
        Mediator.maskBg.SetActive(false);
        base.OnClose();
    }

    void OnCloseBtnClick() => CloseSelf();

    // A claim lights the road to the marker where it stands, without walking it again. The walk draws the cells it
    // passes as it goes, and a redraw meanwhile would stand the marker at rest on its last box while it still walks.
    void OnBoxRewardRespondEvent()
    {
        if (IsWalking)
            boxesChangedMeanwhile = true;
        else
            RefreshView(isrefreshpos: false);
    }

    void RefreshView(bool isrefreshpos)
    {
        ChapterRewInfoViewMediator.isShowPlayerAnim = true;
        ChapterRewInfoViewMediator.endActiveLineId = chapterModule.chapterOldIndex;
        ChapterRewInfoViewMediator.overActiveLineId = chapterModule.chapterNewIndex;
        Mediator.maskBg.SetActive(false);
        var (claims, claimedBefore) = (chapterModule.GetBoxRewardIndex(), drawnClaims);
        drawnClaims = claims;
        if (isrefreshpos)
        {
            RefreshChapterData(chapterModule.GetBoxRewardDataList());
            RefReshSvPos();
            return;
        }
        // After a claim: no walk, and the road is lit up to the marker.
        ChapterRewInfoViewMediator.isShowPlayerAnim = false;
        ChapterRewInfoViewMediator.endActiveLineId = chapterModule.chapterNewIndex;
        RefreshChapterData(chapterModule.GetBoxRewardDataList(), resetPosition: false);
        // The chest just claimed may lie far below the marker, where the road stands: it opens where it can be seen.
        if (claims > claimedBefore)
            BringIntoView(claims, smoothly: false, then: () => ShownCell(claims)?.ShowOpening());
    }

    /// <summary>The cell that shows a box now, if one does.</summary>
    ChapterRewInfoViewMediator? ShownCell(int id) =>
        chapterRewDataViewDic.TryGetValue(id, out var cell)
        && cell.chapterid == id
        && cell.View.ThisGameObject.ActiveInHierarchy
            ? cell
            : null;

    /// <summary>Scrolls the road until a box stands whole in sight, unless it does already.</summary>
    void BringIntoView(int id, bool smoothly, Action? then = null)
    {
        var list = Mediator.chapterRewLoopSV;
        var index = chapterRewDataList.FindIndex(box => box.id == id);
        if (index < 0 || InView(ShownCell(id)))
        {
            then?.Invoke();
            return;
        }
        bringing?.Kill();
        var content = list.Content!;
        var from = content.AnchoredPosition.Y;
        list.MoveToItem(index, shownItemOffY);
        UpdateScrollViewPos();
        if (!smoothly)
        {
            then?.Invoke();
            return;
        }
        var to = content.AnchoredPosition.Y;
        content.AnchoredPosition = content.AnchoredPosition with { Y = from };
        UpdateScrollViewPos();
        Mediator.maskBg.SetActive(true);
        bringing = content
            .TweenAnchoredY(to, bringTime)
            .OnUpdate(UpdateScrollViewPos)
            .OnComplete(() =>
            {
                bringing = null;
                Mediator.maskBg.SetActive(false);
                then?.Invoke();
            });
    }

    bool InView(ChapterRewInfoViewMediator? cell)
    {
        if (cell == null)
            return false;
        var list = Mediator.chapterRewLoopSV;
        var sight = (list.Viewport != null ? list.Viewport : list.RectTransform).CanvasRect;
        var box = ((RectTransform)cell.Icon.Transform).CanvasRect;
        return box.Y >= sight.Y && box.YMax <= sight.YMax;
    }

    void RefreshChapterData(List<ChapterModule.ChapterRewData> boxes, bool resetPosition = true)
    {
        chapterRewDataList = boxes;
        Mediator.chapterRewLoopSV.SetItemCount(boxes.Count, resetPosition);
        Mediator.chapterRewSvBg01.SetItemCount(boxes.Count, resetPosition);
        Mediator.chapterRewSvBg02.SetItemCount(boxes.Count, resetPosition);
        contentHight = ContentHeight();
        ShowNextBox();
        SDKLogAppendAdBtnShow(boxes);
    }

    // The button offers only a box that the player has reached; for one still ahead the bar says where it opens.
    void ShowNextBox()
    {
        var next = NextBox();
        Mediator.ShowNext(
            next is { isCanReceive: true },
            next is null ? ChapterRoadText.AllOpen() : ChapterRoadText.Need(next)
        );
    }

    ChapterModule.ChapterRewData? NextBox()
    {
        var next = chapterModule.GetNextBoxRewardIndex();
        return chapterRewDataList.Find(box => box.id == next);
    }

    // A box whose card needs more room than a cell's has a longer cell.
    float ContentHeight() =>
        chapterRewDataList.Sum(box =>
            Mediator.chapterRewLoopSV.Templates[0].Size.Y
            + ChapterRewInfoViewMediator.ExtraLength(box)
            + Mediator.chapterRewLoopSV.Spacing
        ) - Mediator.chapterRewLoopSV.Spacing;

    void RefReshSvPos()
    {
        var startid = chapterModule.chapterOldIndex;
        var (list, bg01, bg02) = (Mediator.chapterRewLoopSV, Mediator.chapterRewSvBg01, Mediator.chapterRewSvBg02);
        list.MoveToItem(0);
        bg01.MoveToItem(0);
        bg02.MoveToItem(0);

        // Every box gets its cell view in the map before the walk looks for one.
        var n = chapterRewDataList.Count;
        for (var i = 0; i < n / svSeed02 + offIndex; i += superSvShowAllContOffIndex)
        {
            if (i < n)
                list.MoveToItem(i);
            if (i < n / svSeed01 + offIndex)
                bg01.MoveToItem(i);
            bg02.MoveToItem(i);
        }
        list.MoveToItem(Math.Max(startid - 2, 0), showItemOffY);
        contentHight = ContentHeight();
        viewHight = list.Viewport != null ? list.Viewport.Size.Y : list.RectTransform.Size.Y;
        UpdateScrollViewPos();
        playerMoveTask = GameGlobal.CoroutineTask.CreatCoroutineTask(
            PlayPlayerMoveAnim(startid, chapterModule.chapterNewIndex)
        );
        list.ValueChanged.Remove(UpdateScrollViewPos);
        list.ValueChanged.Add(UpdateScrollViewPos);
    }

    void UpdateScrollViewPos() => UpdateScrollViewPos(default);

    /// <summary>The two layers behind the road drift slower than it, and the sky slower still.</summary>
    void UpdateScrollViewPos(Vector2 _)
    {
        var content = Mediator.chapterRewLoopSV.Content!;
        scrollPosY = content.AnchoredPosition.Y;
        SetContentY(Mediator.chapterRewSvBg01, scrollPosY * svSeed01);
        SetContentY(Mediator.chapterRewSvBg02, scrollPosY * svSeed02);
        var travel = contentHight - viewHight;
        var bgY = travel > 0 ? bgHight * (scrollPosY / travel) : 0;
        Mediator.bgImg.AnchoredPosition = Mediator.bgImg.AnchoredPosition with { Y = bgY - contentOffY };
        Mediator.BgMaterial.SetFloat(ShaderProperty.Scroll, scrollPosY * -materialSpeed);
    }

    static void SetContentY(RecyclingList list, float y) =>
        list.Content!.AnchoredPosition = list.Content.AnchoredPosition with { Y = y };

    IEnumerator PlayPlayerMoveAnim(int startid, int endid)
    {
        var list = Mediator.chapterRewLoopSV;
        if (startid >= endid)
        {
            ChapterRewInfoViewMediator.endActiveLineId = chapterModule.chapterNewIndex;
            ChapterRewInfoViewMediator.isShowPlayerAnim = false;
            list.MoveToItem(Math.Max(chapterModule.GetBoxRewardIndex() - 1, 0), showItemOffY);
            UpdateScrollViewPos();
            SettleMarker(endid);
            yield return null;
        }
        ChapterRewInfoViewMediator.isShowPlayerAnim = true;
        ChapterRewInfoViewMediator.endActiveLineId = chapterModule.chapterOldIndex;
        // Stored before the walk, so that a walk cut short by closing the panel does not play again.
        PlayerPrefsEX.SetInt(PlayerPrefsExId.chapterOldIndexKey, endid);
        chapterModule.chapterOldIndex = endid;
        Mediator.maskBg.SetActive(startid < endid);

        for (var i = startid; i < endid; i++)
        {
            // Each step scrolls the road as far as the marker walks, from box i up to box i + 1.
            var step = playerMoveEndPos.Y - playerMoveStartPos.Y;
            if (i >= 1 && i < chapterRewDataList.Count)
                step += ChapterRewInfoViewMediator.GapBetween(chapterRewDataList[i], chapterRewDataList[i - 1]);
            if (i > 1 && list.VerticalNormalizedPosition < 1)
            {
                var content = list.Content!;
                ValueTween? scroll = null;
                scroll = content
                    .TweenAnchoredY(content.AnchoredPosition.Y - step, moveOneTime)
                    .OnUpdate(() =>
                    {
                        UpdateScrollViewPos();
                        if (list.VerticalNormalizedPosition >= 1)
                            scroll?.Kill();
                    });
            }
            if (chapterRewDataViewDic.TryGetValue(i + 1, out var cell))
                cell.ShowPlayerAnim(
                    playerMoveStartPos,
                    playerMoveEndPos,
                    moveOneTime,
                    fillOneTime,
                    moveUpTime,
                    startUpPosY,
                    endUpPosY
                );
            yield return CoroutineTaskManager.Get(moveOneTime + fillOneTime);
        }
        yield return CoroutineTaskManager.OneSecond;
        ChapterRewInfoViewMediator.endActiveLineId = chapterModule.chapterNewIndex;
        ChapterRewInfoViewMediator.isShowPlayerAnim = false;
        SettleMarker(endid);
        Mediator.maskBg.SetActive(false);
        yield return null;
        playerMoveTask = null;
        if (boxesChangedMeanwhile)
        {
            boxesChangedMeanwhile = false;
            RefreshView(isrefreshpos: false);
        }
    }

    void SettleMarker(int endid)
    {
        if (chapterRewDataViewDic.TryGetValue(endid, out var cell) && cell.chapterid == endid)
            cell.RefreshPlayer(isend: false, endUpPosY);
    }

    RecycledItem? OnUpdateItemByIndex(int index)
    {
        if (index < 0 || index >= chapterRewDataList.Count)
            return null;
        var item = Mediator.chapterRewLoopSV.NewItem("chapterRewInfo");
        var view = Mediator.GetCreateMediator(item.SceneObject);
        var box = chapterRewDataList[index];
        view.RefReshInfoView(
            box,
            first: index == 0,
            endUpPosY,
            below: index > 0 ? chapterRewDataList[index - 1] : null
        );
        // A box's card and picture claim only that box, when it is the next: the claim is always of the next box, so a
        // tap on any other would offer a box that the player did not tap.
        EventTriggerListener.BindClicked(
            view.RewardBg,
            _ =>
            {
                if (box.isArriveReceive && box.isCanReceive)
                    OnGetReward();
            },
            single: true
        );
        EventTriggerListener.BindClicked(
            view.Icon,
            _ =>
            {
                if (box.isArriveReceive)
                    OnGetReward();
            },
            single: true
        );
        EventTriggerListener.BindClicked(view.AgainGetRewBtn, _ => OnAppendGetRew(box.id), single: true);
        chapterRewDataViewDic[box.id] = view;
        var claimable = box.isArriveReceive && box.isCanReceive;
        foreach (var reward in view.Items)
        {
            var pid = reward.pid;
            EventTriggerListener.BindClicked(
                reward.Tap,
                _ =>
                {
                    if (claimable)
                        OnGetReward();
                    else
                        ItemHelper.ShowTip(pid, 0);
                },
                single: true
            );
        }
        return item;
    }

    RecycledItem? OnUpdateItemBg01(int index) =>
        Mediator.chapterRewSvBg01.NewItem(
            index == 0 ? "itemstartbg"
            : index % 2 == 1 ? "layerOdd"
            : "layerEven"
        );

    RecycledItem? OnUpdateItemBg02(int index) => Mediator.chapterRewSvBg02.NewItem("layerFar");

    /// <summary>
    /// Claims the next box through the reward popup, once the player has reached it. A box still ahead would only show
    /// rewards that its claim cannot bring, so the player is told where it opens instead.
    /// </summary>
    void OnGetReward()
    {
        if (NextBox() is not { } box)
            return;
        if (!box.isCanReceive)
        {
            SimpleTipController.OpenTip(ChapterRoadText.Need(box));
            return;
        }
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        // Only a box that exists may be marked for the popup: a stray mark would make the next unrelated popup claim.
        (BattleRewardDoubleHelper.chapter, BattleRewardDoubleHelper.chapter_arg) = (true, box.id);
        // The road turns to the box that the popup offers, so that it is seen to open as the popup goes.
        BringIntoView(box.id, smoothly: true);
        chapterModule.ShowReward(box.id, times: 1);
    }

    void OnAppendGetRew(int id)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        curAppentRewId = id;
        SDKManager.ShowAD(EADType.ChapterAppendRew);
    }

    void OnAdLookFinished(EventCommArg? arg)
    {
        if (!arg.TryGet(out EADType placement))
            return;
        if (placement == EADType.ChapterAppendRew)
            OnAdAppendFinshed();
        else if (placement == EADType.ChapterBoxAward)
        {
            var next = chapterModule.GetNextBoxRewardIndex();
            chapterModule.RequestChapterBoxReward(
                next,
                ad: true,
                StrUtil.Format(ChapterModule.DoubledClaimReason, next)
            );
        }
    }

    /// <summary>The advert for a box's second reward has paid out: the server grants it.</summary>
    void OnAdAppendFinshed() => chapterModule.RequestChapterAppendReward(curAppentRewId);

    void SDKLogAppendAdBtnShow(List<ChapterModule.ChapterRewData> boxes)
    {
        if (boxes.Exists(box => box.isCanAgainReceive))
            SDKManager.OnADBtnShow(EADType.ChapterAppendRew);
    }
}

static class ChapterRoadText
{
    /// <summary>"Reach chapter {0}, room {1} to open the next chest".</summary>
    static readonly int NeedId = TextId.Of("chapter.rew.need");

    /// <summary>"Every chest on the road is open".</summary>
    static readonly int AllOpenId = TextId.Of("chapter.rew.all_open");

    public static string Need(ChapterModule.ChapterRewData box) =>
        StrUtil.Format(GameGlobal.Data.GetLan(NeedId) ?? "", box.chapter, box.arrivestage);

    public static string AllOpen() => GameGlobal.Data.GetLan(AllOpenId) ?? "";
}
