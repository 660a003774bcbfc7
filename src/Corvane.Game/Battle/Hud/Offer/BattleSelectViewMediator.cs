/*
 * Switches the offer between its three layouts and sets the buttons and counters of each, while
 * turns and picks are left to the controller. Changes of layout go through ShowOnly, which turns
 * one root on and the other two off, so they work from any state. OnBind finds the nodes first;
 * the controller then binds clicks to the exposed buttons and fills the exposed columns. The
 * reels' advert buttons appear unpressable, and the controller opens them through
 * EnableAdvertButtons once the last reel has settled.
 */
namespace Corvane.Battle.Hud;

/// <summary>The skill offer in its three layouts: three reels, a second helping of one skill, and a board of twelve.</summary>
public sealed partial class BattleSelectViewMediator : UIViewMediator
{
    /// <summary>
    /// Also the number of skills the controller draws, so the board node needs at least this many
    /// children.
    /// </summary>
    public const int BoardSize = 12;
    const string FORMAT_MUTI_1 = "<color=#ff6f49>{0}</color>/{1}";
    const string FORMAT_MUTI_2 = "{0}/{1}";

    SceneObject goNormal = null!;
    SceneObject goSB = null!;
    SceneObject goMuti = null!;
    SceneObject goTitle = null!;
    SceneObject goSBTitle = null!;
    SceneObject goHYP_ad = null!;
    SceneObject goHYP_mf = null!;
    SceneObject goHYP_des = null!;
    Button goHYP_btn = null!;
    ButtonScaler goHYP_scaler = null!;
    SceneObject goQDY_ad = null!;
    SceneObject goQDY_mf = null!;
    Button goQDY_btn = null!;
    ButtonScaler goQDY_scaler = null!;
    SceneObject goLQ_mf = null!;
    SceneObject goLQ_ad = null!;
    SceneObject goMutiBg = null!;
    SceneObject goMutiBg2 = null!;
    Label txtMutiTipNum = null!;

    public ColumnViewMediator[] columns { get; private set; } = [];

    /// <summary>The re-roll button.</summary>
    public SceneObject goHYP { get; private set; } = null!;

    /// <summary>The take-all button.</summary>
    public SceneObject goQDY { get; private set; } = null!;

    /// <summary>The skill that may be doubled; the card is its own claim button.</summary>
    public ColumnViewMediator sbColumn { get; private set; } = null!;

    /// <summary>Claims the double: the card itself.</summary>
    public SceneObject goLQ => sbColumn.goSelf;

    /// <summary>Declines the double.</summary>
    public SceneObject goFQ { get; private set; } = null!;

    public ColumnViewMediator[] mutiColumns { get; private set; } = [];
    public SceneObject goMutiPrepare { get; private set; } = null!;
    public SceneObject goMutiOk { get; private set; } = null!;
    public SceneObject goMutiHYP { get; private set; } = null!;

    public void ShowReels() => ShowOnly(goNormal);

    public void ShowBoard() => ShowOnly(goMuti);

    public void ResetNormalState()
    {
        ShowReels();
        HideHYP();
        HideQDY();
    }

    /// <summary>It cannot be pressed until <see cref="EnableAdvertButtons"/>.</summary>
    public void ShowHYPState(bool bFree)
    {
        // Brings back the reels as well, so a call during a double offer or a board would replace
        // that layout.
        ShowReels();
        goHYP_mf.SetActive(bFree);
        goHYP_ad.SetActive(!bFree);
        goHYP.SetActive(true);
        SetPressable(goHYP_btn, goHYP_scaler, false);
    }

    public void HideHYP() => goHYP.SetActive(false);

    /// <inheritdoc cref="ShowHYPState"/>
    public void ShowQDYState()
    {
        ShowReels();
        goQDY_mf.SetActive(false);
        goQDY_ad.SetActive(true);
        // This part of the re-roll button shows only while the take-all button is hidden; HideQDY
        // turns it back on.
        goHYP_des.SetActive(false);
        goQDY.SetActive(true);
        SetPressable(goQDY_btn, goQDY_scaler, false);
    }

    public void HideQDY()
    {
        goHYP_des.SetActive(true);
        goQDY.SetActive(false);
    }

    public void EnableAdvertButtons(bool enabled)
    {
        // Both are set whether shown or not, so callers need not know which of them is on offer.
        SetPressable(goHYP_btn, goHYP_scaler, enabled);
        SetPressable(goQDY_btn, goQDY_scaler, enabled);
    }

