namespace Corvane.Meta.Shop;

/// <summary>The first top-up pack that its panel shows, taken from the first product of its main-screen icon.</summary>
public sealed class FirstTopUpUIModule : UIModule
{
    public sealed class FirstTopUpData
    {
        public const int maxRew = 3;
        public int mallId { get; private set; }
        public float mallPrice { get; private set; }
        public KeyNum[] rewardArr { get; } = [new(), new(), new()];
        public bool mallIsCanBuy { get; private set; }

        /// <summary>
        /// The diamonds take the slot that parameter 188 names and the items the others, in order. A slot that the
        /// items do not reach shows nothing.
        /// </summary>
        public void RefreshData(int productId, int price, int diamonds, IReadOnlyList<KeyNum> items, bool canBuy)
        {
            (mallId, mallPrice, mallIsCanBuy) = (productId, price / 100f, canBuy);
            var gemsAt = GameGlobal.Data.GetIntParam(Param.NewGiftBagGemsIndex);
            if (gemsAt is < 0 or >= maxRew)
                return;
            var next = 0;
            for (var slot = 0; slot < maxRew; slot++)
            {
                var reward = rewardArr[slot];
                if (diamonds != 0 && slot == gemsAt)
                    (reward.Key, reward.Num) = (ItemDefine.Diamond, diamonds);
                else if (next < items.Count)
                    (reward.Key, reward.Num) = (items[next].Key, items[next++].Num);
                else
                    (reward.Key, reward.Num) = (0, 0);
            }
        }
    }

    public FirstTopUpData? firstTopUpData { get; private set; }

    public override void Startup() { }

    public override void Destruct() { }

    public void RefreshData(DMallMainIcon icon)
    {
        if (icon.Products.FirstOrDefault() is not { } product)
            return;
        firstTopUpData ??= new();
        var canBuy = product.BuyTimesMax == 0 || product.BuyTimes < product.BuyTimesMax;
        firstTopUpData.RefreshData(product.MallId, product.Price, product.Diamond, product.Items, canBuy);
    }
}
