using System.Text.Json;
using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>
/// How the outside services behave on this machine, read from <see cref="FileName"/> in the data folder. Every member
/// is optional; a missing file gives <see cref="Defaults"/>, a broken or unreadable one logs one error and gives the
/// defaults too.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public static ServiceSettings Defaults { get; } = new();

    /// <summary>Unscaled seconds before a simulated service replies.</summary>
    public float ReplyDelay { get; init; } = 0.5f;

    /// <summary>Fill of the mediation service's formats.</summary>
    public AdFormats AdsService { get; init; } = AdFormats.All(AdAvailability.Always);

    /// <summary>Whether the direct SDK's loads succeed, per format.</summary>
    public AdFormats AdMob { get; init; } = AdFormats.All(AdAvailability.Always);

    public string bannerID { get; init; } = "";

    public string openID { get; init; } = "";

    public string interId { get; init; } = "";

    public string rewardedPowerId { get; init; } = "";

    /// <summary>Load the network's test units (<see cref="testBannerID"/>, <see cref="testOpenID"/>) instead of the real ones.</summary>
    public bool useAdsTest { get; init; }

    public string testBannerID { get; init; } = "";

    public string testOpenID { get; init; } = "";

    /// <summary>What the analytics dependency check reports.</summary>
    public DependencyStatus FirebaseDependencies { get; init; } = DependencyStatus.Available;

    /// <summary>The ad plan until the remote configuration replaces it.</summary>
    public string planAds { get; init; } = "";

    /// <summary>These settings with every ad format of both sources filled as <paramref name="availability"/> says.</summary>
    public ServiceSettings WithAllAds(AdAvailability availability) =>
        this with { AdsService = AdFormats.All(availability), AdMob = AdFormats.All(availability) };

    /// <summary>The settings in <paramref name="folder"/>'s <see cref="FileName"/>, or the defaults.</summary>
    public static ServiceSettings Load(IDataFolder folder, ILog log)
    {
        var text = folder.ReadText(FileName, out var problem);
        if (problem is not null)
            log.Error($"{FileName} cannot be read ({problem}); the services run with their default settings.");
        if (text is null)
            return Defaults;
        try
        {
            return Parse(JsonText.WithoutLoneSurrogates(text, out _));
        }
        catch (Exception ex) when (ex is FormatException or JsonException or InvalidOperationException)
        {
            log.Error($"{FileName} cannot be used ({ex.Message}); the services run with their default settings.");
            return Defaults;
        }
    }

    /// <exception cref="FormatException">A member that is unknown or has a value of the wrong kind.</exception>
    /// <exception cref="JsonException">Text that is no JSON.</exception>
    public static ServiceSettings Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file must hold one JSON object");
        var settings = Defaults;
        foreach (var member in root.EnumerateObject())
        {
            var value = member.Value;
            settings = member.Name switch
            {
                "replyDelay" => settings with { ReplyDelay = Seconds(value) },
                "adsService" => settings with { AdsService = AdFormats.Parse(value, settings.AdsService) },
                "adMob" => settings with { AdMob = AdFormats.Parse(value, settings.AdMob) },
                "bannerID" => settings with { bannerID = Text(value, member.Name) },
                "openID" => settings with { openID = Text(value, member.Name) },
                "interId" => settings with { interId = Text(value, member.Name) },
                "rewardedPowerId" => settings with { rewardedPowerId = Text(value, member.Name) },
                "useAdsTest" => settings with { useAdsTest = value.GetBoolean() },
                "testBannerID" => settings with { testBannerID = Text(value, member.Name) },
                "testOpenID" => settings with { testOpenID = Text(value, member.Name) },
                "firebaseDependencies" => settings with { FirebaseDependencies = Status(value) },
                "planAds" => settings with { planAds = Text(value, member.Name) },
                var other => throw new FormatException($"unknown setting \"{JsonText.Excerpt(other)}\""),
            };
        }

        return settings;
    }

    private static float Seconds(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var seconds) && seconds is >= 0f and <= 60f
            ? seconds
            : throw new FormatException("\"replyDelay\" must be a number of seconds from 0 to 60");

    private static string Text(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"\"{name}\" must be a string");

    private static DependencyStatus Status(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && Enum.TryParse<DependencyStatus>(value.GetString(), ignoreCase: false, out var status) && Enum.IsDefined(status)
            ? status
            : throw new FormatException($"\"firebaseDependencies\" must be one of {string.Join(", ", Enum.GetNames<DependencyStatus>())}");
}
