/*
 * Loads, checks and registers the daily reward table, the reward icons and the shop catalog.
 * RegisterEconomy sets the order: the daily rewards come first because LoadRewardIcons needs them
 * to verify that each granted kind has an icon. Each loader parses its text through the shared
 * Parse, walks the result and returns that same object, or throws a ContentException at the first
 * broken rule. A table is registered as soon as it passes, so a broken later file stops the run
 * after earlier ones were added.
 */
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Rewards;
using PairTrace.Shop;
using PairTrace.Ui;

namespace PairTrace.Content;

// The daily reward table, the reward icons and the shop's offers and themes.
public static partial class GameContent
{
    public const string DAILY_REWARD_FILE = "Content/DailyReward.json";
    public const string REWARD_ICONS_FILE = "Content/RewardIcons.json";
    public const string SHOP_FILE = "Content/Shop.json";

    public const string DAILY_REWARD_PATH = "Daily Reward";
    public const string REWARD_ICONS_PATH = "Reward Icons";
    public const string SHOP_CATALOG_PATH = "Shop Catalog";

    /// <summary>Registers the reward and shop tables; throws <see cref="ContentException"/> on the first broken file.</summary>
    public static void RegisterEconomy(ResourceRegistry resources)
    {
        // Kept in a local because the icon check below reads the same table.
        var daily = LoadDailyReward(ReadText(DAILY_REWARD_FILE));
        resources.Add(DAILY_REWARD_PATH, daily);
        resources.Add(REWARD_ICONS_PATH, LoadRewardIcons(ReadText(REWARD_ICONS_FILE), daily));
        resources.Add(SHOP_CATALOG_PATH, LoadShopCatalog(ReadText(SHOP_FILE)));
    }

    /// <summary>Seven bundles, Monday first, each with at least one entry of a known kind and a positive quantity.</summary>
    internal static DailyReward LoadDailyReward(string json)
    {
        const string file = DAILY_REWARD_FILE;
        var table = Parse(file, json, EconomyJsonContext.Default.DailyReward);
        var days = table.AllRewardDatas;
        // The count must match exactly, neither fewer nor more, and a missing list is reported as
        // 0 days.
        if (days is null || days.Length != DataConstance.MAX_LEVEL_DAILY_REWARD)
            throw new ContentException(file, "AllRewardDatas", $"holds {days?.Length ?? 0} days; give exactly {DataConstance.MAX_LEVEL_DAILY_REWARD}, Monday first.");
        for (var d = 0; d < days.Length; d++)
        {
            // A null day and a day without a list both end up as a null bundle, so one test covers
            // them and an empty list.
            var bundle = days[d]?.RewardDatas;
            if (bundle is null || bundle.Length == 0)
                throw new ContentException(file, $"AllRewardDatas[{d}].RewardDatas", "is empty; give every day at least one reward.");
            for (var e = 0; e < bundle.Length; e++)
            {
                var entry = $"AllRewardDatas[{d}].RewardDatas[{e}]";
                // Kinds may be written as numbers in the JSON, so an undefined one can survive
                // parsing. The message prints it as a number because it has no name.
                if (!Enum.IsDefined(bundle[e].RewardBooster))
                    throw new ContentException(file, entry, $"has the kind {(int)bundle[e].RewardBooster}; use Gold, Change_Theme, Hint or Shuffle.");
                if (bundle[e].Quantity <= 0)
                    throw new ContentException(file, entry, $"has the quantity {bundle[e].Quantity}; a reward gives at least 1.");
            }
        }

        return table;
    }

    /// <summary>An icon for every kind <paramref name="daily"/> grants; no sprite name blank.</summary>
    internal static RewardIcons LoadRewardIcons(string json, DailyReward daily)
    {
        const string file = REWARD_ICONS_FILE;
        var icons = Parse(file, json, EconomyJsonContext.Default.RewardIcons);
        // A missing list is treated as an empty one so the steps below need no null test. It still
        // fails there, as a checked daily table grants at least one kind.
        icons.rewardIcons ??= [];
        for (var i = 0; i < icons.rewardIcons.Length; i++)
        {
            // Also catches a null entry, which the search below relies on when it reads
            // RewardBooster from each icon.
            if (string.IsNullOrWhiteSpace(icons.rewardIcons[i]?.Icon))
                throw new ContentException(file, $"rewardIcons[{i}].Icon", "is blank; name the sprite of this kind.");
        }

        // Relies on a table that passed LoadDailyReward, where no day or bundle is null. The match
        // goes one way only: a granted kind without an icon is an error, while an icon for a kind
        // no day grants is accepted.
        foreach (var day in daily.AllRewardDatas)
        {
            foreach (var reward in day.RewardDatas)
            {
                if (Array.FindIndex(icons.rewardIcons, icon => icon.RewardBooster == reward.RewardBooster) < 0)
                    throw new ContentException(file, "rewardIcons", $"has no icon for {reward.RewardBooster}, which the daily rewards give; add one.");
            }
        }

        return icons;
    }

    /// <summary>Offers of a known booster with positive amounts and prices; themes numbered 0, 1, 2 … each with a background picture.</summary>
    internal static ShopCatalog LoadShopCatalog(string json)
    {
        const string file = SHOP_FILE;
        var catalog = Parse(file, json, EconomyJsonContext.Default.ShopCatalog);
        if (catalog.goldItems is null || catalog.goldItems.Length == 0)
            throw new ContentException(file, "goldItems", "is empty; list at least one booster offer.");
        for (var i = 0; i < catalog.goldItems.Length; i++)
        {
            // A null offer is refused before its fields are read, with an entry name that points
            // at its position.
            var offer = catalog.goldItems[i] ?? throw new ContentException(file, $"goldItems[{i}]", "is null; write an offer.");
            var entry = $"goldItems[{i}]";
            if (offer.typeItem is < 0 or > 2)
                throw new ContentException(file, entry + ".typeItem", $"is {offer.typeItem}; use 0 (hint), 1 (change theme) or 2 (shuffle).");
            if (offer.amount <= 0)
                throw new ContentException(file, entry + ".amount", $"is {offer.amount}; an offer sells at least 1 use.");
            if (offer.price <= 0)
                throw new ContentException(file, entry + ".price", $"is {offer.price}; an offer costs at least 1 gold.");
        }

        if (catalog.themes is null || catalog.themes.Length == 0)
            throw new ContentException(file, "themes", "is empty; list theme 0, which every player owns.");
        // Each theme needs its own background picture, so adding themes beyond BackgroundCount
        // means raising that count too. Exactly as many themes as pictures is allowed.
        if (catalog.themes.Length > SpriteNames.BackgroundCount)
            throw new ContentException(file, "themes", $"lists {catalog.themes.Length} themes; there are background pictures for {SpriteNames.BackgroundCount}.");
        for (var t = 0; t < catalog.themes.Length; t++)
        {
            var theme = catalog.themes[t] ?? throw new ContentException(file, $"themes[{t}]", "is null; write a theme.");
            // Makes the id equal to the index, which rules out gaps and duplicates in one test:
            // ids 0, 2 fail at position 1, and so do 0, 0. A new theme therefore goes at the end,
            // since inserting one would renumber those after it.
            if (theme.ID != t)
                throw new ContentException(file, $"themes[{t}].ID", $"is {theme.ID}; themes are listed in id order from 0, so it must be {t}.");
            // Guards against a buy method given as an undefined number, which parsing lets
            // through.
            if (!Enum.IsDefined(theme.buyMethod))
                throw new ContentException(file, $"themes[{t}].buyMethod", "is unknown; use gold or ads.");
        }

        return catalog;
    }
}
