/*
 * Binds the shop's widgets and draws the wares and balances that the controller hands over. OnBind
 * makes one ItemViewMediator for each child of the shelf, and the controller calls Show on each
 * with its ware at every refresh. Show fills in name, count and icons, then chooses between sold
 * out, plain price and reduced price. The same views are drawn again and again, so each state must
 * undo what another may have switched.
 */
namespace Corvane.Meta.Merchant;

public sealed class BattleNPCShopViewMediator : UIViewMediator
{
    Label txtJinbiValue = null!;
    Label txtZuanshiValue = null!;

    public SceneObject goClose { get; private set; } = null!;
    /// <summary>
    /// Empty until OnBind has run; afterwards the position in the array is the index by which the
    /// controller looks up the ware.
    /// </summary>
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
        // The layout decides how many wares fit: the controller draws only when the shelf has
        // exactly as many children as there are wares.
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
            // The number is hidden for a single item and for kinds that do not stack.
            txtCount.SceneObject.SetActive(ItemHelper.CanStack(id) && good.ItemNum > 1);
            // Image grades count from 1 and the frames from 0, so grade 1 takes the first frame.
            var frame = UIHelper.SKILL_BG_1[ItemHelper.GetImageGrade(ItemHelper.GetGrade(id)) - 1];
            UIHelper.SetAtlasImageSprite(imgBg, frame, nativeSize: true);
            UIHelper.SetAtlasImageSprite(imgIcon, UIHelper.ITEM_PRE, ItemHelper.GetIconName(id));
            // A sold ware returns before any price is set, so the price labels keep their earlier
            // text.
            if (good.Soldout)
            {
                SetSoldOutState();
                return;
            }
            // Needed even for a ware that was never sold, because this view may still show the
            // sold-out state of an earlier draw. The rebate badge is left to ShowReduced, which
            // both price branches call.
            SetBuyState();
            SetBuyIcon(ItemHelper.GetIconName(good.MoneyId));
            if (good.Price == good.PriceOld)
                SetNormal(good.Price);
            else
                SetRebate(good.Price, good.PriceOld);
        }

        public void SetSoldOutState()
        {
            goSoldout.SetActive(true);
            goBuy.SetActive(false);
            goRebate.SetActive(false);
        }

        public void SetBuyState()
        {
            goSoldout.SetActive(false);
            goBuy.SetActive(true);
        }

        public void SetBuyIcon(string? icon) => UIHelper.SetAtlasImageSprite(imgBuyIcon, "case/" + icon);

        public void SetNormal(int price)
        {
            ShowReduced(false);
            txtSingleNum.Text = price.ToString();
        }

        public void SetRebate(int price, int priceOld)
        {
            ShowReduced(true);
            (txtDoubleNum.Text, txtDoubleNumOld.Text) = (price.ToString(), priceOld.ToString());
            // Rebate rounds to tens: 68 instead of 100 gives 0.68 + 0.05 = 0.73, cut to 7 tenths,
            // so the label says 30 although the exact cut is 32.
            txtRebateNum.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.NPCShop01), Rebate(price, priceOld));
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

        void ShowReduced(bool isReduced)
        {
            goSingle.SetActive(!isReduced);
            goDouble.SetActive(isReduced);
            goRebate.SetActive(isReduced);
        }
    }
}
