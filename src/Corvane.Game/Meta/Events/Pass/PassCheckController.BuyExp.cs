/*
 * Takes a purchase of levels from the opening of its panel to the server's answer. OpenBuyExpPanel
 * sets the slider's range and draws the first target; after that a change of the slider runs
 * RefreshBuyExp, which leaves the preview and the verdict on the diamonds in fields that the
 * list's cells and the buy button read. The buy button sends the data module experience points,
 * not a level. The panel then stays up until the module's success event reaches BuyExpHandleEvent.
 * The pass worked on is curSelectInfoData, shared with the rest of the class.
 */
using System.Globalization;

namespace Corvane.Meta.Events;

// The purchase of levels, inside the pass panel: a target level on a slider, its price in diamonds, and what the levels
// bring. The server prices it again; the price here only tells the player.
public sealed partial class PassCheckController
{
    const string LimitedBuyExpLog = "100017";
    const string GeneralBuyExpLog = "100018";
    const string MoneyCanColor = "#5C331A";
    const string MoneyCantColor = "#ef2d2d";

    /// <summary>
    /// Item id to its summed count for the target now chosen. The order matters, since
    /// BuildBuyExpCell finds a cell's item by position.
    /// </summary>
    readonly OrderedDictionary<int, long> showRewDic = [];
    /// <summary>
    /// Whether the diamonds covered the price at the last redraw; false too when there is no price.
    /// OnBuyExpClick goes by it.
    /// </summary>
    bool isEnoughMoney;
    bool isInitSv;

    PassCheckBuyExpViewMediator BuyExp => View.PassCheckBuyExp;

    void RegistBuyExpEvents()
    {
        BuyExp.addExpSlider.WholeNumbers = true;
        BuyExp.addExpSlider.ValueChanged.Add(value => RefreshBuyExp((int)MathF.Round(value)));
        AttachEvent(UIEvent.UE_PASSCHECK_BUYEXP);
        EventTriggerListener.BindClicked(BuyExp.buyBtn, _ => OnBuyExpClick());
        // The two step buttons only move the slider; its ValueChanged handler redraws, so dragging
        // and stepping share one path.
        EventTriggerListener.BindClicked(BuyExp.addBtn, _ => BuyExp.addExpSlider.Value += 1);
        EventTriggerListener.BindClicked(BuyExp.reduceBtn, _ => BuyExp.addExpSlider.Value -= 1);
        EventTriggerListener.BindClicked(BuyExp.closeBtn, _ => CloseBuyExpPanel());
    }

