/*
 * Draws the achievement panel: the points and next prize, a list of groups, and a detail page with
 * the steps of one group. OnBind in each mediator looks its objects up by name, and until it has
 * run the fields hold null, so Refresh and ScrollToTop must come after it. The panel's own
 * mediator only hands out the bound objects and cell lists, which its user fills. Both kinds of
 * achievement row take their frame, picture, name, points and status wording from AchieveLook, so
 * a change there shows in both lists.
 */
using System.Globalization;
using PAchievement;

namespace Corvane.Meta.Events;

/// <summary>The achievements: the points and the next prize, the groups, and a group's steps over them.</summary>
public sealed class AchieveMentViewMediator : UIViewMediator
{
    const string Folder = "UI/Prefabs/Achieve/";

    ScrollView scroll = null!;

    public SceneObject closeButton { get; private set; } = null!;
    public SceneObject showButton { get; private set; } = null!;
    public SceneObject getButton { get; private set; } = null!;
    public SceneObject showButtonClose { get; private set; } = null!;
    public SceneObject haveNextReward { get; private set; } = null!;
    public SceneObject noNextReward { get; private set; } = null!;
    public SceneObject detailLayer { get; private set; } = null!;

    /// <summary>Opens the steps' page from the middle; hidden, it is shut again.</summary>
    public UiAniCurveBase DetailMotion { get; private set; } = null!;
    public Label dianValue { get; private set; } = null!;
    public Label achieveValue { get; private set; } = null!;
    public CellList<CommonIconViewMediator> awardIconViewList { get; private set; } = null!;
    public CellList<AchieveMentSingleViewMediator> singleAchieveViewList { get; private set; } = null!;
    public CellList<AchieveMentSingleRewardViewMediator> achieveShowList { get; private set; } = null!;

    /// <summary>
    /// The position is normalised: 1 is the top end of the content and 0 the bottom.
    /// </summary>
    public void ScrollToTop() => scroll.VerticalNormalizedPosition = 1;

    protected override void OnBind()
    {
        closeButton = Get("closeButton");
        showButton = Get("showButton");
        getButton = Get("getButton");
        showButtonClose = Get("showButtonClose");
        haveNextReward = Get("haveNextReward");
        noNextReward = Get("noNextReward");
        // The layer is not looked up by name: it is whatever object is the parent of ShowReward,
        // so moving ShowReward in the prefab changes what is found here.
        detailLayer = Get("ShowReward").Transform.Parent!.SceneObject;
        // Needs detailLayer from the step before. The ! only quiets the compiler, so a null
        // component would pass here and fail at its first use.
        DetailMotion = detailLayer.GetComponent<UiAniCurveBase>()!;
        dianValue = Get<Label>("dianValue");
        achieveValue = Get<Label>("achieveValue");
        scroll = Get<ScrollView>("ScrollView");
        awardIconViewList = new(this, Folder + "AchieveMentRewardItem.prefab", Get("rewardParent"));
        singleAchieveViewList = new(this, Folder + "AchieveMentSingle.prefab", Get("ContentAchieve"));
        achieveShowList = new(this, Folder + "AchieveMentShowRewardSingle.prefab", Get("ContentAchieveReward"));
    }
}

/// <summary>What the rows of achievements show alike: the frame, the picture, the name and the points.</summary>
static class AchieveLook
{
    public const string Atlas = "achieveIcon/";

    public static void Show(
        AchieveMentUIModule.AchieveMentData record,
        Image frame,
        Image picture,
        Label name,
        Label points
    )
    {
        // Both pictures come from the same atlas, so icon and icontop hold only the sprite's name,
        // without the prefix.
        UIHelper.SetAtlasImageSprite(frame, Atlas + record.icon);
        UIHelper.SetAtlasImageSprite(picture, Atlas + record.icontop);
        // A name with no text in the language becomes an empty label instead of null.
        name.Text = GameGlobal.Data.GetLan(record.nameId) ?? "";
        points.Text = record.point.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The time is turned into the text of its day first, and that text then fills the placeholder
    /// of the AchieveActivity01 sentence.
    /// </summary>
    public static string Earned(long time) =>
        StrUtil.Format(GameGlobal.Data.GetLan(Language.AchieveActivity01) ?? "", GameUtils.FormatTimeToDay(time));

    // Both in the language's own brackets: a Chinese line takes full-width ones, set straight after its full stop.
    static readonly int ProgressText = TextId.Of("task.achieve.progress");
    static readonly int ToEarnText = TextId.Of("task.achieve.to_earn");

    /// <summary>What earns the step, and how far the player has come: "Clear 5 chapters. (1/5)".</summary>
    public static string ToEarn(AchieveMentUIModule.AchieveMentData record) =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(ToEarnText),
            StrUtil.Format(GameGlobal.Data.GetLan(record.describeId) ?? "", record.currentProgress),
            Progress(record)
        );

