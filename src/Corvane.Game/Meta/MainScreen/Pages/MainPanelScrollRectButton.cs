namespace Corvane.Meta.MainScreen;

/// <summary>A tab of the bar. The selected one is wider, and lifts its icon.</summary>
public sealed class MainPanelScrollRectButton : Widget
{
    public bool beCanClick = true;

    /// <summary>The game has no such page yet: the tab stays locked at any level, and says so.</summary>
    public bool comingSoon;
    public float backSelectWidth = 250;
    public float backNormalWidth = 125;
    public float backDurTime = 0.2f;
    public float iconSelectSize = 1;
    public float iconNormalSize = 1;
    public float iconDurTime = 0.2f;
    public float iconSelectPosY = 40;
    public float iconNormalPosY;
    public float iconPosDurTime = 0.2f;
    public RectTransform iconRt = null!;
    public SceneObject normalIcon = null!;
    public SceneObject selectIcon = null!;
    public SceneObject? lockIcon;

    public int id { get; private set; }
    public bool beSelect { get; private set; }

    public void SetId(int page) => id = page;

    public bool IsLocked() => lockIcon != null && lockIcon.ActiveSelf;

    public void Click()
    {
        if (!beCanClick)
            return;
        if (comingSoon || IsLocked())
            SayLocked();
        else if (id != UIHelper.MainScrollNowId)
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, id);
    }

    /// <summary>What a tap on the tab says while its page is shut: only the talents and the pages yet to come speak.</summary>
    public void SayLocked()
    {
        if (comingSoon)
            MainController.SayComingSoon();
        else if (id == MainViewMediator.PART_TALENT)
            SimpleTipController.OpenTip(MainScreenTexts.TalentsLocked);
    }

    public void SetSelect(bool selected)
    {
        beSelect = selected;
        var width = selected ? backSelectWidth : backNormalWidth;
        RectTransform.TweenSizeDelta(RectTransform.SizeDelta with { X = width }, backDurTime);
        iconRt.TweenScale(selected ? iconSelectSize : iconNormalSize, iconDurTime);
        iconRt.TweenLocalY(selected ? iconSelectPosY : iconNormalPosY, iconPosDurTime);
        selectIcon.SetActive(selected);
        normalIcon.SetActive(!selected);
    }

    protected override void OnWake() => EventTriggerListener.BindClicked(SceneObject, _ => Click());
}
