using PairTrace.Engine.Scene;

namespace PairTrace.Shop;

/// <summary>The shop's booster panel; its offers are <see cref="GoldItem"/>s.</summary>
public sealed class ShopGold : Component;