    public void ShowSBLQ(bool bFree)
    {
        ShowOnly(goSB);
        goLQ_mf.SetActive(bFree);
        goLQ_ad.SetActive(!bFree);
    }

    public void ShowAnim() => Replay(goTitle);

    public void ShowSBAnim() => Replay(goSBTitle);

    public void ShowDifficultMutiState() => ShowMutiState(isAbyss: false);

    public void ShowAbyssMutiState() => ShowMutiState(isAbyss: true);

    public void HideMutiHYP() => goMutiHYP.SetActive(false);

    /// <summary>
    /// 1 of 3 gives a coloured count and 3 of 3 a plain one. An empty offer needs 0 picks, and as 0
    /// &lt; 0 fails it reads as a plain 0/0.
    /// </summary>
    public void SetMutiNum(int curNum, int maxNum) =>
        txtMutiTipNum.Text = StrUtil.Format(curNum < maxNum ? FORMAT_MUTI_1 : FORMAT_MUTI_2, curNum, maxNum);

    public void SetMutiBtnState(bool ok)
    {
        goMutiPrepare.SetActive(!ok);
        goMutiOk.SetActive(ok);
    }

    public void EnableButtonScale(bool enabled)
    {
        foreach (var column in columns)
            column.EnableButtonScale(enabled);
    }

    protected override void OnBind()
    {
        goNormal = Get("normal");
        goTitle = Child(goNormal, "title");
        // Index 0 is column1, which takes the first skill. The controller finds the index from the
        // far end, 2 minus the sibling index, so column1 must be the last of the three siblings.
        columns = [Column(Get("column1")), Column(Get("column2")), Column(Get("column3"))];
        goHYP = Child(goNormal, "btns/HYP");
        goHYP_ad = Child(goHYP, "ad");
        goHYP_mf = Child(goHYP, "mf");
        goHYP_des = Child(goHYP, "des");
        (goHYP_btn, goHYP_scaler) = (goHYP.GetComponent<Button>()!, goHYP.GetComponent<ButtonScaler>()!);
        goQDY = Child(goNormal, "btns/QDY");
        (goQDY_ad, goQDY_mf) = (Child(goQDY, "ad"), Child(goQDY, "mf"));
        (goQDY_btn, goQDY_scaler) = (goQDY.GetComponent<Button>()!, goQDY.GetComponent<ButtonScaler>()!);

        goSB = Get("sb");
        goSBTitle = Child(goSB, "title");
        // Must precede the next line, since goLQ reads sbColumn.
        sbColumn = Column(Child(goSB, "column2"));
        (goLQ_mf, goLQ_ad) = (Child(goLQ, "icon/mf"), Child(goLQ, "icon/ad"));
        goFQ = Child(goSB, "FQ");

        goMuti = Get("muti");
        goMutiBg = Child(goMuti, "bg");
        goMutiBg2 = Child(goMuti, "bg2");
        var board = Child(goMuti, "columns").Transform;
        // Child i is place i, counted from the front, unlike the reels.
        mutiColumns = [.. Enumerable.Range(0, BoardSize).Select(i => Column(board.GetChild(i).SceneObject))];
        goMutiPrepare = Child(goMuti, "btns/prepare");
        goMutiOk = Child(goMuti, "btns/ok");
        goMutiHYP = Child(goMuti, "btns/HYP");
        txtMutiTipNum = Get<Label>("num");
    }

    // The layouts use the same names, so their nodes go by path.
    static SceneObject Child(SceneObject parent, string path) => parent.Transform.Find(path)!.SceneObject;

    static void SetPressable(Button button, ButtonScaler scaler, bool pressable) =>
        button.Interactable = scaler.Enabled = pressable;

    static void Replay(SceneObject animated)
    {
        // Activating a node that is already active changes nothing, so it goes off first to start
        // its animation over. Its layout should be on by then, which is why ShowSBLQ is called
        // before ShowSBAnim.
        animated.SetActive(false);
        animated.SetActive(true);
    }

    ColumnViewMediator Column(SceneObject go) => CreateMediator<ColumnViewMediator>(go);

    void ShowOnly(SceneObject layout)
    {
        goNormal.SetActive(layout == goNormal);
        goSB.SetActive(layout == goSB);
        goMuti.SetActive(layout == goMuti);
    }

    void ShowMutiState(bool isAbyss)
    {
        ShowBoard();
        // Turned on with each call, so a caller without adverts must hide it afterwards, as
        // OpenBoard does.
        goMutiHYP.SetActive(true);
        goMutiBg.SetActive(!isAbyss);
        goMutiBg2.SetActive(isAbyss);
    }
}
