using System.Text.Json.Serialization;

namespace PairTrace.Data;

/// <summary>JSON of the stored records and the default data asset: public fields, named as declared, compact.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CurrentData))]
[JsonSerializable(typeof(InGameData))]
[JsonSerializable(typeof(DefaultPrefData))]
internal sealed partial class PrefJsonContext : JsonSerializerContext;
