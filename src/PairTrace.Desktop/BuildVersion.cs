using System.Reflection;

namespace PairTrace.Desktop;

/// <summary>The version this build was made with: the project's version and, when built from a checkout, its commit.</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
