using PairTrace.Engine.Platform;
using PairTrace.Services;

namespace PairTrace;

/// <summary>
/// How the game is started: the one record that the desktop program (mapping its command line to it), the headless
/// test host and the benchmarks all start the game from, through <see cref="GameSetup.Start"/>.
/// </summary>
public sealed record BootOptions
{
    /// <summary>The scene to open; none for the first one (<see cref="GameSetup.FirstScene"/>). Not with <see cref="Level"/>.</summary>
    public string? Scene { get; init; }

    /// <summary>Open the game scene directly at this stage and level (0-based), made the current ones.</summary>
    public (int Stage, int Level)? Level { get; init; }

    /// <summary>Every ad format of every ad source fills (always) or none does (never), whatever services.json says; none to follow the file.</summary>
    public AdAvailability? Ads { get; init; }

    /// <summary>Show one ad of this format (one of <see cref="Services.Simulation.AdPreview.Formats"/>) as soon as the ads service is ready.</summary>
    public string? ShowAd { get; init; }

    /// <summary>Let the automatic player play every board.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The local date and time the game's clock starts at, running on from there; none for the host's own clock.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The clock the game reads, made from the host's own <paramref name="source"/>.</summary>
    public ILocalClock Clock(ILocalClock source) => Now is { } start ? new ShiftedLocalClock(source, start) : source;
}
