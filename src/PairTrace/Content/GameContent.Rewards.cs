using PairTrace.Rewards;

namespace PairTrace.Content;

// The reward tables.
public static partial class GameContent
{
    public const string CHEST_REWARD_FILE = "Content/ChestRewardData.json";

    /// <summary>The resource path of the chest's contents (a <see cref="ChestRewardData"/>).</summary>
    public const string CHEST_REWARD_DATA_PATH = "Chest Reward Data";

    /// <summary>The chest's contents: at least one entry, each of a known kind and a positive quantity.</summary>
    internal static ChestRewardData LoadChestRewardData(string json)
    {
        const string file = CHEST_REWARD_FILE;
        var data = Parse(file, json, ContentJsonContext.Default.ChestRewardData);
        if (data.AllRewardDatas is null || data.AllRewardDatas.Length == 0)
            throw new ContentException(file, "AllRewardDatas", "is empty; list what a chest gives, one entry per reward.");
        for (var i = 0; i < data.AllRewardDatas.Length; i++)
        {
            var entry = data.AllRewardDatas[i];
            if (!Enum.IsDefined(entry.RewardBooster))
                throw new ContentException(file, $"AllRewardDatas[{i}].RewardBooster", $"is {(int)entry.RewardBooster}; use Gold, Change_Theme, Hint or Shuffle.");
            if (entry.Quantity < 1)
                throw new ContentException(file, $"AllRewardDatas[{i}].Quantity", $"is {entry.Quantity}; a reward gives at least 1.");
        }

        return data;
    }
}
