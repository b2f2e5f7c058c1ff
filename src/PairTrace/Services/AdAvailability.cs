using System.Globalization;
using System.Text.Json;
using PairTrace.Engine.Platform;

namespace PairTrace.Services;

/// <summary>How often an ad request is filled: always, never, or with a probability drawn from the random source.</summary>
public readonly record struct AdAvailability(float FillRatio)
{
    public static AdAvailability Always => new(1f);

    public static AdAvailability Never => new(0f);

    /// <summary>Whether one request is filled; draws from <paramref name="random"/> only for ratios strictly between 0 and 1.</summary>
    public bool Draw(IRandomSource random) =>
        FillRatio >= 1f || (FillRatio > 0f && random.Range(0f, 1f) < FillRatio);

    /// <summary>"always", "never" or a number from 0 to 1.</summary>
    /// <exception cref="FormatException">Anything else.</exception>
    public static AdAvailability Parse(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "always" => Always,
                "never" => Never,
                var other => throw new FormatException($"'{JsonText.Excerpt(other ?? "")}' is no availability; write \"always\", \"never\" or a fill ratio from 0 to 1"),
            };
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var ratio) && ratio is >= 0f and <= 1f)
            return new AdAvailability(ratio);
        throw new FormatException($"{JsonText.Excerpt(value.GetRawText())} is no availability; write \"always\", \"never\" or a fill ratio from 0 to 1");
    }

    public override string ToString() =>
        FillRatio >= 1f ? "always" : FillRatio <= 0f ? "never" : FillRatio.ToString(CultureInfo.InvariantCulture);
}
