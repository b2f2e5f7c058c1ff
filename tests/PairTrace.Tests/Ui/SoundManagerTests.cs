/*
 * Checks which effects and music the game plays by reading what the headless host's audio has
 * recorded. Both kinds of sound are off in a fresh record, and the SessionPref calls flip a
 * setting rather than set it, so each test must know the state it starts from. Some tests play on
 * a small board drawn as text, others start the game or a whole scene.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Tests.Board;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public sealed class SoundManagerTests
{
    [Theory]
    [InlineData(true, new[] { SoundNames.Tap, SoundNames.Match })]
    [InlineData(false, new string[0])]
    public void A_removed_pair_plays_its_effects_only_while_effects_are_on(bool effectsOn, string[] expected)
    {
        var (host, game) = SelectionTests.Board("A.. / ... / ..A / BB.", row: 4, col: 3);
        if (effectsOn)
            SessionPref.ChangeSFXSetting();

        host.Tap(game, 0, 0);
        host.Tap(game, 2, 2);

        // The pair has to be removed in both cases, so an empty effect list comes from the setting
        // and not from a failed match. The B pair stays on the board, so this removal does not
        // clear it.
        Assert.Equal(1, game.step);
        Assert.Equal(expected, host.Audio.Effects);
    }

    [Fact]
    public void A_refused_pair_plays_the_refusal_and_an_unconnectable_one_too()
    {
        var (host, game) = SelectionTests.Board("AXXB / XXXX / BXXA", row: 3, col: 4);
        SessionPref.ChangeSFXSetting();

        host.Tap(game, 0, 0);
        // This first pair has different letters and is refused for that. The later pair, from
        // opposite corners, has the same letter but cannot be joined, and must sound the same.
        host.Tap(game, 3, 0);
        host.StepSeconds(1.2f, BoardHost.Frame);
        host.Tap(game, 0, 0);
        host.Tap(game, 3, 2);

        Assert.Equal([SoundNames.Tap, SoundNames.Refuse, SoundNames.Tap, SoundNames.Refuse], host.Audio.Effects);
    }

    [Fact]
    public void A_bomb_ticks_once_a_second_over_its_last_ten_seconds_and_then_explodes()
    {
        var host = BoardHost.Started();
        SessionPref.ChangeSFXSetting();
        var map = BoardHost.Map(4, 4, types: 8);
        map.totalBomb = 2;
        map.bombTimer = 30;
        // The level lasts far longer than the bomb's 30 seconds, so only the bomb can end the game
        // here.
        map.totalSecond = 300;
        var game = BoardHost.Board(host, map);
        host.Click(DealTests.Tiles(game).First());
        // Drops the sound of the tap that started the clock, so that the lists below hold only
        // what the bombs play.
        host.Audio.ClearEffects();

        host.StepSeconds(19.9f, BoardHost.Frame);
        Assert.Empty(host.Audio.Effects);
        host.StepSeconds(10.3f, BoardHost.Frame);

        Assert.Equal(CurrentGameState.GAMEOVER, game.CurrentGameState);
        // The steps add up to 30.2 seconds, just past the bomb's time. The map asks for two bombs,
        // yet ten ticks are expected and not twenty, followed by one explosion.
        Assert.Equal(Enumerable.Repeat(SoundNames.BombTick, 10).Append(SoundNames.Explosion), host.Audio.Effects);
    }

    [Fact]
    public void Gold_earned_chimes_but_chest_stars_and_spending_do_not()
    {
        var host = BoardHost.Started();
        // Touching the instance brings the manager into being before any gold changes, and the
        // step below gives it a frame to start; otherwise nothing might be listening.
        _ = SoundManager.Instance;
        SessionPref.ChangeSFXSetting();
        host.Step();

        SessionPref.AddStar(3);
        SessionPref.AddGold(-10);
        Assert.Empty(host.Audio.Effects);
        SessionPref.AddGold(100);
        Assert.Equal([SoundNames.Coin], host.Audio.Effects);
    }

    [Fact]
    public void The_music_follows_the_scene_and_the_switch_at_once()
    {
        var host = new HeadlessHost();
        GameSetup.Start(host.Runtime, new BootOptions { Scene = SceneNames.Home });
        host.StepFrames(2, BoardHost.Frame);
        Assert.Null(host.Audio.Music);

        SessionPref.ChangeMusicSetting();
        Assert.Equal(SoundNames.HomeMusic, host.Audio.Music);

        host.Runtime.Scenes.Load(SceneNames.Game);
        host.StepFrames(3, BoardHost.Frame);
        Assert.Equal(SoundNames.BoardMusic, host.Audio.Music);

        SessionPref.ChangeMusicSetting();
        Assert.Null(host.Audio.Music);
        SessionPref.ChangeMusicSetting();
        Assert.Equal(SoundNames.BoardMusic, host.Audio.Music);
        // The three starts are the home music when switched on, the board music on the scene
        // change, and the board music again after off and on. A needless restart would raise the
        // count.
        Assert.Equal(3, host.Audio.MusicStarts);
    }

    [Fact]
    public void A_cleared_account_stops_the_music_its_fresh_record_has_off()
    {
        var host = new HeadlessHost();
        GameSetup.Start(host.Runtime, new BootOptions { Scene = SceneNames.Home });
        host.StepFrames(2, BoardHost.Frame);
        SessionPref.ChangeMusicSetting();

        SessionPref.ClearData();

        // No frame is stepped after the clearing, so the music has to stop within that call.
        Assert.Null(host.Audio.Music);
    }
}
