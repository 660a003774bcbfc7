/*
 * Holds the widgets of the idle rewards window and fills its reward list. OnBind looks each widget
 * up by its name in the prefab, so nothing here may be used before it has run: the fields start as
 * null. The labels and state objects are only exposed, for other code to set, while ShowRewards
 * and ScrollToTop do their own work on the list and its scroll view.
 */
namespace Corvane.Meta.Events;

/// <summary>The idle rewards: the time away, the rates, what has piled up, and the plain and advert claims.</summary>
public sealed class OnHookViewMediator : UIViewMediator
{
    ScrollView scroll = null!;

    public SceneObject closeButton { get; private set; } = null!;
    public SceneObject NormalTime { get; private set; } = null!;
    public SceneObject OutTime { get; private set; } = null!;
    public Label hookTime { get; private set; } = null!;
    public Label coinShow { get; private set; } = null!;
    public Label itemShow { get; private set; } = null!;
    public Label expShow { get; private set; } = null!;
    public Label maxHookTime { get; private set; } = null!;
    public Label hangAdHour { get; private set; } = null!;
    public Label leftTimeNormal { get; private set; } = null!;
    public Label leftCountToday { get; private set; } = null!;
    public Label noAdRewardTime { get; private set; } = null!;
    public SceneObject canGetNormal { get; private set; } = null!;
    public SceneObject noGetNormal { get; private set; } = null!;
    public SceneObject canGetAd { get; private set; } = null!;
    public Button adButton { get; private set; } = null!;
    public SceneObject noGetAd { get; private set; } = null!;
    public SceneObject noAdReward { get; private set; } = null!;
    public SceneObject noAdRewardZero { get; private set; } = null!;
    public SceneObject noReward { get; private set; } = null!;
    public CellList<CommonIconViewMediator> Rewards { get; private set; } = null!;

    /// <summary>
    /// Shows the rewards piled up, each at the reward popup's size: the count keeps its size whatever the icon's
    /// scale, so a smaller icon would have it over the picture. Cells beyond them are hidden, not removed.
    /// </summary>
    public void ShowRewards(IReadOnlyList<KeyNum> rewards)
    {
        // Each call rebuilds the list from the start, so rewards from an earlier call do not stay
        // beside the new ones.
        Rewards.Clear();
        foreach (var reward in rewards)
        {
            var cell = Rewards.Add();
            // The cap comes before the cast, so a total of 3,000,000,000 shows as 2,147,483,647
            // instead of being mangled by the narrowing to int.
            var (id, count) = (reward.Key, (int)Math.Min(reward.Num, int.MaxValue));
            cell.Refresh(false, id, count);
            // A count of 1 is left off the icon; 2 and above are drawn.
            cell.RefreshShow(1, showName: false, showGainFlag: false, showNum: count > 1);
            // Cells are reused from one call to the next, so the tap is bound again on an object
            // that may already have one. The id is a local of this pass, so each cell's tip is for
            // its own reward.
            EventTriggerListener.BindClicked(cell.View.ThisGameObject, _ => ItemHelper.ShowTip(id, 0), single: true);
        }
        noReward.SetActive(rewards.Count == 0);
    }

    public void ScrollToTop() => scroll.VerticalNormalizedPosition = 1;

    protected override void OnBind()
    {
        closeButton = Get("closeButton");
        NormalTime = Get("NormalTime");
        OutTime = Get("OutTime");
        hookTime = Get<Label>("hookTime");
        coinShow = Get<Label>("coinShow");
        itemShow = Get<Label>("itemShow");
        expShow = Get<Label>("expShow");
        maxHookTime = Get<Label>("maxHookTime");
        hangAdHour = Get<Label>("hangAdHour");
        leftTimeNormal = Get<Label>("leftTimeNormal");
        leftCountToday = Get<Label>("leftCountToday");
        noAdRewardTime = Get<Label>("noAdRewardTime");
        canGetNormal = Get("canGetNormal");
        noGetNormal = Get("noGetNormal");
        canGetAd = Get("canGetAd");
        // The same object as canGetAd, taken a second time as its Button: one is for showing and
        // hiding it, the other for the button itself.
        adButton = Get<Button>("canGetAd");
        noGetAd = Get("noGetAd");
        noAdReward = Get("noAdReward");
        noAdRewardZero = Get("noAdRewardZero");
        noReward = Get("noReward");
        scroll = Get<ScrollView>("ScrollView");
        Rewards = new(this, "UI/Prefabs/OnHook/itemOnHook.prefab", Get("Content"));
    }
}
