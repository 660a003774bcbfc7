namespace Corvane.Meta.Equipment;

/// <summary>A popup that <see cref="ItemHelper.ShowTip"/> opens for an item of its kind, named by its config id.</summary>
public interface IItemTip
{
    void ShowItem(int id, int skillLevel);
}

/// <summary>
/// The frame of the item popups: filled by one call after opening, wiped in as it opens, and wiped out by its close
/// button before it closes.
/// </summary>
public abstract class ItemTipController<TMediator> : UIController<TMediator>
    where TMediator : ItemTipViewMediator
{
    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.close, OnClickCloseBtn);

    public override void OnOpen()
    {
        base.OnOpen();
        PlayAniCurveInOut(true);
    }

    public void OnClickCloseBtn(SceneObject _)
    {
        PlayAniCurveInOut(false);
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime(), close: UiAniCurveFinish);
    }

    public void PlayAniCurveInOut(bool open) => Mediator.Motion.Run(open);

    public void UiAniCurveFinish() => CloseSelf();
}

/// <summary>What every item popup binds: its close button and the wipe, on the root or on its child "root".</summary>
public abstract class ItemTipViewMediator : UIViewMediator
{
    public SceneObject close { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;

    protected override void OnBind()
    {
        close = Get("close");
        Motion = View.HasKey("root")
            ? Get("root").GetComponent<UiAniCurveBase>()!
            : View.GetSelfComponent<UiAniCurveBase>()!;
    }
}
