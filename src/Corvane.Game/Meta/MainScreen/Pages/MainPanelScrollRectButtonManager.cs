/*
 * Keeps the tab bar in step with the strip of pages. Waking measures the strip and the bar,
 * numbers the tabs and subscribes SelectId to taps and page turns; each frame then places the
 * marker from the strip's position.
 */
namespace Corvane.Meta.MainScreen;

/// <summary>The tab bar: it picks out the current page's tab, and glides a marker along with the strip.</summary>
public sealed class MainPanelScrollRectButtonManager : Widget
{
    public MainPanelScrollRect mainPanelScrollRect = null!;
    public Transform buttonsParTr = null!;
    public RectTransform sliderFollowRt = null!;
    public ParticleSystem particleSystem = null!;

    MainPanelScrollRectButton[] mainPanelBottomButtonList = [];
    Vector3 sliderFollowRtPos;
    float scrollRectLength;
    float bottomSlilderLength;
    int currentId = MainViewMediator.PART_CHAPTER;

    public bool IsLocked(int id) =>
        id >= 0 && id < mainPanelBottomButtonList.Length && mainPanelBottomButtonList[id].IsLocked();

    public void SetCanClick(bool canClick)
    {
        foreach (var tab in mainPanelBottomButtonList)
            tab.beCanClick = canClick;
    }

    public void SelectId(object? page)
    {
        if (page is not int id || id < 0 || id >= mainPanelBottomButtonList.Length)
            return;
        foreach (var tab in mainPanelBottomButtonList)
            tab.SetSelect(tab.id == id);
        // A tap can bring the same id through both events, so the particles move and restart only
        // on a real change.
        if (id == currentId)
            return;
        currentId = id;
        particleSystem.Transform.SetParent(mainPanelBottomButtonList[id].selectIcon.Transform, keepWorldPose: false);
        particleSystem.Transform.LocalPosition = Vector3.Zero;
        particleSystem.Restart();
    }

    protected override void OnWake()
    {
        scrollRectLength = mainPanelScrollRect.GetScrollRectWidth();
        bottomSlilderLength = RectTransform.Size.X - sliderFollowRt.Size.X;
        sliderFollowRtPos = sliderFollowRt.LocalPosition;
        // Inactive tabs are included, since the order found here becomes the page ids.
        mainPanelBottomButtonList = buttonsParTr.GetComponentsInChildren<MainPanelScrollRectButton>(true);
        foreach (var (page, tab) in mainPanelBottomButtonList.Index())
            tab.SetId(page);
        MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, SelectId);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderNewToId, SelectId);
    }

    protected override void OnUpdate()
    {
        // The share of the travel covered: content at -1900 of 3800 gives 0.5, which puts the
        // marker halfway along its room.
        var travelled = -mainPanelScrollRect.content.LocalPosition.X / scrollRectLength;
        sliderFollowRt.LocalPosition = sliderFollowRtPos with { X = travelled * bottomSlilderLength };
    }

    /// <summary>
    /// With the list empty, IsLocked answers false and SelectId returns at its range check.
    /// </summary>
    protected override void OnDestroy() => mainPanelBottomButtonList = [];
}
