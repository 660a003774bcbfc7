/*
 * Shows the prizes a box can give as a grid of icons, with the box's name, its picture and a line
 * on its series. Show opens the panel and then calls Refresh, which reads the box's prize groups,
 * puts the second group first and hands the item ids to the view mediator. The mediator keeps its
 * icon cells between refreshes and turns a click back into an item through the cell's place among
 * its siblings, so the order of itemList and of the children under content must agree.
 */
namespace Corvane.Meta.Shop;

public sealed class ShopDropItemViewMediator : UIViewMediator
{
    const string ItemPath = "UI/Prefabs/CommonIconItem.prefab";
    const float itemScale = 0.7f;

    public SceneObject closedBtn = null!;
    public ScrollView scrollView = null!;
    public Transform content = null!;
    public Label name = null!;
    public Label cdDes = null!;
    public Image icon = null!;
    public readonly List<CommonIconViewMediator> itemList = [];
    SceneObject itemPrefab = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        scrollView = Get<ScrollView>("Scroll View");
        content = Get("Content").Transform;
        name = Get<Label>("name");
        cdDes = Get<Label>("cdDes");
        icon = Get<Image>("icon");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }

    public void RefreshMiddleItems(IReadOnlyList<int> ids)
    {
        scrollView.VerticalNormalizedPosition = 1;
        // A shorter list reuses only the leading cells: after 8 prizes, a refresh with 5 fills
        // cells 0 to 4 again, and 5 to 7 must stay hidden.
        HideAllItem();
        foreach (var (index, id) in ids.Index())
        {
            TryAddItem(index, out var item);
            item.ActivateView(true);
            item.Refresh(false, id, 1);
            item.RefreshShow(itemScale, showName: false, showGainFlag: false, showNum: false);
        }
    }

    public void HideAllItem()
    {
        foreach (var item in itemList)
            item.ActivateView(false);
    }

    /// <summary>
    /// Returns true only when a cell had to be created; item is set either way. Callers go up from
    /// 0 without gaps, since an index beyond the count still appends just one cell at the end.
    /// </summary>
    public bool TryAddItem(int index, out CommonIconViewMediator item)
    {
        if (index < itemList.Count)
        {
            item = itemList[index];
            return false;
        }
        item = CreateMediator<CommonIconViewMediator>(itemPrefab, content);
        item.EnableClicked(true);
        // The listener is bound once, at creation, and a reused cell keeps it. It captures the
        // object rather than an item id, because the id in a cell changes with each refresh.
        var clicked = item.View.ThisGameObject;
        EventTriggerListener.BindClicked(clicked, _ => OnItemClicked(clicked));
        itemList.Add(item);
        return true;
    }

    /// <summary>
    /// The sibling index stands for the index in itemList, which holds while content has only these
    /// cells, in the order of their creation.
    /// </summary>
    public void OnItemClicked(SceneObject clicked) =>
        (Controller as ShopDropItemController)?.OnItemClicked(clicked.Transform.SiblingIndex);

    /// <summary>What the item at this place of the grid is.</summary>
    public int ItemAt(int index) => index < itemList.Count ? itemList[index].itemId : 0;
}

/// <summary>What a box may give: its prizes in a grid, and how its series ends in a rare one.</summary>
public sealed class ShopDropItemController : UIController<ShopDropItemViewMediator>
{
    public float timeInterval;

    public override EMaskType MaskType => EMaskType.Default;

    /// <summary>Opens the list of the box's prizes, the rare ones of its series first.</summary>
    public static void Show(ShopBoxData box)
    {
        // The panel has to be open before its controller is looked up and filled.
        GameGlobal.UIController.OpenUI(UIConst.ShopDropItemPanel, EUILayerType.Dialog1);
        if (GameGlobal.UIController.GetUIController(UIConst.ShopDropItemPanel) is ShopDropItemController panel)
            panel.Refresh(box);
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => OnClosedBtnClicked());
    }

    public void Refresh(ShopBoxData box)
    {
        Mediator.name.Text = box.GetName();
        UIHelper.SetAtlasImageSprite(Mediator.icon, ShopRow1Item.BoxPicture(box));
        var pools = box.productIdList;
        // Group 1 holds the rare prizes and group 0 the common ones; a box without the group gets
        // an empty list, and further groups are not read.
        var rare = pools.Count > 1 ? PrizesOf(pools[1]) : [];
        var common = pools.Count > 0 ? PrizesOf(pools[0]) : [];
        Mediator.cdDes.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(TextId.Of("shop.drop.series")) ?? "",
            box.GetLeftSeriesCount()
        );
        // The series line needs both a rare group and a count above zero, or it would announce a
        // rare prize that the grid does not show.
        Mediator.cdDes.SceneObject.SetActive(rare.Count > 0 && box.GetLeftSeriesCount() > 0);
        // A prize in both groups appears once, among the rare: rare 7, 9 and common 3, 7, 5 give
        // 7, 9, 3, 5.
        Mediator.RefreshMiddleItems([.. rare, .. common.Where(id => !rare.Contains(id))]);
    }

    /// <summary>
    /// Several entries of a group may carry the same item, which is listed once; a group without
    /// data gives an empty list.
    /// </summary>
    static List<int> PrizesOf(int group) =>
        [.. (GameGlobal.Data.GetGachaData(group) ?? []).Select(entry => new GachaEntryRow(entry).ItemId).Distinct()];

    public override void OnUIUpdate(float deltaTime)
    {
        if (Time.Now < timeInterval)
            return;
        timeInterval = Time.Now + 1;
    }

    /// <summary>A prize of the list says what it is.</summary>
    public void OnItemClicked(int index)
    {
        // An id of 0 means no item, which ItemAt also returns for an index past the last cell, so
        // no tip opens then.
        if (Mediator.ItemAt(index) is var id and not 0)
            ItemHelper.ShowTip(id, skillLevel: 0, beInEquip: false);
    }

    public void OnClosedBtnClicked() => CloseSelf();
}

/// <summary>The texts of the shop's small panels that have no name of their own.</summary>
public static class ShopPanelTexts
{
    public const int TipTitle = 3006;
}
