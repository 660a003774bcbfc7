namespace Corvane.Meta.Chapters;

/// <summary>
/// One box on the road: its medallion and chest, the trail up from the box below, its items, and the hero's marker when it
/// stands here. Odd boxes stand right of the middle and even ones left.
/// </summary>
public sealed class ChapterRewInfoViewMediator : UIViewMediator
{
    const string chapterDes = "{0}-{1}";

    // From the top of the box below towards this one, in the cell's own (mirrored) frame.
    static readonly Vector2 LineStart = new(-75, -300);

    // The card of a box's rewards keeps clear of its plinth, 8 from the screen's edge: the prefab's place, mirrored.
    const float RewardsAside = -207;

    // The card holds its items two to a row, and grows by a row's height for each row after the first.
    const int CardColumns = 2;
    const float CardRow = 172;

    // A card of more rows than this would run onto the boxes above and below it, which stand on its side of the road: its
    // cell grows by the rows beyond, half above the box and half below, and the trail and the walk from the box below
    // lengthen with it.
    const int RowsInCell = 3;

    // A chest just claimed springs from a little larger than it stands.
    const float OpeningSwell = 1.35f;
    const float OpeningTime = 0.6f;

    readonly List<ChapterRewItemViewMediator> itemViewList = [];
    (RectTransform Part, Vector2 Size)[] cardSizes = [];
    int shownItems;
    float cellLength;
    Vector2 linePlace;
    float lineLength;

    RectTransform line = null!;
    RectTransform activeLine = null!;
    SceneObject noBossBg = null!;
    SceneObject bossBg = null!;
    SceneObject knifeRoot = null!;
    SceneObject rewlRedPoint = null!;
    SceneObject bossRewEx = null!;
    SceneObject noBossRewEx = null!;
    SceneObject chapterRewItemPrefab = null!;
    RectTransform root = null!;
    RectTransform rewardBg = null!;
    RectTransform rewardParent = null!;
    RectTransform playerRoot = null!;
    RectTransform des = null!;
    Label noIconDesTxt = null!;
    Image icon = null!;
    Image iconBg = null!;
    Image stateBg = null!;
    Image stateGrayBg = null!;
    Image playerIcon = null!;
    RefreshUVRect playerIconUv = null!;
    RectTransform playerGlow = null!;

    // How far the marker's figure stands from the middle of its box, towards the cell's outer side.
    float standX;
    Material? fillMat;

    /// <summary>Boxes up to this id show their trail and chest lit.</summary>
    public static int endActiveLineId { get; set; }

    /// <summary>The box where the current walk ends.</summary>
    public static int overActiveLineId { get; set; }

    /// <summary>A walk is being prepared or played, so no cell shows the marker at rest.</summary>
    public static bool isShowPlayerAnim { get; set; } = true;

    public int chapterid { get; private set; }
    public bool isStart { get; private set; }
    public bool isShowPlayer { get; private set; }
    public bool iscanActive { get; private set; }
    public string iconBgStr { get; private set; } = "";

    public SceneObject RewardBg => rewardBg.SceneObject;
    public SceneObject Icon => iconBg.SceneObject;
    public SceneObject OnclickBtn { get; private set; } = null!;
    public SceneObject AgainGetRewBtn { get; private set; } = null!;
    public RectTransform playerBg { get; private set; } = null!;

    public IReadOnlyList<ChapterRewItemViewMediator> Items => itemViewList.GetRange(0, shownItems);

    /// <summary>How much further the box below stands from this one than on a road of cards that fit their cells.</summary>
    public float GapBelow { get; private set; }

    /// <summary>How much longer than the others a box's cell is, for the card of its rewards.</summary>
    public static float ExtraLength(ChapterModule.ChapterRewData box) =>
        CardRow * Math.Max(0, (box.itemDic.Count + CardColumns - 1) / CardColumns - RowsInCell);

    /// <summary>How much further than the others a box stands from the box below it.</summary>
    public static float GapBetween(ChapterModule.ChapterRewData box, ChapterModule.ChapterRewData below) =>
        (ExtraLength(box) + ExtraLength(below)) / 2;

