namespace PairTrace.Data;

/// <summary>The music, sound-effect and vibration switches; a new player starts with all three off.</summary>
public sealed class SettingPref
{
    public bool ActiveMusic;
    public bool ActiveSFX;
    public bool ActiveVibrate;
}
