using System.Text.Json.Serialization;

namespace PairTrace.Data;

/// <summary>The kinds of reward; authored data may name them or give their numbers.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RewardBooster>))]
public enum RewardBooster
{
    Gold = 0,
    Change_Theme = 1,
    Hint = 2,
    Shuffle = 3,
}
