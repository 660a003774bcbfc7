/*
 * Keeps an on/off state in step with two marks and an optional group. Clicks, IsOn and
 * SetWithoutNotify all end in Set, which ignores an unchanged value. The group calls Set back on
 * its other members, always with false, so the calls do not circle.
 */
namespace Corvane.Engine.Widgets;

/// <summary>A check box, a switch or, in a <see cref="ToggleGroup"/>, a tab.</summary>
public class Toggle : Control, IPointerClickHandler
{
    /// <summary>Shown only while on.</summary>
    public SceneObject? OnMark;

    /// <summary>Shown only while off.</summary>
    public SceneObject? OffMark;

    bool isOn;

    public WidgetEvent<bool> ValueChanged { get; } = new();

    [Authored]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    [Authored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field != null)
                field.Members.Remove(this);
            field = value;
            if (field != null)
                field.Members.Add(this);
            // A toggle that joins while on wins over the one already on; an inactive one joins
            // without disturbing it.
            if (field != null && isOn && IsActiveAndEnabled)
                field.SwitchOffOthers(this, notify: true);
        }
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // In a group without AllowSwitchOff, clicking the toggle that is on does nothing, though
        // code can still clear it.
        if (IsInteractable && (!isOn || Group == null || Group.AllowSwitchOff))
            IsOn = !isOn;
    }

    internal void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        // Stored before the others go off, so their listeners already see this toggle on.
        isOn = on;
        if (on && Group != null)
            Group.SwitchOffOthers(this, notify);
        ShowMarks();
        if (notify)
            ValueChanged.Invoke(on);
    }

    protected override void OnEnable() => ShowMarks();

    /// <summary>
    /// Goes through the setter, which takes this toggle out of the group's Members.
    /// </summary>
    protected override void OnDestroy() => Group = null;

    void ShowMarks()
    {
        if (OnMark != null)
            OnMark.SetActive(isOn);
        if (OffMark != null)
            OffMark.SetActive(!isOn);
    }
}