    /// <summary>Shows <paramref name="box"/>, whose trail comes up from <paramref name="below"/>, the box before it.</summary>
    public void RefReshInfoView(
        ChapterModule.ChapterRewData box,
        bool first,
        float playerY,
        ChapterModule.ChapterRewData? below = null
    )
    {
        (chapterid, isStart) = (box.id, first);
        GapBelow = first || below == null ? 0 : GapBetween(box, below);
        var cell = (RectTransform)View.ThisTransform;
        cell.SizeDelta = cell.SizeDelta with { Y = cellLength + ExtraLength(box) };
        PlaceTrail();
        noIconDesTxt.Text = StrUtil.Format(chapterDes, box.chapter, box.arrivestage);

        var boss = box.icon != "";
        noBossBg.SetActive(!boss);
        bossBg.SetActive(boss);
        icon.SceneObject.SetActive(boss);
        if (boss)
            UIHelper.SetAtlasImageSprite(icon, box.icon);
        AgainGetRewBtn.SetActive(box.isCanAgainReceive);

        iconBgStr = box.iconBg;
        // The portrait's material works in its sprite's frame, which each hero's sprite moves.
        UIHelper.SetAtlasImageSpriteSync(playerIcon, box.playerImg);
        playerIconUv.Refresh();
        UIHelper.SetAtlasImageSprite(stateBg, box.stateBg, nativeSize: true);
        UIHelper.SetAtlasImageSprite(stateGrayBg, box.stateGrayBg, nativeSize: true);
        fillMat = stateBg.Material;
        stateBg.Transform.KillTweens();
        stateBg.Transform.LocalScale = Vector3.One;

        // Lit, unless the walk still to play passes this box.
        var lit = endActiveLineId >= box.id || overActiveLineId < box.id;
        stateBg.Material = null;
        stateBg.SceneObject.SetActive(lit);
        stateGrayBg.SceneObject.SetActive(!lit);
        UIHelper.SetAtlasImageSprite(iconBg, lit ? box.iconBg : box.iconGrayBg);
        stateBg.RectTransform.AnchoredPosition = stateGrayBg.RectTransform.AnchoredPosition = StatePos(box);

        line.SceneObject.SetActive(!first);
        activeLine.SceneObject.SetActive(!first && endActiveLineId >= box.id);
        SetLineEnd(PlayerEndInCell);

        (isShowPlayer, iscanActive) = (box.isShowPlayer, box.isCanReceive);
        var resting = box.isShowPlayer && !isShowPlayerAnim;
        knifeRoot.SetActive(resting);
        playerBg.SceneObject.SetActive(resting);
        playerRoot.AnchoredPosition = ChapterRewController.playerMoveEndPos.AsVector2();
        SetStandX(standX);
        if (resting)
            SetPlayerY(playerY);

        var claimable = box.isArriveReceive && box.isCanReceive;
        noBossRewEx.SetActive(claimable && !boss);
        bossRewEx.SetActive(claimable && boss);
        rewlRedPoint.SetActive(claimable);
        OnclickBtn.SetActive(claimable);

        Rotate(box.id);
        FillItems(box);
    }

    /// <summary>One step of the marker's walk, from the box below onto this one.</summary>
    public void ShowPlayerAnim(
        Vector3 start,
        Vector3 end,
        float moveTime,
        float fillTime,
        float upTime,
        float startUpY,
        float endUpY
    )
    {
        playerBg.SceneObject.SetActive(true);
        knifeRoot.SetActive(false);
        var from = start.AsVector2() - new Vector2(0, GapBelow);
        playerRoot.AnchoredPosition = from;
        SetLineEnd(from);
        activeLine.SceneObject.SetActive(!isStart);
        SetPlayerY(startUpY);

        // The box below is mirrored, so the figure's outer side there is this cell's inner one: it crosses on the way.
        SetStandX(-standX);
        Tweens.To(playerRoot, () => playerGlow.AnchoredPosition.X, SetStandX, standX, moveTime);
        playerRoot
            .TweenAnchoredPosition(end.AsVector2(), moveTime)
            .OnUpdate(() => SetLineEnd(playerRoot.AnchoredPosition))
            .OnComplete(() => OnArrived(fillTime, upTime, endUpY));
    }

