namespace Corvane.Meta.MainScreen;

// The temporary bag's side button, shown with its red point while the temporary bag holds anything.
public sealed partial class MainController
{
    MainViewMediator.SideBtnViewMediator TempBagButton => mainBtnView.Buttons[FunctionType.TempBagType];

    void RigistTempBagBtnBtnEvent()
    {
        AttachEvents([
            UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG,
            UIEvent.UE_BAG_ITEM_SAVE_TO_TEMP_BAG,
            UIEvent.UE_CLOSE_REWARD,
        ]);
        EventTriggerListener.BindClicked(TempBagButton.View.ThisGameObject, _ => OnClickTempBagBtn(), single: true);
    }

    void OnTempBagBtnOpen()
    {
        AddRedPoint(RedPointManager.Define.TempBag, TempBagButton.redPoint);
        SetMainBtnRedPointState(FunctionType.TempBagType, true);
        RefreshTempBagBtn();
    }

    void TempBagBtnHandleEvent(int eventId)
    {
        if (
            eventId
            is UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG
                or UIEvent.UE_BAG_ITEM_SAVE_TO_TEMP_BAG
                or UIEvent.UE_CLOSE_REWARD
        )
            RefreshTempBagBtn();
    }

    public void RefreshTempBagBtn()
    {
        var waiting = GameGlobal.GetModule<BagModule>().HaveTypeItem(ItemHelper.TYPE_TEMP);
        SetMainBtnState(FunctionType.TempBagType, waiting);
        SetMainBtnRedPointState(FunctionType.TempBagType, waiting);
    }

    void OnClickTempBagBtn() => OpenUIAsync(UIConst.TempBagPanel, EUILayerType.Dialog1);
}
