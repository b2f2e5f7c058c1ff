using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PairTrace.Data;

/// <summary>
/// A local date and time as ISO 8601 without an offset ("2026-03-04T10:00:00", fractions of a second only when
/// present), so the stored value reads back to the same local time whatever the machine's time zone.
/// </summary>
internal sealed class LocalDateTimeConverter : JsonConverter<DateTime>
{
    private const string Format = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || !reader.TryGetDateTime(out var value))
            throw new JsonException("A local date and time must be an ISO 8601 string such as \"2026-03-04T10:00:00\".");

        // A hand-written value with an offset or a "Z" is taken as that instant, seen on the local clock.
        return value.Kind switch
        {
            DateTimeKind.Utc => value.ToLocalTime(),
            _ => DateTime.SpecifyKind(value, DateTimeKind.Local),
        };
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
}
