/*
 * Checks the tables for daily rewards, reward icons and the shop. The shipped files have to load,
 * and small broken variants must be refused with an error naming the entry at fault. The icon
 * table is validated against a daily table that is already loaded, so the daily rewards have to be
 * read first.
 */
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Rewards;
using PairTrace.Shop;

namespace PairTrace.Tests.Content;

public class EconomyContentTests
{
    /// <summary>
    /// A valid day, used as filler so that a broken week contains just one fault.
    /// </summary>
    private const string Day = """{ "RewardDatas": [ { "RewardBooster": "Gold", "Quantity": 100 } ] }""";

    /// <summary>
    /// Joins any number of days without checking the count, which lets the cases build weeks that
    /// are too short or too long.
    /// </summary>
    private static string Week(params string[] days) => """{ "AllRewardDatas": [""" + string.Join(",", days) + "] }";

    [Fact]
    public void The_authored_tables_load_as_written()
    {
        var daily = GameContent.LoadDailyReward(GameContent.ReadText(GameContent.DAILY_REWARD_FILE));
        GameContent.LoadRewardIcons(GameContent.ReadText(GameContent.REWARD_ICONS_FILE), daily);
        var shop = GameContent.LoadShopCatalog(GameContent.ReadText(GameContent.SHOP_FILE));

        Assert.Equal(new RewardData(RewardBooster.Gold, 50), daily.AllRewardDatas[1].RewardDatas[0]);
        Assert.Equal(new RewardData(RewardBooster.Hint, 1), daily.AllRewardDatas[1].RewardDatas[1]);
        Assert.Contains(shop.themes, t => t.buyMethod == BuyMethod.ads);
        // A theme's ID has to equal its position in the array, so inserting or reordering themes
        // means renumbering them.
        Assert.Equal(Enumerable.Range(0, shop.themes.Length), shop.themes.Select(t => t.ID));
    }

    /// <summary>
    /// Six and eight valid days are both refused, and the error names the whole list because no
    /// single day is wrong. In the other cases the index points at the bad day: an empty third day
    /// is reported as AllRewardDatas[2].
    /// </summary>
    public static TheoryData<string, string> BrokenWeeks => new()
    {
        { Week(Day, Day, Day, Day, Day, Day), "AllRewardDatas" },
        { Week(Day, Day, Day, Day, Day, Day, Day, Day), "AllRewardDatas" },
        { Week(Day, Day, """{ "RewardDatas": [] }""", Day, Day, Day, Day), "AllRewardDatas[2].RewardDatas" },
        { Week(Day, Day, Day, """{ "RewardDatas": [ { "RewardBooster": "Gold", "Quantity": 0 } ] }""", Day, Day, Day), "AllRewardDatas[3].RewardDatas[0]" },
        { Week(Day, Day, Day, Day, """{ "RewardDatas": [ { "RewardBooster": 7, "Quantity": 5 } ] }""", Day, Day), "AllRewardDatas[4].RewardDatas[0]" },
    };

    [Theory]
    [MemberData(nameof(BrokenWeeks))]
    public void A_broken_daily_table_names_the_entry_at_fault(string json, string entry)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadDailyReward(json));
        Assert.Equal(entry, error.Entry);
        Assert.Equal(GameContent.DAILY_REWARD_FILE, error.File);
    }

    /// <summary>
    /// The week gives Gold on six days and Shuffle on the last, while the icon table covers Gold
    /// only. The message must name the missing kind, so that its icon can be added.
    /// </summary>
    [Fact]
    public void An_icon_table_without_a_kind_the_daily_table_gives_is_refused()
    {
        var daily = GameContent.LoadDailyReward(Week(Day, Day, Day, Day, Day, Day, """{ "RewardDatas": [ { "RewardBooster": "Shuffle", "Quantity": 1 } ] }"""));
        var icons = """{ "rewardIcons": [ { "RewardBooster": "Gold", "Icon": "UI/Icon/Coin" } ] }""";

        var error = Assert.Throws<ContentException>(() => GameContent.LoadRewardIcons(icons, daily));
        Assert.Contains("Shuffle", error.Rule, StringComparison.Ordinal);
    }

    /// <summary>
    /// IDs 0 and 2 fail at themes[1], where 1 was expected. The last case numbers its seven themes
    /// correctly, so it is their count that is refused, and the error names the list and not an
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "goldItems": [], "themes": [ { "ID": 0 } ] }""", "goldItems")]
    [InlineData("""{ "goldItems": [ { "amount": 1, "price": 10, "typeItem": 3 } ], "themes": [ { "ID": 0 } ] }""", "goldItems[0].typeItem")]
    [InlineData("""{ "goldItems": [ { "amount": 0, "price": 10, "typeItem": 0 } ], "themes": [ { "ID": 0 } ] }""", "goldItems[0].amount")]
    [InlineData("""{ "goldItems": [ { "amount": 1, "price": -5, "typeItem": 0 } ], "themes": [ { "ID": 0 } ] }""", "goldItems[0].price")]
    [InlineData("""{ "goldItems": [ { "amount": 1, "price": 5, "typeItem": 0 } ], "themes": [] }""", "themes")]
    [InlineData("""{ "goldItems": [ { "amount": 1, "price": 5, "typeItem": 0 } ], "themes": [ { "ID": 0 }, { "ID": 2 } ] }""", "themes[1].ID")]
    [InlineData("""{ "goldItems": [ { "amount": 1, "price": 5, "typeItem": 0 } ], "themes": [ {"ID":0},{"ID":1},{"ID":2},{"ID":3},{"ID":4},{"ID":5},{"ID":6} ] }""", "themes")]
    public void A_broken_shop_table_names_the_entry_at_fault(string json, string entry)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadShopCatalog(json));
        Assert.Equal(entry, error.Entry);
    }
}
