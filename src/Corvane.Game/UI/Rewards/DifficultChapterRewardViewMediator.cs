/*
 * Shows what each band of layers pays in a season and marks the band that the player is in. Show
 * clears the list, adds a row for each band and gives it its layer, its items and its look. The
 * rows bind their icons once and reuse them, hiding those they do not need.
 */
namespace Corvane.UI;

/// <summary>The bands' rows. Its reward icons serve the result screens too.</summary>
public sealed partial class DifficultChapterRewardViewMediator : UIViewMediator
{
    const string RowPath = "UI/Prefabs/DifficultChapterRewardItem.prefab";

    Label txtSeason = null!;
    ScrollView scrollRect = null!;
    SceneObject hLayout = null!;
    CellList<ItemViewMediator> items = null!;

    public SceneObject Close { get; private set; } = null!;

    /// <summary>
    /// The bands are listed in the order given. myLayer is the player's layer and allLayer the
    /// highest one; both are only compared with the bands' limits.
    /// </summary>
    public void Show(int season, IReadOnlyList<DDiffBattleReward> bands, int myLayer, int allLayer)
    {
        txtSeason.Text = StrUtil.Format(GameGlobal.Data.GetLan(SeasonText.Season), season);
        items.Clear();
        Layouts.Rebuild(hLayout.Transform);
        scrollRect.VerticalNormalizedPosition = 0;
        for (var i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            var row = items.Add();
            row.SetLayer(band.LayersMin);
            row.SetItems(band.Kvs);
            // The bands are compared with myLayer + 1: for a band of 6 to 10, a player on layer 5
            // to 9 is in it. At the top that sum can lie past the last band, so with allLayer 10
            // and myLayer 10 the second condition marks the band that reaches 10. Below layer 1
            // the first condition marks nothing.
            var mine =
                myLayer >= 1 && myLayer + 1 >= band.LayersMin && myLayer + 1 <= band.LayersMax
                || band.LayersMax >= allLayer && myLayer >= allLayer;
            // The player's own band gets look 3 whatever its place. The others alternate, starting
            // with 1 for the first row.
            row.SetState(
                mine ? 3
                : i % 2 == 1 ? 2
                : 1
            );
        }
    }

    protected override void OnBind()
    {
        (Close, txtSeason) = (Get("close"), Get<Label>("season"));
        (scrollRect, hLayout) = (Get<ScrollView>("ScrollView"), Get("hLayout"));
        items = new(this, RowPath, Get("Content"));
    }

    /// <summary>One band: from which layer it pays, and what.</summary>
    public sealed class ItemViewMediator : UIViewMediator
    {
        Label txtLayer = null!;
        Label txtLayer2 = null!;
        SceneObject goBg1 = null!;
        SceneObject goBg2 = null!;
        SceneObject goBg3 = null!;
        readonly List<IconViewMediator> icons = [];

        /// <summary>
        /// Shows one less than the band's lower limit, but at least 1: 6 gives 5, and 1 gives 1.
        /// This matches the + 1 in the search for the player's band. Both labels get the text,
        /// since SetState chooses which one is seen.
        /// </summary>
        public void SetLayer(int layersMin) =>
            txtLayer.Text = txtLayer2.Text = StrUtil.GetNumStr(Math.Max(layersMin - 1, 1));

        /// <summary>The row has as many icons as it can show; items beyond them are not shown.</summary>
        public void SetItems(IReadOnlyList<KeyNum> kvs)
        {
            for (var i = 0; i < icons.Count; i++)
            {
                // Icons beyond the items are switched off and skipped, so kvs is not read past its
                // end. With 5 icons and 3 items, the last two are hidden.
                icons[i].ActivateView(i < kvs.Count);
                if (i >= kvs.Count)
                    continue;
                var id = kvs[i].Key;
                icons[i].SetId(id);
                icons[i].SetCount((int)kvs[i].Num, ItemHelper.CanStack(id));
                icons[i].SetGrade(ItemHelper.GetGrade(id), nativeSize: false);
                icons[i].SetIcon(ItemHelper.GetIconName(id), nativeSize: false);
            }
        }

        public void SetState(int state)
        {
            // Another value leaves the row as it was, instead of hiding every background.
            if (state is not (1 or 2 or 3))
                return;
            txtLayer.SceneObject.SetActive(state != 3);
            txtLayer2.SceneObject.SetActive(state == 3);
            goBg1.SetActive(state == 1);
            goBg2.SetActive(state == 2);
            goBg3.SetActive(state == 3);
        }

        protected override void OnBind()
        {
            (txtLayer, txtLayer2) = (Get<Label>("layer"), Get<Label>("layer2"));
            (goBg1, goBg2, goBg3) = (Get("bg1"), Get("bg2"), Get("bg3"));
            // The number of children in the prefab sets how many items a row can show.
            foreach (var child in Get("items").Transform.Children)
                icons.Add(CreateMediator<IconViewMediator>(child.SceneObject));
        }
    }
}

/// <summary>The season's heading.</summary>
static class SeasonText
{
    /// <summary>
    /// The id of a text with a place for the season's number, which Show fills in.
    /// </summary>
    public const int Season = 700047;
}
