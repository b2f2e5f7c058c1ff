using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Audio;
using PairTrace.Scenes;

namespace PairTrace.Ui;

/// <summary>
/// Plays the effects and each scene's music through the host's audio output, as the player's switches allow: effects
/// only while the sound-effect switch is on, music only while the music switch is on. A switch takes effect at once.
/// </summary>
public sealed class SoundManager : SingletonDontDestroy<SoundManager>
{
    private readonly Action<object?> _syncMusic;
    private readonly Action<object?> _onGoldAdded;
    private string _scene = "";
    private string? _playing;
    private int _gold;

    public SoundManager()
    {
        _syncMusic = _ => SyncMusic();
        _onGoldAdded = OnGoldAdded;
    }

    private IAudioOutput Audio => Runtime.Platform.Audio;

    /// <summary>Plays <paramref name="name"/> (one of <see cref="SoundNames"/>) when sound effects are on (an ad before the record is read plays nothing).</summary>
    public void PlayEffect(string name)
    {
        if (SessionPref.IsRead && SessionPref.IsActiveSFX())
            Audio.PlayEffect(name);
    }

    /// <summary>The track each scene plays: home and level select share one, the board has its own.</summary>
    public static string? MusicFor(string scene) => scene switch
    {
        SceneNames.Home or SceneNames.Map or SceneNames.Lobby => SoundNames.HomeMusic,
        SceneNames.Game or SceneNames.GameLowerCase => SoundNames.BoardMusic,
        _ => null,
    };

    protected override void Awake()
    {
        // The switches are announced when toggled; any save (a cleared account, say) may change them too.
        Observer.AddEvent(ObserverKeys.CHANGE_MUSIC_SETTING, _syncMusic);
        Observer.AddEvent(ObserverKeys.UPDATE_DATA, _syncMusic);
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, _onGoldAdded);
    }

    protected override void Update()
    {
        // The gold of the frame before, so that an announced change can tell gold earned from stars or spending.
        if (SessionPref.IsRead)
            _gold = SessionPref.GetCurrentGold();
        var scene = Runtime.Scenes.ActiveSceneName;
        if (ReferenceEquals(scene, _scene))
            return;
        _scene = scene;
        SyncMusic();
    }

    protected override void OnDestroy()
    {
        Observer.RemoveActionEvent(ObserverKeys.CHANGE_MUSIC_SETTING, _syncMusic);
        Observer.RemoveActionEvent(ObserverKeys.UPDATE_DATA, _syncMusic);
        Observer.RemoveActionEvent(ObserverKeys.ADD_GOLD_DATA, _onGoldAdded);
    }

    private void SyncMusic()
    {
        var wanted = SessionPref.IsRead && SessionPref.IsActiveMusic() ? MusicFor(_scene) : null;
        if (wanted == _playing)
            return;
        _playing = wanted;
        if (wanted is null)
            Audio.StopMusic();
        else
            Audio.PlayMusic(wanted);
    }

    private void OnGoldAdded(object? amount)
    {
        var gold = SessionPref.GetCurrentGold();
        if (gold > _gold)
            PlayEffect(SoundNames.Coin);
        _gold = gold;
    }
}
