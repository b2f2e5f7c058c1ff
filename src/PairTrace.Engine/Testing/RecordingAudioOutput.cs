using PairTrace.Engine.Audio;

namespace PairTrace.Engine.Testing;

/// <summary>An audio output that remembers what it was asked to play, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> _effects = [];

    /// <summary>Every effect played, in order.</summary>
    public IReadOnlyList<string> Effects => _effects;

    /// <summary>The music track playing now, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>How many times a track was started (a replaced or restarted track counts again).</summary>
    public int MusicStarts { get; private set; }

    public void PlayEffect(string name) => _effects.Add(name);

    public void PlayMusic(string name)
    {
        if (Music == name)
            return;
        Music = name;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    public void ClearEffects() => _effects.Clear();
}
