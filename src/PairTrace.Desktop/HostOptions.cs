namespace PairTrace.Desktop;

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    /// <summary>The folder of the player's data and of log.txt.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The random seed; null to seed from the time.</summary>
    public int? Seed { get; init; }

    public WindowSize Window { get; init; } = WindowSize.Default;

    public bool Fullscreen { get; init; }

    /// <summary>The network reachability service reports "not reachable" whatever the system says.</summary>
    public bool Offline { get; init; }

    /// <summary>The network reachability service reports "reachable" whatever the system says (reproducible test runs).</summary>
    public bool Online { get; init; }

    /// <summary>Every frame advances exactly 1/60 s and frames run as fast as they can.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Run this many frames, then exit; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the picture of the last frame here (with <see cref="Frames"/>).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Show the frame-time readout from the start.</summary>
    public bool FrameTime { get; init; }

    /// <summary>Show every generated sprite on one sheet instead of starting the game.</summary>
    public bool ArtSheet { get; init; }

    /// <summary>The scene to start in instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Every ad format of every ad source fills ("always") or never does ("never"), whatever services.json says.</summary>
    public string? Ads { get; init; }

    /// <summary>Show one ad of this format as soon as the ads service is ready.</summary>
    public string? ShowAd { get; init; }
    /// <summary>Start directly in the game scene at this stage and level (0-based), stored as the current ones.</summary>
    public (int Stage, int Level)? Level { get; init; }

    /// <summary>Let the automatic player play every board.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A file of timed clicks in canvas units, fed in as mouse input (see <see cref="Tools.InputScript"/>).</summary>
    public string? Script { get; init; }

    /// <summary>Show every tile picture of every set on one sheet instead of starting the game.</summary>
    public bool TileSheet { get; init; }

    /// <summary>At exit, print the pixels drawn per frame over the window's pixels (a benchmark's figure).</summary>
    public bool Overdraw { get; init; }
}
