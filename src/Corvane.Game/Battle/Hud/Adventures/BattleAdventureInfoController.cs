namespace Corvane.Battle.Hud;

/// <summary>A corner of the HUD that tells what the hero has on loan and for how long, and a notice that hides itself.</summary>
public sealed class BattleAdventureInfoController : UIController<BattleAdventureInfoViewMediator>
{
    /// <summary>Counts the notices, so that an earlier one's timer does not hide a later one.</summary>
    int notices;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public static BattleAdventureInfoController Open() =>
        (BattleAdventureInfoController)
            GameGlobal.UIController.ReopenUI(UIConst.BattleAdventureInfoPanel, EUILayerType.Normal1)!;

    public override void OnOpen()
    {
        base.OnOpen();
        HideAll();
    }

    public void SetGetState(string? name) => Mediator.ShowLoan(name, count: null, Language.BattleAdcenture02);

    public void SetUseState(int lastTimes) =>
        Mediator.ShowLoan(
            name: null,
            StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleInfo04), lastTimes),
            Language.BattleAdcenture03
        );

    public void SetResetState(string? title, string? desc)
    {
        Mediator.ShowNotice(title, desc);
        var notice = ++notices;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (notice == notices)
                    Mediator.HideResetState();
            },
            GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk)
        );
    }

    public void HideAll() => Mediator.HideAll();

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        var hero = GameLogic.Hero;
        if (hero != null && Mediator.NoticeShown)
            Mediator.KeepNoticeOff(HeroTop(hero));
    }

    /// <summary>How high on the screen the hero's head stands.</summary>
    static float HeroTop(EntityHero hero) =>
        GameUtils.World2Screen(hero.Position + new Vector3(0, hero.entityHeight, 0)).Y;
}

public sealed class BattleAdventureInfoViewMediator : UIViewMediator
{
    // Under the bars at the top of a fight, the room's number and the combo at the right; the thumbs' controls at the
    // foot; and the room kept between the hero's head and the notice, in canvas pixels.
    const float UnderTheBars = 392;
    const float ThumbControls = 312;
    const float HeroClearance = 24;

    SceneObject loan = null!;
    SceneObject notice = null!;
    Label loanName = null!;
    Label loanCount = null!;
    Label loanTip = null!;
    Label noticeTitle = null!;
    Label noticeText = null!;

    public void ShowLoan(string? name, string? count, int tip)
    {
        loan.SetActive(true);
        loanName.SceneObject.SetActive(name != null);
        loanCount.SceneObject.SetActive(count != null);
        (loanName.Text, loanCount.Text, loanTip.Text) = (name ?? "", count ?? "", GameGlobal.Data.GetLan(tip) ?? "");
    }

    public void ShowNotice(string? title, string? text)
    {
        notice.SetActive(true);
        (noticeTitle.Text, noticeText.Text) = (title ?? "", text ?? "");
    }

    public void HideResetState() => notice.SetActive(false);

    public bool NoticeShown => notice.ActiveSelf;

    /// <summary>
    /// The notice stands below what lies under the bars at the top (the room's number, the combo), unless the hero's head
    /// reaches there; then it stands above the thumbs' controls, where he is not.
    /// </summary>
    public void KeepNoticeOff(float heroTop)
    {
        var frame = (RectTransform)notice.Transform;
        var high = Screen.Height - UnderTheBars;
        var below = heroTop > high - frame.Size.Y - HeroClearance;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = below ? new(0.5f, 0) : new(0.5f, 1);
        frame.AnchoredPosition = new(0, below ? ThumbControls : -UnderTheBars);
    }

    public void HideAll()
    {
        loan.SetActive(false);
        HideResetState();
    }

    protected override void OnBind()
    {
        loan = Get("bg");
        loanName = Get<Label>("name");
        loanCount = Get<Label>("num");
        loanTip = Get<Label>("tip");
        notice = Get("bg2");
        HpChangerManager.Instance.KeepClearOf((RectTransform)notice.Transform);
        noticeTitle = Get<Label>("bg2_name");
        noticeText = Get<Label>("bg2_desc");
    }
}
