/*
 * Fills a merchant's shop view: two currency totals and a row of goods, one slot mediator for each
 * child of the "bg" node. Binding looks up the nodes by name and must come before any setter or
 * Show, since the fields are null until then. Show writes a good's name, count, frame, icon and
 * sold-out state, then hands over to ShowPrice for the price layout. No click is handled here; the
 * close and buy nodes are exposed for callers.
 */
namespace Corvane.Battle.Hud;

public sealed class BattleNPCShopViewMediator : UIViewMediator
{
    Label txtJinbiValue = null!;
    Label txtZuanshiValue = null!;

    public SceneObject goClose { get; private set; } = null!;
    public ItemViewMediator[] items { get; private set; } = [];

    /// <summary>The discount in per cent, to the nearest ten.</summary>
    public static int Rebate(int price, int priceOld) => 100 - 10 * (int)(((float)price / priceOld + 0.05f) * 10);

    public void SetCoinCount(int count) => txtJinbiValue.Text = StrUtil.GetNumStrWithWan(count);

    public void SetDiamondCount(int count) => txtZuanshiValue.Text = StrUtil.GetNumStrWithWan(count);

    protected override void OnBind()
    {
        goClose = Get("close");
        txtJinbiValue = Get<Label>("jinbi_value");
        txtZuanshiValue = Get<Label>("zuanshi_value");
        var shelf = Get("bg").Transform;
        // The slots follow the order of the children, so items[i] is child i, and each child needs
        // the node names that the slot's own OnBind looks up.
        items = new ItemViewMediator[shelf.ChildCount];
        for (var i = 0; i < items.Length; i++)
            items[i] = CreateMediator<ItemViewMediator>(shelf.GetChild(i).SceneObject);
    }

    public sealed class ItemViewMediator : UIViewMediator
    {
        Image imgIcon = null!;
        Image imgBuyIcon = null!;
        Label txtName = null!;
        Label txtCount = null!;
        Label txtRebateNum = null!;
        Label txtSingleNum = null!;
        Label txtDoubleNum = null!;
        Label txtDoubleNumOld = null!;
        SceneObject goSingle = null!;
        SceneObject goDouble = null!;
        SceneObject goRebate = null!;
        SceneObject goSoldout = null!;

        public Image imgBg { get; private set; } = null!;
        public SceneObject goBuy { get; private set; } = null!;

        public void Show(DCommodity good)
        {
            var id = good.ItemId;
            txtName.Text = ItemHelper.GetName(id);
            txtCount.Text = StrUtil.GetNumStrWithWan(good.ItemNum);
            // A stack of one, or an item that cannot stack, hides its count, though the text is
            // written either way.
            txtCount.SceneObject.SetActive(ItemHelper.CanStack(id) && good.ItemNum > 1);
            // Image grades count from 1 and the array from 0, so grade 1 takes the first frame; a
            // grade of 0 or past the array's length throws.
            var frame = UIHelper.SKILL_BG_1[ItemHelper.GetImageGrade(ItemHelper.GetGrade(id)) - 1];
            UIHelper.SetAtlasImageSprite(imgBg, frame, nativeSize: true);
            UIHelper.SetAtlasImageSprite(imgIcon, UIHelper.ITEM_PRE, ItemHelper.GetIconName(id));
            goSoldout.SetActive(good.Soldout);
            goBuy.SetActive(!good.Soldout);
            ShowPrice(good);
        }

        protected override void OnBind()
        {
            imgBg = Get<Image>("bg");
            imgIcon = Get<Image>("icon");
            imgBuyIcon = Get<Image>("buy_icon");
            txtName = Get<Label>("name");
            txtCount = Get<Label>("count");
            txtRebateNum = Get<Label>("rebate_num");
            txtSingleNum = Get<Label>("single_num");
            txtDoubleNum = Get<Label>("double_num");
            txtDoubleNumOld = Get<Label>("double_num_old");
            goBuy = Get("buy");
            goSingle = Get("single");
            goDouble = Get("double");
            goRebate = Get("rebate");
            goSoldout = Get("soldout");
        }

        void ShowPrice(DCommodity good)
        {
            UIHelper.SetAtlasImageSprite(imgBuyIcon, "case/" + ItemHelper.GetIconName(good.MoneyId));
            var isReduced = good.Price != good.PriceOld;
            goSingle.SetActive(!isReduced);
            goDouble.SetActive(isReduced);
            // A sold-out good keeps its two prices but loses the rebate tag.
            goRebate.SetActive(isReduced && !good.Soldout);
            txtSingleNum.Text = txtDoubleNum.Text = good.Price.ToString();
            // At an unchanged price the old-price and rebate texts keep what the slot last showed,
            // with goDouble and goRebate already off.
            if (!isReduced)
                return;
            txtDoubleNumOld.Text = good.PriceOld.ToString();
            // A price of 66 against 100 gives (0.66 + 0.05) * 10 = 7.1, cut to 7, so 30 is passed
            // to the text; 98 against 100 gives 0.
            txtRebateNum.Text = StrUtil.Format(
                GameGlobal.Data.GetLan(Language.NPCShop01),
                Rebate(good.Price, good.PriceOld)
            );
        }
    }
}
