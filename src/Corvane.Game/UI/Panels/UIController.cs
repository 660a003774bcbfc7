namespace OrvikFramework.UI;

/// <summary>The logic of a panel, or of a part of one. Overrides of the hooks call the base. See docs/panels.md.</summary>
public partial class UIController : IUIController, IEventHandler
{
    /// <summary>0 for a part.</summary>
    public int Id { get; set; }

    /// <summary>The logical path of the panel's prefab.</summary>
    public string? Name { get; set; }
    public int LayerId { get; set; }
    public IUIViewMediator ViewMediator { get; private set; } = null!;
    public IUIController? ParentController { get; private set; }

    public bool CanOpen => true;
    public bool CanClose => true;
    public virtual EMaskType MaskType => EMaskType.No;
    public virtual EOpenType OpenType => EOpenType.Normal;

    public virtual bool NeedPlayOpenSound => true;
    public virtual int OpenSoundId => UISounds.PanelOpen;
    public virtual bool NeedPlayCloseSound => true;
    public virtual int CloseSoundId => UISounds.PanelClose;

    public void Bind(IUIViewMediator mediator) => ViewMediator = mediator;

    public void BindParent(IUIController? parent) => ParentController = parent;

    public void UnBind() => (ViewMediator, ParentController) = (null!, null);

    /// <summary>Once, when the mediator has its widgets.</summary>
    public virtual void OnCreate() => RegistEvents();

    /// <summary>The place to attach events and bind buttons. Both stay in force while the panel is closed.</summary>
    public virtual void RegistEvents() { }

    public virtual void OnOpen()
    {
        PlaySoundOnOpen();
        ViewMediator.ActivateView(true);
    }

    public virtual void OnUIUpdate(float deltaTime) { }

    /// <summary>In place of <see cref="OnUIUpdate"/> while the battle is paused or time stands still.</summary>
    public virtual void OnUIPauseUpdate(float unscaledDeltaTime) { }

    public virtual void OnClose()
    {
        PlaySoundOnClose();
        ViewMediator.ActivateView(false);
    }

    public virtual void OnUIDestroy()
    {
        ViewMediator.UnBind();
        DetachAllEvents();
        DestoryAllSubUIs();
    }

    /// <summary>After a change of language, whether the panel is open or not.</summary>
    public virtual void RefreshForChangeLan()
    {
        (ViewMediator as UIViewMediator)?.RefreshForChangeLan();
        for (var i = 0; i < sub_controllers.Count; i++)
            (sub_controllers[i] as UIController)?.RefreshForChangeLan();
    }

    /// <summary>The button for an item, in panels that the tutorial points into.</summary>
    public virtual SceneObject? GuideGetBtn(int itemType, int itemSubtype) => null;

    public void OnHotfixCreate() { }

    public IUIController? OpenUI(int id, EUILayerType layer) => GameGlobal.UIController.OpenUI(id, layer);

    public void OpenUIAsync(int id, EUILayerType layer) => GameGlobal.UIController.OpenUIAsync(id, layer);

    public void CloseUI(int id) => GameGlobal.UIController.CloseUI(id);

    public void CloseSelf() => CloseUI(Id);

    /// <summary>
    /// For a panel that plays its way out: closes it once the motion has played for <paramref name="seconds"/> of real
    /// time, or calls <paramref name="close"/> then in place of closing. The player is done with the panel as the motion
    /// starts, so from then on neither it nor its mask catches a tap or a key, which go to what lies beneath; opening it
    /// again meanwhile gives them back to it.
    /// </summary>
    protected void CloseAfterMotion(float seconds, Action? close = null)
    {
        GameGlobal.UILayer.OnLeaveUI(this);
        // Not a timer: a change of state discards those, and would leave the mask up for good.
        GameGlobal.TimeTask.StartRoutine(After(seconds, close ?? CloseSelf));
    }

    static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    public void AddRedPoint(int id, SceneObject go) => GameGlobal.RedPoint.Add(id, go);

    public void SetRedPointState(int id, bool state)
    {
        if (GameGlobal.RedPoint.GetState(id) == state)
            return;
        GameGlobal.RedPoint.SetState(id, state);
        // The dots restart their pulse, so that all beat in step.
        if (state)
            Dispatch(UIEvent.UE_REDPOINT_SYNC);
    }

    public void PlaySound(int id) => UISounds.Play(id);

    public virtual void PlaySoundOnOpen()
    {
        if (NeedPlayOpenSound)
            PlaySound(OpenSoundId);
    }

    public void PlaySoundOnClose()
    {
        if (NeedPlayCloseSound)
            PlaySound(CloseSoundId);
    }
}

/// <summary>A controller that knows its mediator's class.</summary>
public abstract class UIController<TMediator> : UIController
    where TMediator : UIViewMediator
{
    public TMediator Mediator => (TMediator)ViewMediator;
}

/// <summary>The controller of a part that has only a mediator.</summary>
public sealed class DefaultUIController : UIController;
