using System.Globalization;

namespace Corvane.Meta.Events;

// The offer of the paid track, inside the pass panel: from the unlock button, and by itself once a run for each kind of
// pass that is not bought.
public sealed partial class PassCheckController
{
    List<KeyValuePair<int, long>> allRewardDic = [];
    bool isHadShowActive;

    /// <summary>The pass whose paid track the offer shows; 0 before it first opens.</summary>
    int offeredPassId;

    PassCheckActiveViewMediator Active => View.PassCheckActive;

    void RegistActiveEvents()
    {
        EventTriggerListener.BindClicked(Active.closeBtn, _ => CloseActivePanel());
        EventTriggerListener.BindClicked(Active.buyBtn, _ => OnBuyClicked());
    }

    void OpenActivePanel()
    {
        if (curSelectInfoData is not { } pass || pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        allRewardDic = PassRewardTotals.Of(pass.rewardInfoDataList);
        offeredPassId = pass.id;
        Active.RefreshData(pass);
        if (!isHadShowActive)
        {
            isHadShowActive = true;
            Active.rewardSV.Init(allRewardDic.Count, BuildActiveCell);
        }
        else
            Active.rewardSV.SetItemCount(allRewardDic.Count);
        Active.rewardSV.MoveToItem(0);
        PlaySound(UISounds.PanelOpen);
        Active.btnFxRoot.SetActive(false);
        Active.View.ThisGameObject.SetActive(true);
        Active.Motion.Run(true);
        GameGlobal.TimeTask.StartRoutine(After(Active.Motion.GetLeftCurTime(), () => Active.btnFxRoot.SetActive(true)));
    }

    /// <summary>The first time in a run that a pass of this kind is shown without its paid track, the offer opens.</summary>
    void JudgeShowPanel(FusionInfoData pass)
    {
        if (pass.IsLimitData)
        {
            if (!passCheckModule.isShowLimitBuyPanel && passCheckModule.limitedFusionData?.passState == 1)
            {
                OpenActivePanel();
                passCheckModule.isShowLimitBuyPanel = true;
            }
        }
        else if (!passCheckModule.isShowGenenBuyPanel && passCheckModule.genenFusionData?.passState == 1)
        {
            OpenActivePanel();
            passCheckModule.isShowGenenBuyPanel = true;
        }
    }

    void CloseActivePanel()
    {
        if (!Active.View.ThisGameObject.ActiveSelf)
            return;
        PlaySound(UISounds.PanelClose);
        Active.btnFxRoot.SetActive(false);
        Active.Motion.Run(false);
        GameGlobal.TimeTask.StartRoutine(
            After(Active.Motion.GetLeftCurTime(), () => Active.View.ThisGameObject.SetActive(false))
        );
    }

    /// <summary>
    /// The pass that the server has just opened is shown already paid for, so its offer goes; and so when the passes
    /// asked for again show the offered one paid for, as after a purchase whose answer, with the word of the track
    /// opened, was lost.
    /// </summary>
    void ActiveHandleEvent(int eventId, EventCommArg? arg)
    {
        if (
            eventId == UIEvent.UE_PASSCHECK_BUYPASSCHECK
            || (eventId == UIEvent.UE_PASSCHECK_REFRESHDATA && passCheckModule.IsPaidFor(offeredPassId))
        )
            CloseActivePanel();
    }

    void OnBuyClicked()
    {
        if (curSelectInfoData is not { } pass)
            return;
        SDKLogUtil
            .getInstance()
            .LogButtonClick(SDKLogUtil.EButtonPosType.None, pass.shopId.ToString(CultureInfo.InvariantCulture));
        if (pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        PassCheckUIModule.RequestPassCheckOpen(pass.shopId);
    }

    RecycledItem? BuildActiveCell(int position) => BuildTotalCell(Active, allRewardDic, position);

    /// <summary>A cell of an offer's grid, whose tap shows the item.</summary>
    internal static RecycledItem? BuildTotalCell(
        PassCheckActiveViewMediator offer,
        List<KeyValuePair<int, long>> totals,
        int position
    )
    {
        if (position < 0 || position >= totals.Count)
            return null;
        var (item, count) = totals[position];
        var cell = offer.rewardSV.NewItem("rewardItem");
        var view = offer.CellView(cell.SceneObject);
        view.RefreshItemData(item, count);
        EventTriggerListener.BindClicked(view.Tap, _ => ItemHelper.ShowTip(item, 0), single: true);
        return cell;
    }
}
