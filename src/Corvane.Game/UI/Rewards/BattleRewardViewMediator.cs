/*
 * Binds the reward popup's nodes and gives the controller its buttons and the list of item cells.
 * The controller calls ShowOffer on opening, fills Cells for a reward, and then calls FitToCells,
 * which sizes the area by the number of cells. Each cell can later play its breaking and change
 * its icon.
 */
namespace Corvane.UI;

public sealed class BattleRewardViewMediator : UIViewMediator
{
    /// <summary>So many cells fit without scrolling.</summary>
    const int showCount = 12;

    Image itemPart = null!;
    GridLayout itemGroup = null!;
    SceneObject offer = null!;
    SceneObject tip = null!;
    SceneObject replaceState = null!;

    public CellList<ItemViewMediator> Cells { get; private set; } = null!;
    public SceneObject continueBtn { get; private set; } = null!;
    public SceneObject doubleBtn { get; private set; } = null!;
    public SceneObject direct { get; private set; } = null!;
    public SceneObject noAdDirect { get; private set; } = null!;
    public SceneObject replaceBtn { get; private set; } = null!;
    public SceneObject directBtn { get; private set; } = null!;

    public void ShowOffer(bool hasDouble)
    {
        offer.SetActive(hasDouble);
        tip.SetActive(!hasDouble);
        noAdDirect.SetActive(!hasDouble);
    }

    /// <summary>
    /// Hiding the button does not bring the tip back. ShowOffer sets the tip too, so it must run
    /// before this, or the tip would show beside the button.
    /// </summary>
    public void ShowReplaceBtn(bool shown)
    {
        replaceState.SetActive(shown);
        if (shown)
            tip.SetActive(false);
    }

    /// <summary>A list that fits lets taps through to the background, which continues.</summary>
    public void FitToCells()
    {
        var room = itemPart.GetComponent<LayoutSize>()!;
        // Division rounded up, with at least one row for an empty list. With 5 columns, 7 cells
        // give (7 + 4) / 5 = 2 rows, and 20 cells count as 12 and give 3.
        var rows = Math.Max(1, (Math.Min(Cells.Count, showCount) + itemGroup.Columns - 1) / itemGroup.Columns);
        itemPart.Enabled = Cells.Count > showCount;
        // A glimpse of the next row says that there is more.
        var glimpse = itemPart.Enabled ? itemGroup.CellSize.Y / 2 : 0;
        room.PreferredHeight = rows * (itemGroup.CellSize.Y + itemGroup.Spacing.Y) + itemGroup.Padding.Top + glimpse;
        // Puts the list back to its start, wherever the previous reward was scrolled to.
        itemGroup.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnBind()
    {
        itemPart = Get<Image>("itemPart");
        itemGroup = Get<GridLayout>("itemGroup");
        offer = Get("new");
        tip = Get("tip");
        replaceState = Get("replaceState");
        continueBtn = Get("continue");
        doubleBtn = Get("double");
        direct = Get("direct");
        noAdDirect = Get("noAdDirect");
        replaceBtn = Get("replaceBtn");
        directBtn = Get("directBtn");
        // Comes after itemGroup is bound, since the cells are created under it.
        Cells = new(this, "UI/Prefabs/BattleRewardItem.prefab", itemGroup.SceneObject);
    }

    public sealed class ItemViewMediator : CommonIconViewMediator
    {
        /// <summary>
        /// The effect starts hidden and appears only if ShowBreaking is called for this cell.
        /// </summary>
        public void Show(bool box, int id, int num)
        {
            Refresh(box, id, num);
            Get("effect").SetActive(false);
        }

        public void ShowBreaking()
        {
            Get("effect").SetActive(true);
            Get<Label>("name").Text = GameGlobal.Data.GetLan(RewardTexts.Broken);
        }

        /// <summary>
        /// Changes the icon only; the name and the number stay as they were.
        /// </summary>
        public void ShowIconOf(int id) =>
            UIHelper.SetAtlasImageSprite(Get<Image>("icon"), UIHelper.ITEM_PRE, ItemHelper.GetIconName(id));
    }

    static class RewardTexts
    {
        public const int Broken = 3274;
    }
}
