namespace PairTrace.Shop;

/// <summary>How a background theme is bought: for 200 gold, or for one rewarded ad.</summary>
public enum BuyMethod
{
    gold = 0,
    ads = 1,
}
