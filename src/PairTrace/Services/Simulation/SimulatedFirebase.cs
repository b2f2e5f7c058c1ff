using System.Globalization;
using System.Text.Json.Nodes;
using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>
/// The analytics SDK on this machine: the dependency check answers <see cref="ServiceSettings.FirebaseDependencies"/>
/// after the reply delay, and every event is appended as one JSON line to <see cref="EventsFile"/> in the data folder.
/// </summary>
public sealed class SimulatedFirebase(ServiceSettings settings, IDataFolder folder, ILocalClock clock, ILog log) : IFirebase
{
    public const string EventsFile = "analytics.jsonl";

    private bool writeFailed;

    public FirebaseApp DefaultInstance { get; } = new("[DEFAULT]");

    public void CheckAndFixDependencies(Action<DependencyStatus> onChecked) =>
        DelayedReplies.Instance.Send(settings.ReplyDelay, () => onChecked(settings.FirebaseDependencies));

    public void LogEvent(string name) => Append(new JsonObject { ["event"] = name });

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Append(new JsonObject { ["event"] = name, ["parameters"] = new JsonObject { [parameterName] = parameterValue } });

    private void Append(JsonObject line)
    {
        line["time"] = clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        if (folder.AppendLine(EventsFile, line.ToJsonString()) || writeFailed)
            return;
        writeFailed = true;
        log.Error($"{EventsFile} cannot be written; analytics events are dropped.");
    }
}