    /// <summary>The chest, just claimed, gives a spring.</summary>
    public void ShowOpening()
    {
        var chest = stateBg.Transform;
        chest.KillTweens();
        chest.LocalScale = new(OpeningSwell);
        chest.TweenScale(1, OpeningTime).WithEase(Ease.OutBack);
    }

    /// <summary>Settles the marker on this box.</summary>
    public void RefreshPlayer(bool isend, float y)
    {
        endActiveLineId = chapterid;
        if (!isShowPlayerAnim || isend)
            SetPlayerY(y);
        playerBg.SceneObject.SetActive(isShowPlayer && (isend || !isShowPlayerAnim));
        knifeRoot.SetActive(isShowPlayer && !isShowPlayerAnim);
    }

    /// <summary>Odd boxes keep the cell's layout and even ones are mirrored; texts read the right way either way.</summary>
    public void Rotate(int id)
    {
        var side = id % 2 == 1 ? 1 : -1;
        root.LocalScale = new(side, 1, 1);
        des.LocalScale = new(side, 1, 1);
        // Only the hero's picture turns back: the marker's place beside it keeps to the cell's outer side.
        playerIcon.Transform.LocalScale = new(side, 1, 1);
        rewardBg.LocalScale = new(side, 1, 1);
        var reward = (RectTransform)rewardBg.Parent!;
        reward.AnchoredPosition = reward.AnchoredPosition with { X = RewardsAside * side };
        rewlRedPoint.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(side == 1 ? 0 : MathF.PI, 0, 0);
        Layouts.Rebuild(rewardParent);
    }

    protected override void OnBind()
    {
        root = Get<RectTransform>("root");
        cellLength = ((RectTransform)View.ThisTransform).SizeDelta.Y;
        line = Get<RectTransform>("line");
        (linePlace, lineLength) = (line.AnchoredPosition, line.SizeDelta.Y);
        activeLine = Get<RectTransform>("activeLine");
        noBossBg = Get("noBossBg");
        bossBg = Get("bossBg");
        icon = Get<Image>("icon");
        iconBg = Get<Image>("iconBg");
        stateBg = Get<Image>("stateBg");
        stateGrayBg = Get<Image>("stateGrayBg");
        OnclickBtn = Get("onclickBtn");
        rewlRedPoint = Get("rewlRedPoint");
        noBossRewEx = Get("noBossRewEx");
        bossRewEx = Get("bossRewEx");
        des = Get<RectTransform>("des");
        noIconDesTxt = Get<Label>("noIconDesTxt");
        playerBg = Get<RectTransform>("playerBg");
        knifeRoot = Get("knifeRoot");
        playerRoot = Get<RectTransform>("playerRoot");
        (playerIcon, playerIconUv) = (Get<Image>("playerIcon"), Get<RefreshUVRect>("playerIcon"));
        playerGlow = Get<RectTransform>("playerGlow");
        standX = playerGlow.AnchoredPosition.X;
        rewardBg = Get<RectTransform>("rewardBg");
        rewardParent = Get<RectTransform>("rewardParent");
        cardSizes =
        [
            .. new[] { (RectTransform)rewardBg.Parent!, rewardBg, rewardParent }.Select(part => (part, part.SizeDelta)),
        ];
        AgainGetRewBtn = Get("againGetRewBtn");
        chapterRewItemPrefab = Get("chapterRewItemPrefab");
        // The chest's fill runs on a material of its own, so that one cell's fill leaves the others alone.
        stateBg.Material = new Material();
    }

    static Vector2 PlayerEndInCell => new Vector2(79, 0) + ChapterRewController.playerMoveEndPos.AsVector2();

