namespace PairTrace.Services.Sdk;

/// <summary>The analytics SDK (Firebase): the dependency check and event logging.</summary>
public interface IFirebase
{
    /// <summary>Checks and fixes the SDK's dependencies; <paramref name="onChecked"/> runs on the main loop with the result.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onChecked);

    FirebaseApp DefaultInstance { get; }

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);
}