    /// <summary>
    /// Despite its name, currentProgress is the goal, and currentValue is how far the player has
    /// come. With currentValue 1 and currentProgress 5 the counts read 1/5; swapping the arguments
    /// would give 5/1.
    /// </summary>
    public static string Progress(AchieveMentUIModule.AchieveMentData record) =>
        StrUtil.Format(GameGlobal.Data.GetLan(ProgressText), record.currentValue, record.currentProgress);
}

/// <summary>A group, shown by the step that stands for it: when it was earned, or what earns it.</summary>
public sealed class AchieveMentSingleViewMediator : UIViewMediator
{
    SceneObject black = null!;
    SceneObject jinPar = null!;
    SceneObject yinPar = null!;
    Label title = null!;
    Label chengjiuValue = null!;
    Label getTime = null!;
    Image icon = null!;
    Image icontop = null!;

    public AchieveMentUIModule.AchieveGroupData data { get; private set; } = null!;
    /// <summary>
    /// Taken from the record at the last Refresh, whether or not the step is earned, so it means a
    /// date only while beOpen is true.
    /// </summary>
    public long time { get; private set; }
    public bool beOpen { get; private set; }

    /// <summary>
    /// The group is only kept in data for later readers; everything drawn comes from record, the
    /// step that the caller chose for it. Nothing here checks that the two belong together.
    /// </summary>
    public void Refresh(AchieveMentUIModule.AchieveGroupData group, AchieveMentUIModule.AchieveMentData record)
    {
        data = group;
        AchieveLook.Show(record, icon, icontop, title, chengjiuValue);
        (time, beOpen) = (record.complateTime, record.beOpen);
        // Earned, the date; else what earns it, as the group's steps say it.
        getTime.Text = beOpen ? AchieveLook.Earned(time) : AchieveLook.ToEarn(record);
        // Earned or not, the label has text to show, so it is switched on in both cases.
        getTime.SceneObject.SetActive(true);
        black.SetActive(!beOpen);
        // The level alone decides, even for a step not yet earned: 2 lights jinPar, 1 lights
        // yinPar, and another value leaves both dark. Setting both on each call also clears what
        // an earlier Refresh lit.
        jinPar.SetActive(record.level == 2);
        yinPar.SetActive(record.level == 1);
    }

    protected override void OnBind()
    {
        black = Get("black");
        jinPar = Get("jinPar");
        yinPar = Get("yinPar");
        title = Get<Label>("title");
        chengjiuValue = Get<Label>("chengjiuValue");
        getTime = Get<Label>("getTime");
        icon = Get<Image>("icon");
        icontop = Get<Image>("icontop");
    }
}

/// <summary>One step of a group: done with its date, or its progress.</summary>
public sealed class AchieveMentSingleRewardViewMediator : UIViewMediator
{
    SceneObject black = null!;
    SceneObject got = null!;
    SceneObject jiantou = null!;
    Label title = null!;
    Label chengjiuValue = null!;
    Label getTime = null!;
    Label notice = null!;
    Image icon = null!;
    Image icontop = null!;

    /// <summary>
    /// Whether the step is done comes from step.Open, while its date and counts come from record,
    /// so both arguments must describe the same step. The group's row reads record.beOpen instead.
    /// </summary>
    public void Refresh(AchieveMentUIModule.AchieveMentData record, DAchieve step, bool last)
    {
        AchieveLook.Show(record, icon, icontop, title, chengjiuValue);
        // The goal fills the sentence, and the counts go to getTime on their own; the group's row
        // joins the two in one label through ToEarn.
        notice.Text = StrUtil.Format(GameGlobal.Data.GetLan(record.describeId) ?? "", record.currentProgress);
        got.SetActive(step.Open);
        getTime.Text = step.Open ? AchieveLook.Earned(record.complateTime) : AchieveLook.Progress(record);
        black.SetActive(!step.Open);
        // Hidden on the last row only, so the caller has to know the row's place in the list.
        jiantou.SetActive(!last);
    }

    protected override void OnBind()
    {
        black = Get("black");
        got = Get("got");
        jiantou = Get("jiantou");
        title = Get<Label>("title");
        chengjiuValue = Get<Label>("chengjiuValue");
        getTime = Get<Label>("getTime");
        notice = Get<Label>("notice");
        icon = Get<Image>("icon");
        icontop = Get<Image>("icontop");
    }
}
