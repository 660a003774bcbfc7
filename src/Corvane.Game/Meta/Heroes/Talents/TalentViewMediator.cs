/*
 * Rebuilds the column of talent cards from the module's groups and, when the panel is shown, picks
 * a talent for the player. RefreshViewData starts a coroutine that moves the cards from
 * talentInfoViewDic to the pool, fills them anew and waits a frame before it scrolls or selects.
 * The selection is static state on TalentInfoItemViewMediator, not on this page, and
 * ClearSelection resets it. TalentModule.RefreshTalentGroupConfig has to run before a rebuild,
 * since without groups no card is made.
 */
using System.Collections;

namespace Corvane.Meta.Heroes;

/// <summary>
/// The talent page: a card for every talent group, in table order. Each rebuild hands every card back and takes them
/// again first in, first out, so a card object serves the same group from one rebuild to the next.
/// </summary>
public class TalentViewMediator : UIViewMediator
{
    const string CardPath = "UI/Prefabs/Talent/TalentInfo.prefab";
    const float NewGroupSelectSeconds = 2;

    SceneObject talentInfoPrefab = null!;
    /// <summary>
    /// Hidden cards that wait for reuse. A card is either here or in talentInfoViewDic, not in
    /// both.
    /// </summary>
    readonly Queue<TalentInfoViewMediator> pool = [];

    public SceneObject talentInfoContent { get; private set; } = null!;
    public MainSubScrollView talentScrollView { get; private set; } = null!;
    public OrderedDictionary<int, TalentInfoViewMediator> talentInfoViewDic { get; } = [];

    static TalentModule talents => GameGlobal.GetModule<TalentModule>();

    public void RefreshViewData(bool isshowpanel) => GameGlobal.CoroutineTask.CreatCoroutineTask(Rebuild(isshowpanel));

    IEnumerator Rebuild(bool isshowpanel)
    {
        // The old cards must be in the pool before the loop asks for cards, or it would create a
        // second set beside them.
        RecycleReward();
        TalentInfoViewMediator? newGroup = null;
        TalentInfoItemViewMediator? defaultCell = null;
        var raiseFound = false;
        var freeFound = false;
        List<int> unlocking = [];
        talentInfoContent.Transform.LocalPosition = Vector3.Zero;
        var points = talents.GetTalentSurplusPoint();
        foreach (var (id, group) in talents.talentItemGroupDic)
        {
            var card = AllocateTalentInfo();
            // A result of 0 or more marks a group as unlocking. Several may do so in one rebuild,
            // but only the first in table order becomes newGroup, the card that is scrolled to.
            if (card.RefreshTalentGroupData(group, isshowpanel) >= 0)
            {
                unlocking.Add(id);
                newGroup ??= card;
            }
            talentInfoViewDic[id] = card;
            card.RefreshActiveTalentItem();
            // The default choice prefers a free place to a raise. If group 1 offers only a raise
            // and group 3 a free place, defaultCell is first the cell of group 1 and is then
            // replaced by that of group 3, after which later groups change nothing. Without points
            // it stays null.
            if (!raiseFound && !freeFound && points >= 1)
            {
                defaultCell = card.GetAddTalentAddPointTipItem();
                raiseFound = defaultCell != null;
            }
            if (!freeFound && talents.IsCanAddTalentItem(id) && points >= 1)
            {
                defaultCell = card.GetAddTalentTipItem();
                freeFound = true;
            }
        }
        foreach (var id in unlocking)
            talentInfoViewDic[id].LockIcon();
        // The heights and the card position read further down depend on the finished layout, hence
        // this rebuild and the frame's wait after it.
        Layouts.Rebuild(talentInfoContent.Transform);
        yield return null;
        if (newGroup != null && isshowpanel)
        {
            // The mask stays up through the scroll, both waits and the selection.
            MainViewMediator.panelMask.SetActive(true);
            var layout = talentInfoContent.GetComponent<ColumnLayout>();
            var top = layout != null ? layout.Padding.Top : 0;
            var h1 = ((RectTransform)talentScrollView.Transform).Rect.Height;
            var h2 = ((RectTransform)talentInfoContent.Transform).Rect.Height;
            var y = newGroup.View.ThisTransform.LocalPosition.Y;
            var content = talentInfoContent.Transform;
            // Scrolls the new card to the top of the view, but not past the end of a taller list.
            // With top 20, h1 1000 and h2 1800, a card at y -620 gives max(-600, -800), so the
            // content moves to 600; a card at -1320 gives max(-1300, -800), so it stops at 800.
            content.LocalPosition = content.LocalPosition with { Y = -Math.Max(y + top, h1 - h2) };
            yield return CoroutineTaskManager.Get(NewGroupSelectSeconds);
            SelectUnlessChosen(newGroup.GetAddTalentTipItem());
            yield return CoroutineTaskManager.PointOneSecond;
            MainViewMediator.panelMask.SetActive(false);
        }
        else if (defaultCell != null && isshowpanel)
            SelectUnlessChosen(defaultCell);
    }

    /// <summary>
    /// The page's own choice of a talent, made only while the player has none: a selection toggles, so choosing a
    /// cell that he has tapped meanwhile would close it again, and his first tap would seem to do nothing.
    /// </summary>
    static void SelectUnlessChosen(TalentInfoItemViewMediator? cell)
    {
        if (TalentInfoItemViewMediator.oldTalentItem == null)
            cell?.OnItemClick();
    }

    void RecycleReward()
    {
        // The dictionary yields its cards in the order they were added, which is the table order
        // that the queue then preserves.
        foreach (var card in talentInfoViewDic.Values)
        {
            card.ActivateView(false);
            pool.Enqueue(card);
        }
        talentInfoViewDic.Clear();
    }

    TalentInfoViewMediator AllocateTalentInfo()
    {
        var card =
            pool.Count > 0
                ? pool.Dequeue()
                : CreateMediator<TalentInfoViewMediator>(talentInfoPrefab, talentInfoContent.Transform);
        var node = card.View.ThisTransform;
        node.LocalScale = Vector3.One;
        // A reused card still has its old place among the siblings. Moving each one to the end as
        // it is handed out leaves the column in the order of the loop.
        node.SetAsLastSibling();
        card.ActivateView(true);
        return card;
    }

    /// <summary>Leaving the page drops its selection.</summary>
    public void ClearSelection()
    {
        // The old cell has to be restored before the reference is dropped. The null at the end
        // also lets SelectUnlessChosen make a choice again at the next visit.
        TalentInfoItemViewMediator.oldTalentItem?.SetOldGoActive(false);
        TalentInfoItemViewMediator.oldTalentItem?.RefreshLevTxt();
        TalentInfoItemViewMediator.oldDesId = 0;
        TalentInfoItemViewMediator.oldTalentItem = null;
    }

    protected override void OnBind()
    {
        talentInfoContent = Get("talentInfoContent");
        talentScrollView = Get<MainSubScrollView>("talentScrollView");
        talentInfoPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(CardPath)!;
    }
}
