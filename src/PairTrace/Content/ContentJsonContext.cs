using System.Text.Json.Serialization;
using PairTrace.Board;
using PairTrace.Rewards;

namespace PairTrace.Content;

/// <summary>JSON of the authored board content: public fields named as declared, enumerations by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ThemeFile))]
[JsonSerializable(typeof(ChestRewardData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
