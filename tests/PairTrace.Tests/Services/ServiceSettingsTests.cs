/*
 * Fixes how services.json becomes a ServiceSettings and how an AdAvailability decides whether a
 * request is filled. Load takes the text from the data folder and falls back to the shared
 * Defaults: silently when the file is missing, with one error when it is unreadable or invalid.
 * Parse is called directly for the complete example. The last tests feed AdAvailability a counting
 * or a seeded random source.
 */
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;
using PairTrace.Services;
using PairTrace.Services.Sdk;

namespace PairTrace.Tests.Services;

public class ServiceSettingsTests
{
    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_log_line()
    {
        var host = new HeadlessHost();

        var settings = ServiceSettings.Load(host.DataFolder, host.Log);

        // Compares references: Load hands back the Defaults object itself, not an equal copy.
        Assert.Same(ServiceSettings.Defaults, settings);
        Assert.Empty(host.Log.Lines);
        Assert.Equal("", settings.planAds);
        Assert.False(settings.useAdsTest);
        Assert.Equal(AdFormats.All(AdAvailability.Always), settings.AdsService);
    }

    [Fact]
    public void Every_member_is_read()
    {
        var settings = ServiceSettings.Parse("""
            {
              "replyDelay": 1.5,
              "adsService": { "banner": "never", "interstitial": 0.25, "rewarded": "always", "appOpen": 0 },
              "adMob": { "appOpen": "never" },
              "bannerID": "b", "openID": "o", "interId": "i", "rewardedPowerId": "r",
              "useAdsTest": true, "testBannerID": "tb", "testOpenID": "to",
              "firebaseDependencies": "UnavailableOther",
              "planAds": "plan1"
            }
            """);

        Assert.Equal(1.5f, settings.ReplyDelay);
        // Words and numbers meet in the same values: an appOpen of 0 equals Never, while 0.25
        // stays a ratio.
        Assert.Equal(new AdFormats(AdAvailability.Never, new AdAvailability(0.25f), AdAvailability.Always, AdAvailability.Never), settings.AdsService);
        // The text names only appOpen under adMob; the formats left out keep Always.
        Assert.Equal(AdFormats.All(AdAvailability.Always) with { AppOpen = AdAvailability.Never }, settings.AdMob);
        Assert.Equal(("b", "o", "i", "r"), (settings.bannerID, settings.openID, settings.interId, settings.rewardedPowerId));
        Assert.Equal((true, "tb", "to"), (settings.useAdsTest, settings.testBannerID, settings.testOpenID));
        Assert.Equal(DependencyStatus.UnavailableOther, settings.FirebaseDependencies);
        Assert.Equal("plan1", settings.planAds);
    }

    /// <summary>
    /// One bad entry rejects the whole file; no valid part of it is kept. Names are matched by
    /// exact case, so "bannerId" is unknown although "bannerID" is a setting, and 1.5 fails because
    /// it lies above the top ratio of 1.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{ \"replyDelay\": \"soon\" }", "replyDelay")]
    [InlineData("{ \"adsService\": { \"banner\": \"sometimes\" } }", "'sometimes' is no availability")]
    [InlineData("{ \"adsService\": { \"interstitial\": 1.5 } }", "1.5 is no availability")]
    [InlineData("{ \"adsService\": { \"video\": \"always\" } }", "unknown ad format \"video\"")]
    [InlineData("{ \"adMob\": \"always\" }", "must be an object")]
    [InlineData("{ \"planAds\": 1 }", "\"planAds\" must be a string")]
    [InlineData("{ \"useAdsTest\": \"yes\" }", "")]
    [InlineData("{ \"firebaseDependencies\": \"Maybe\" }", "must be one of Available")]
    [InlineData("{ \"bannerId\": \"x\" }", "unknown setting \"bannerId\"")]
    public void A_broken_file_logs_one_error_and_gives_the_defaults(string text, string reason)
    {
        var host = new HeadlessHost();
        host.DataFolder.SetText(ServiceSettings.FileName, text);

        var settings = ServiceSettings.Load(host.DataFolder, host.Log);

        Assert.Same(ServiceSettings.Defaults, settings);
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("services.json cannot be used (", line.Message);
        Assert.Contains(reason, line.Message);
    }

