/*
 * Checks the chest reward table twice over: the shipped data, loaded through the resource
 * registry, must hold the expected rewards, and broken JSON handed straight to the loader must
 * fail with an error that locates the fault.
 */
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Rewards;

namespace PairTrace.Tests.Content;

public sealed class ChestRewardContentTests
{
    /// <summary>
    /// The comparison is of sequences, so swapping two rewards in the data fails the test just as a
    /// changed quantity does.
    /// </summary>
    [Fact]
    public void The_chest_gives_gold_a_hint_a_change_of_theme_and_a_shuffle_in_that_order()
    {
        var resources = new ResourceRegistry();

        GameContent.Register(resources);

        var chest = resources.Load<ChestRewardData>(GameContent.CHEST_REWARD_DATA_PATH)!;
        Assert.Equal(
            [new(RewardBooster.Gold, 100), new(RewardBooster.Hint, 1), new(RewardBooster.Change_Theme, 1), new RewardData(RewardBooster.Shuffle, 1)],
            chest.AllRewardDatas);
    }

    /// <summary>
    /// An unknown name such as "Gems" fails during parsing and can be located only by line. The
    /// number 7 parses, and is refused afterwards with its full path. The number 2 is accepted as a
    /// kind, which is why the last case reports entry 1 and its zero quantity.
    /// </summary>
    [Theory]
    [InlineData("""{"AllRewardDatas": [""", "line 1", "is not valid JSON")]
    [InlineData("""{}""", "AllRewardDatas", "is empty")]
    [InlineData("""{"AllRewardDatas": null}""", "AllRewardDatas", "is empty")]
    [InlineData("""{"AllRewardDatas": [{"RewardBooster": "Gems", "Quantity": 1}]}""", "line 1", "is not valid JSON")]
    [InlineData("""{"AllRewardDatas": [{"RewardBooster": 7, "Quantity": 1}]}""", "AllRewardDatas[0].RewardBooster", "is 7")]
    [InlineData("""{"AllRewardDatas": [{"RewardBooster": 2, "Quantity": 1}, {"RewardBooster": "Gold", "Quantity": 0}]}""", "AllRewardDatas[1].Quantity", "is 0")]
    public void A_broken_chest_file_names_the_file_the_entry_and_the_rule(string json, string entry, string rule)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadChestRewardData(json));

        Assert.Equal(GameContent.CHEST_REWARD_FILE, error.File);
        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(rule, error.Rule, StringComparison.Ordinal);
    }
}
