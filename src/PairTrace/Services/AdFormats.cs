using System.Text.Json;
using PairTrace.Engine.Platform;

namespace PairTrace.Services;

/// <summary>The availability of each ad format of one ad source.</summary>
public sealed record AdFormats(AdAvailability Banner, AdAvailability Interstitial, AdAvailability Rewarded, AdAvailability AppOpen)
{
    public static AdFormats All(AdAvailability availability) => new(availability, availability, availability, availability);

    /// <summary>Reads an object with any of "banner", "interstitial", "rewarded" and "appOpen"; absent members keep <paramref name="defaults"/>.</summary>
    /// <exception cref="FormatException">Another member or a value that is no availability.</exception>
    public static AdFormats Parse(JsonElement section, AdFormats defaults)
    {
        if (section.ValueKind != JsonValueKind.Object)
            throw new FormatException("an ad section must be an object of \"banner\", \"interstitial\", \"rewarded\" and \"appOpen\"");
        var formats = defaults;
        foreach (var member in section.EnumerateObject())
        {
            var availability = AdAvailability.Parse(member.Value);
            formats = member.Name switch
            {
                "banner" => formats with { Banner = availability },
                "interstitial" => formats with { Interstitial = availability },
                "rewarded" => formats with { Rewarded = availability },
                "appOpen" => formats with { AppOpen = availability },
                var other => throw new FormatException($"unknown ad format \"{JsonText.Excerpt(other)}\"; the formats are banner, interstitial, rewarded and appOpen"),
            };
        }

        return formats;
    }
}
