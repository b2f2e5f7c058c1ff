namespace PairTrace.Shop;

/// <summary>The shop's authored content: the booster offers and the background themes in id order.</summary>
public sealed class ShopCatalog
{
    public Offer[] goldItems = [];
    public Theme[] themes = [];

    /// <summary>One booster offer: <see cref="amount"/> uses of booster <see cref="typeItem"/> (0 hint, 1 change theme, 2 shuffle) for <see cref="price"/> gold.</summary>
    public sealed class Offer
    {
        public int id;
        public int amount;
        public int price;
        public int typeItem;
    }

    /// <summary>One background theme, shown as "BG/" followed by <see cref="ID"/>.</summary>
    public sealed class Theme
    {
        public int ID;
        public BuyMethod buyMethod;
    }
}
