using System.Collections;
using System.Globalization;
using PAchievement;

namespace Corvane.Meta.Events;

/// <summary>
/// The banner of achievements just done: each for three seconds of real time, over whatever is on screen, battles and
/// pauses included. Pushes while it runs join its queue, up to the cap; it closes once its last tip has gone.
/// </summary>
public sealed class AchieveMentTipController : UIController<AchieveMentTipViewMediator>
{
    const int timeMisecond = 3000;

    readonly List<DAchieve> achieveList = [];
    AchieveMentUIModule achieveMentUIModule = null!;
    bool beRun;

    public override EMaskType MaskType => EMaskType.No;

    public override void OnCreate()
    {
        achieveMentUIModule = GameGlobal.GetModule<AchieveMentUIModule>();
        base.OnCreate();
    }

    /// <summary>Queues the module's latest push; an achievement that the game does not know is left out.</summary>
    public void Run()
    {
        var cap = GameGlobal.Data.GetIntParam(Param.AchievementTipMax);
        foreach (var done in achieveMentUIModule.AchieveTipData.DAchieve)
        {
            if (achieveList.Count >= cap)
                break;
            if (achieveMentUIModule.GetAchieveMentDataById(done.Pid) != null)
                achieveList.Add(done);
        }
        if (beRun)
            return;
        if (achieveList.Count == 0)
        {
            CloseSelf();
            return;
        }
        beRun = true;
        GameGlobal.CoroutineTask.CreatCoroutineTask(ShowTips());
    }

    IEnumerator ShowTips()
    {
        Mediator.ShowTip(false);
        for (var i = 0; i < achieveList.Count; i++)
        {
            if (achieveMentUIModule.GetAchieveMentDataById(achieveList[i].Pid) is { } record)
            {
                Mediator.InitTipData(record);
                Mediator.ShowTip(true);
                yield return Wait.RealSeconds(timeMisecond / 1000f);
                yield return Wait.RealSeconds(Mediator.HideTip());
            }
        }
        achieveList.Clear();
        beRun = false;
        CloseSelf();
    }
}

public sealed class AchieveMentTipViewMediator : UIViewMediator
{
    const string Arrive = "arrive";
    const string Leave = "leave";
    const float LeaveSeconds = 0.25f;

    SceneObject PanelNewAchieve = null!;
    Animator banner = null!;
    Image achieveIcon = null!;
    Image achieveIcontop = null!;
    Label achieveValue = null!;
    Label achieveTitle = null!;

    public void InitTipData(AchieveMentUIModule.AchieveMentData record)
    {
        achieveTitle.Text = GameGlobal.Data.GetLan(record.nameId) ?? "";
        UIHelper.SetAtlasImageSprite(achieveIcon, AchieveLook.Atlas + record.icon);
        UIHelper.SetAtlasImageSprite(achieveIcontop, AchieveLook.Atlas + record.icontop);
        achieveValue.Text = record.point.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Unscaled, so that the banner moves while a paused battle stands still.</summary>
    public void ShowTip(bool show)
    {
        banner.Unscaled = true;
        PanelNewAchieve.SetActive(show);
        if (show)
            banner.Play(Arrive, 0);
    }

    /// <returns>How long the banner takes to leave; it is hidden once it has.</returns>
    public float HideTip()
    {
        banner.Play(Leave, 0);
        return LeaveSeconds;
    }

    protected override void OnBind()
    {
        PanelNewAchieve = Get("PanelNewAchieve");
        banner = Get<Animator>("PanelNewAchieve");
        achieveIcon = Get<Image>("achieveIcon");
        achieveIcontop = Get<Image>("achieveIcontop");
        achieveValue = Get<Label>("achieveValue");
        achieveTitle = Get<Label>("achieveTitle");
    }
}
