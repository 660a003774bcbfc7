/*
 * Keeps the side button in step with whether the bag module holds items of the temporary type.
 * Register attaches the screen to the bag and reward events and binds the click, Open adds the red
 * point and draws the first state, and HandleEvent redraws on later events.
 */
namespace Corvane.Meta.Equipment;

/// <summary>The temporary bag's side button, shown with its red point while the temporary bag holds anything.</summary>
public sealed class TempBagButton(ITempBagScreen screen) : IMainScreenPart<TempBagButton>
{
    public static TempBagButton Create(IMainScreen screen) => new((ITempBagScreen)screen);

    MainViewMediator.SideBtnViewMediator Button => screen.SideButtons.Buttons[FunctionType.TempBagType];

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG);
        screen.AttachEvent(UIEvent.UE_BAG_ITEM_SAVE_TO_TEMP_BAG);
        screen.AttachEvent(UIEvent.UE_CLOSE_REWARD);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.OnClickTempBagBtn(), single: true);
    }

    public void Open()
    {
        screen.AddRedPoint(RedPointManager.Define.TempBag, Button.redPoint);
        // The refresh that follows sets this state again from the bag's contents.
        screen.SetMainBtnRedPointState(FunctionType.TempBagType, true);
        screen.RefreshTempBagBtn();
    }

    public void HandleEvent(int eventId)
    {
        // The same events that Register attaches: one added there alone would arrive without
        // redrawing the button.
        if (
            eventId
            is UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG
                or UIEvent.UE_BAG_ITEM_SAVE_TO_TEMP_BAG
                or UIEvent.UE_CLOSE_REWARD
        )
            screen.RefreshTempBagBtn();
    }

    public void Refresh()
    {
        var waiting = GameGlobal.GetModule<BagModule>().HaveTypeItem(ItemHelper.TYPE_TEMP);
        screen.SetMainBtnState(FunctionType.TempBagType, waiting);
        screen.SetMainBtnRedPointState(FunctionType.TempBagType, waiting);
    }

    public void Click() => screen.OpenUIAsync(UIConst.TempBagPanel, EUILayerType.Dialog1);
}
