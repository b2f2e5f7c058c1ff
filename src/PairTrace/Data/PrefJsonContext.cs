using System.Text.Json.Serialization;

namespace PairTrace.Data;

/// <summary>
/// JSON of the stored records and the default data asset: public fields, named as declared, compact. Reading allows
/// any depth, so that an unknown member nested deep is skipped like any other.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, MaxDepth = int.MaxValue)]
[JsonSerializable(typeof(CurrentData))]
[JsonSerializable(typeof(InGameData))]
[JsonSerializable(typeof(DefaultPrefData))]
internal sealed partial class PrefJsonContext : JsonSerializerContext;
