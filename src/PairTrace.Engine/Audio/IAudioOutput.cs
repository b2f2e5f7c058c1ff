namespace PairTrace.Engine.Audio;

/// <summary>
/// Plays sounds by name. The host makes each sound; the game decides when one plays and whether the player's
/// switches allow it. Calls for a name the host has no sound for do nothing.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a short effect once, over whatever else is playing.</summary>
    void PlayEffect(string name);

    /// <summary>Loops the music track <paramref name="name"/>, replacing the one playing; nothing when it already plays.</summary>
    void PlayMusic(string name);

    /// <summary>Stops the music; nothing when none plays.</summary>
    void StopMusic();
}
