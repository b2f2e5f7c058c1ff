namespace PairTrace.Desktop;

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    /// <summary>The folder of the player's data and of log.txt.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The random seed; null to seed from the time.</summary>
    public int? Seed { get; init; }

    /// <summary>The window size asked for on the command line; null for the remembered one (else the default).</summary>
    public WindowSize? Window { get; init; }

    /// <summary>Start fullscreen, whatever was remembered.</summary>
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

    /// <summary>How the game starts: scene or level, ads, the automatic player, the clock.</summary>
    public BootOptions Boot { get; init; } = new();

    /// <summary>A file of timed clicks, keys and gamepad buttons, fed in as the devices would (see <see cref="Tools.InputScript"/>).</summary>
    public string? Script { get; init; }

    /// <summary>Show every tile picture of every set on one sheet instead of starting the game.</summary>
    public bool TileSheet { get; init; }

    /// <summary>Write the icon files of the application-menu entry into this folder instead of starting the game.</summary>
    public string? WriteIcons { get; init; }

    /// <summary>At exit, print the pixels drawn per frame over the window's pixels (a benchmark's figure).</summary>
    public bool Overdraw { get; init; }

    /// <summary>Draw all of every frame, not only where the picture changed.</summary>
    public bool FullRedraw { get; init; }
}
