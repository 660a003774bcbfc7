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
}

public sealed class BattleAdventureInfoViewMediator : UIViewMediator
{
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
        noticeTitle = Get<Label>("bg2_name");
        noticeText = Get<Label>("bg2_desc");
    }
}