    static Vector2 StatePos(ChapterModule.ChapterRewData box) => new Vector2(0, 24) + box.statePos.AsVector2();

    void OnArrived(float fillTime, float upTime, float endUpY)
    {
        if (chapterid == overActiveLineId)
            Tweens.To(playerBg, () => playerBg.AnchoredPosition.Y, SetPlayerY, endUpY, upTime);
        if (!iscanActive)
        {
            RefreshPlayer(chapterid == overActiveLineId, endUpY);
            UIHelper.SetAtlasImageSprite(iconBg, iconBgStr);
            return;
        }
        if (fillMat == null)
            fillMat = new Material();
        var fill = fillMat;
        fill.SetFloat(ShaderProperty.Fill, 0);
        stateBg.Material = fill;
        stateBg.SceneObject.SetActive(true);
        Tweens
            .Value(0, 0.7f, fillTime, value => fill.SetFloat(ShaderProperty.Fill, value))
            .OnComplete(() =>
            {
                Tweens
                    .Value(0.7f, 1, fillTime / 2, value => fill.SetFloat(ShaderProperty.Fill, value))
                    .OnComplete(() =>
                    {
                        stateBg.Material = null;
                        stateGrayBg.SceneObject.SetActive(false);
                    });
                RefreshPlayer(chapterid == overActiveLineId, endUpY);
                UIHelper.SetAtlasImageSprite(iconBg, iconBgStr);
            });
    }

    void SetStandX(float x)
    {
        playerGlow.AnchoredPosition = playerGlow.AnchoredPosition with { X = x };
        var figure = playerIcon.RectTransform;
        figure.AnchoredPosition = figure.AnchoredPosition with { X = x };
    }

    // The marker's holder stands on the box; its y is how high the marker is lifted.
    void SetPlayerY(float y) => playerBg.AnchoredPosition = playerBg.AnchoredPosition with { Y = y };

    // The trail's lower end, on the lid of the box below.
    Vector2 TrailStart => LineStart - new Vector2(0, GapBelow);

    // The dotted trail runs from the box below to this one, and the lit one starts where it does.
    void PlaceTrail()
    {
        activeLine.AnchoredPosition = TrailStart;
        var along = PlayerEndInCell - TrailStart;
        line.AnchoredPosition = linePlace - new Vector2(0, GapBelow / 2);
        line.SizeDelta = line.SizeDelta with
        {
            Y = lineLength + along.Length() - (PlayerEndInCell - LineStart).Length(),
        };
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(along.X, along.Y));
    }

    // The lit trail runs from the box below to the marker, so it grows as the marker walks.
    void SetLineEnd(Vector2 markerInPlayerBg)
    {
        var end = new Vector2(79, 0) + markerInPlayerBg;
        var along = end - TrailStart;
        activeLine.SizeDelta = activeLine.SizeDelta with { Y = along.Length() };
        activeLine.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(along.X, along.Y));
    }

    void FillItems(ChapterModule.ChapterRewData box)
    {
        shownItems = 0;
        foreach (var (item, count) in box.itemDic)
        {
            if (shownItems == itemViewList.Count)
                itemViewList.Add(CreateMediator<ChapterRewItemViewMediator>(chapterRewItemPrefab, rewardParent));
            var view = itemViewList[shownItems++];
            view.View.ThisGameObject.Transform.LocalScale = Vector3.One;
            view.View.ThisGameObject.Transform.SetAsLastSibling();
            view.View.ThisGameObject.SetActive(true);
            view.SetData(item, count);
        }
        for (var i = shownItems; i < itemViewList.Count; i++)
            itemViewList[i].View.ThisGameObject.SetActive(false);
        // The card's root carries the button below it; the card and its items take the same height.
        var taller = new Vector2(0, CardRow * Math.Max(0, (shownItems + CardColumns - 1) / CardColumns - 1));
        foreach (var (part, size) in cardSizes)
            part.SizeDelta = size + taller;
        Layouts.Rebuild(rewardParent);
    }
}