    void OpenBuyExpPanel()
    {
        if (curSelectInfoData is not { } pass || pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        BuyExp.titleTxt.Text =
            GameGlobal.Data.GetLan(pass.IsLimitData ? Language.PassCheck17 : Language.PassCheck19) ?? "";
        UIHelper.SetAtlasImageSprite(BuyExp.propImg, pass.expPropImg, nativeSize: true);
        if (!InitProgress(pass))
            return;
        // InitProgress places the slider without notifying, so the first drawing has to be asked
        // for here.
        RefreshBuyExp(pass.infoCurLevel + 1);
    }

    /// <summary>A pass one level below its top gets two steps, both shown as the top.</summary>
    bool InitProgress(FusionInfoData pass)
    {
        var (current, top) = (pass.infoCurLevel, pass.infoMaxLevel);
        if (current >= top)
        {
            SimpleTipController.OpenTip(Language.PassCheck14);
            return false;
        }
        var slider = BuyExp.addExpSlider;
        // At level 9 of 10 the range is 10 to 11 and the slider starts at 11, since 10 to 10 would
        // leave nothing to slide; RefreshBuyExp cuts 11 back to 10. At level 3 the range is 4 to
        // 10, starting at 4.
        var oneBelow = current + 1 == top;
        slider.MinValue = current + 1;
        slider.MaxValue = oneBelow ? top + 1 : top;
        BuyExp.View.ThisGameObject.SetActive(true);
        slider.SetWithoutNotify(oneBelow ? top + 1 : current + 1);
        PlaySound(UISounds.PanelOpen);
        BuyExp.Motion.Run(true);
        return true;
    }

    void RefreshTipDes(int target, int current)
    {
        BuyExp.tipDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.PassCheck15), target);
        BuyExp.buyDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.PassCheck18), target - current);
    }

    void RefreshBuyExp(int value)
    {
        if (curSelectInfoData is not { } pass)
            return;
        var target = Math.Min(value, pass.infoMaxLevel);
        RefreshTipDes(target, pass.infoCurLevel);
        var perPoint = PricePerPoint(pass);
        // One text holds three pieces parted by "&", each filled with the same price per point. A
        // missing piece is read as null instead of throwing.
        var pieces = (GameGlobal.Data.GetLan(Language.PassCheck09) ?? "").Split('&');
        BuyExp.des01.Text = StrUtil.Format(pieces.ElementAtOrDefault(0), perPoint);
        BuyExp.des02.Text = StrUtil.Format(pieces.ElementAtOrDefault(1), perPoint);
        BuyExp.des03.Text = StrUtil.Format(pieces.ElementAtOrDefault(2), perPoint);
        // Without a price the amount reads "-" in the colour for too few diamonds, and the buy
        // button refuses.
        var total = PriceOf(perPoint, pass.GetNeedExp(target));
        isEnoughMoney =
            total is { } price && GameGlobal.GetModule<BagModule>().GetCurrencyCount(ItemDefine.Diamond) >= price;
        BuyExp.buyNumTxt.Color = Color.Parse(isEnoughMoney ? MoneyCanColor : MoneyCantColor);
        BuyExp.buyNumTxt.Text = total?.ToString(CultureInfo.InvariantCulture) ?? "-";
        RefreshReward(target);
    }

    static int PricePerPoint(FusionInfoData pass) =>
        GameGlobal.Data.GetIntParam(pass.IsLimitData ? Param.BattlePassBuyExp1 : Param.BattlePassBuyExp2);

    /// <summary>The diamonds for that experience, in 64 bits; none when it overflows or is not a price at all.</summary>
    public static long? PriceOf(long perPoint, long need)
    {
        if (perPoint <= 0 || need <= 0)
            return null;
        // Dividing first finds an overflow without causing one: 5 a point for 120 points gives
        // 600, while at 2 a point a need above 4611686018427387903 gives none.
        return need > long.MaxValue / perPoint ? null : perPoint * need;
    }

    /// <summary>The bought levels' rewards, paid before free when the pass is bought, in the order first met.</summary>
    void RefreshReward(int target)
    {
        if (curSelectInfoData is not { } pass)
            return;
        showRewDic.Clear();
        var last = Math.Min(target, pass.infoMaxLevel);
        // From level 3 to target 5 this reads positions 3 and 4, for levels 4 and 5, so the rows
        // must lie in level order and reach the top level.
        for (var position = pass.infoCurLevel; position < last; position++)
        {
            var row = pass.rewardInfoDataList[position];
            if (pass.passState == 2)
                AddPreview(row.payRewId, row.payRewNum);
            AddPreview(row.normalRewId, row.normalRewNum);
        }
        if (!isInitSv)
        {
            isInitSv = true;
            BuyExp.rewardSV.Init(showRewDic.Count, BuildBuyExpCell);
        }
        else
            BuyExp.rewardSV.SetItemCount(showRewDic.Count);
        BuyExp.rewardSV.MoveToItem(0);
    }

    /// <summary>
    /// An item met again adds to its count and keeps its first place: 50 and then 30 of one item
    /// make a single cell of 80.
    /// </summary>
    void AddPreview(int item, long count) => showRewDic[item] = showRewDic.GetValueOrDefault(item) + count;

    RecycledItem? BuildBuyExpCell(int position)
    {
        if (position < 0 || position >= showRewDic.Count)
            return null;
        var (item, count) = showRewDic.GetAt(position);
        var cell = BuyExp.rewardSV.NewItem("rewardItem");
        var view = BuyExp.CellView(cell.SceneObject);
        view.RefreshItemData(item, count);
        EventTriggerListener.BindClicked(view.Tap, _ => ItemHelper.ShowTip(item, 0), single: true);
        return cell;
    }

    void OnBuyExpClick()
    {
        if (curSelectInfoData is not { } pass)
            return;
        LogClick(pass.IsLimitData ? LimitedBuyExpLog : GeneralBuyExpLog);
        if (pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        if (!isEnoughMoney)
        {
            SimpleTipController.OpenTip(Language.gemNotEnoughTip);
            return;
        }
        var need = pass.GetNeedExp((int)MathF.Round(BuyExp.addExpSlider.Value));
        passCheckModule.RequestPassCheckBuyExp(pass.id, need, StrUtil.Format(PassCheckUIModule.BuyExpReason, pass.id));
    }

    /// <summary>
    /// The module dispatches this event only for an accepted purchase, after it has taken in the
    /// new record; a refusal leaves the panel open.
    /// </summary>
    void BuyExpHandleEvent(int eventId)
    {
        if (eventId != UIEvent.UE_PASSCHECK_BUYEXP)
            return;
        SimpleTipController.OpenTip(Language.PassCheck21);
        CloseBuyExpPanel();
    }

    void CloseBuyExpPanel()
    {
        if (!BuyExp.View.ThisGameObject.ActiveSelf)
            return;
        PlaySound(UISounds.PanelClose);
        BuyExp.Motion.Run(false);
        // The object is switched off only once the closing motion has run out, or the motion would
        // not be seen.
        GameGlobal.TimeTask.StartRoutine(
            After(BuyExp.Motion.GetLeftCurTime(), () => BuyExp.View.ThisGameObject.SetActive(false))
        );
    }
}
