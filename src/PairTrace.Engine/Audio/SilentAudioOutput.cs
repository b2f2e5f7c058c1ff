namespace PairTrace.Engine.Audio;

/// <summary>The audio output of a machine without a sound device: every call does nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    private SilentAudioOutput()
    {
    }

    public void PlayEffect(string name)
    {
    }

    public void PlayMusic(string name)
    {
    }

    public void StopMusic()
    {
    }
}
