using System.Text.Json;
using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>
/// Remote configuration on this machine: the "server" is <see cref="ServerFile"/> in the data folder, one JSON object
/// of keys and values. A missing or unreadable file, or one that is no JSON object, is a failed fetch; a half of a
/// surrogate pair in a text is read as U+FFFD. Replies come after the reply delay.
/// </summary>
public sealed class SimulatedRemoteConfig(ServiceSettings settings, IDataFolder folder, ILocalClock clock) : IRemoteConfig
{
    public const string ServerFile = "remote-config.json";

    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, DateTime.MinValue);

    public void FetchAsync(TimeSpan cacheExpiration, Action<bool> onFetched) =>
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            Fetch(cacheExpiration);
            onFetched(true);
        });

    public void ActivateAsync(Action<bool> onActivated) =>
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            var changed = fetched is not null && !ReferenceEquals(fetched, active);
            if (fetched is not null)
                active = fetched;
            onActivated(changed);
        });

    public string GetString(string key) => active.GetValueOrDefault(key, "");

    private void Fetch(TimeSpan cacheExpiration)
    {
        var now = clock.Now;
        if (fetched is not null && Info.FetchTime + cacheExpiration > now)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Success };
            return;
        }

        var values = Read(folder.ReadText(ServerFile));
        if (values is null)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
            return;
        }

        fetched = values;
        Info = new ConfigInfo(LastFetchStatus.Success, now);
    }

    private static Dictionary<string, string>? Read(string? text)
    {
        if (text is null)
            return null;
        try
        {
            using var document = JsonDocument.Parse(JsonText.WithoutLoneSurrogates(text, out _));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            return values;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
