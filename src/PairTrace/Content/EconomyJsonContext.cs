using System.Text.Json.Serialization;
using PairTrace.Rewards;
using PairTrace.Shop;

namespace PairTrace.Content;

/// <summary>JSON of the authored reward and shop tables: public fields named as declared, enumerations by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DailyReward))]
[JsonSerializable(typeof(RewardIcons))]
[JsonSerializable(typeof(ShopCatalog))]
internal sealed partial class EconomyJsonContext : JsonSerializerContext;
