using System.Text.Json.Serialization;
using PairTrace.Board;
using PairTrace.Screens;

namespace PairTrace.Content;

/// <summary>JSON of the authored content: public fields named as declared, enumerations by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ThemeFile))]
[JsonSerializable(typeof(RankNames))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