    /// <summary>
    /// Each row puts the long text in a different place that the error message quotes: a string
    /// value, an array, a format name and a setting name.
    /// </summary>
    [Theory]
    [InlineData("{ \"adsService\": { \"banner\": \"@\" } }", "' is no availability")]
    [InlineData("{ \"adsService\": { \"interstitial\": [@] } }", " is no availability")]
    [InlineData("{ \"adsService\": { \"@\": \"always\" } }", "unknown ad format")]
    [InlineData("{ \"@\": 1 }", "unknown setting")]
    public void A_huge_bad_text_is_quoted_as_a_short_excerpt(string template, string reason)
    {
        var host = new HeadlessHost();
        // Builds 100,001 characters of "1,1,...,1". The closing 1 matters for the array row: a
        // trailing comma would break the JSON before the availability check is reached.
        host.DataFolder.SetText(ServiceSettings.FileName, template.Replace("@", string.Concat(Enumerable.Repeat("1,", 50_000)) + "1", StringComparison.Ordinal));

        ServiceSettings.Load(host.DataFolder, host.Log);

        var line = Assert.Single(host.Log.Lines);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
        // The cap covers the whole message, so the quoted excerpt has to be far shorter than the
        // input.
        Assert.InRange(line.Message.Length, 1, 300);
    }

    [Theory]
    [InlineData("it is a folder")]
    [InlineData("Permission denied")]
    public void A_file_that_cannot_be_read_is_logged_and_gives_the_defaults(string problem)
    {
        var host = new HeadlessHost();
        // The file exists but cannot be read, so unlike a missing file it must be reported, with
        // the folder's own problem text in the message.
        host.DataFolder.SetUnreadable(ServiceSettings.FileName, problem);

        var settings = ServiceSettings.Load(host.DataFolder, host.Log);

        Assert.Same(ServiceSettings.Defaults, settings);
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal((LogLevel.Error, $"services.json cannot be read ({problem}); the services run with their default settings."), line);
    }

    [Fact]
    public void A_half_surrogate_pair_in_a_text_is_read_as_a_replacement_character()
    {
        var host = new HeadlessHost();
        // The doubled backslash leaves a JSON escape for a high surrogate that has no partner. It
        // is replaced by U+FFFD and not treated as a broken file.
        host.DataFolder.SetText(ServiceSettings.FileName, "{ \"planAds\": \"plan\\uD800\" }");

        Assert.Equal("plan\uFFFD", ServiceSettings.Load(host.DataFolder, host.Log).planAds);
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// A ratio of 0 or 1 is decided without the random source, so such formats do not shift the
    /// sequence that other draws receive.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { false, false, false, false })]
    [InlineData(1f, new[] { true, true, true, true })]
    public void Always_and_never_fill_without_drawing(float ratio, bool[] expected)
    {
        var random = new CountingRandom();
        var availability = new AdAvailability(ratio);

        // ToArray runs the lazy query here, exactly once per expected value, before the draws are
        // counted.
        var draws = expected.Select(_ => availability.Draw(random)).ToArray();

        Assert.Equal(expected, draws);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void A_ratio_fills_about_that_share_of_requests_from_the_seeded_source()
    {
        var random = new SeededRandom(5);
        var half = new AdAvailability(0.5f);

        var filled = Enumerable.Range(0, 1000).Count(_ => half.Draw(random));

        // The expected count is 500 with a standard deviation of about 16, so the range allows
        // nearly four deviations each way. The fixed seed gives the same count on each run.
        Assert.InRange(filled, 440, 560);
    }

    /// <summary>
    /// Counts calls to both overloads, so a draw is noticed whichever one AdAvailability uses. The
    /// lower bound is returned merely as a valid value.
    /// </summary>
    private sealed class CountingRandom : IRandomSource
    {
        public int Draws { get; private set; }

        public int Range(int minInclusive, int maxExclusive)
        {
            Draws++;
            return minInclusive;
        }

        public float Range(float min, float max)
        {
            Draws++;
            return min;
        }
    }
}
