using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Testing;

/// <summary>
/// The game started without a window the way the desktop program starts it, from a <see cref="BootOptions"/>, over a
/// player record and a clock the test chooses: a scene, a level (<see cref="BootOptions.Level"/>) or one screen
/// (<see cref="OpenScreen{T}"/>). Tests drive it through <see cref="Host"/>: clicks, keys and steps of time.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>The empty scene a single screen opens in.</summary>
    public const string ScreenScene = "Screen";

    /// <summary>Where the clock starts unless a test says otherwise: Wednesday 4 March 2026, 10:00.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 4, 10, 0, 0, DateTimeKind.Local);

    private HeadlessGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>
    /// Starts the game with <paramref name="options"/> and runs its first frame. <paramref name="record"/> shapes the
    /// player record first, through <see cref="SessionPref"/>'s operations on a new player's; the game then reads what
    /// they stored, as it reads prefs.json.
    /// </summary>
    /// <param name="options">What the start asks for; none for a plain start.</param>
    /// <param name="record">Changes to a new player's record; none for a new player.</param>
    /// <param name="now">Where the host's manual clock starts (<see cref="HeadlessHost.Clock"/>); the game reads it, or <see cref="BootOptions.Now"/> shifts it.</param>
    /// <param name="seed">The seed of the random source.</param>
    public static HeadlessGame Start(BootOptions? options = null, Action? record = null, DateTime? now = null, int seed = 1)
    {
        options ??= new BootOptions();
        var stored = record is null ? null : StoredRecord(record, now ?? DefaultNow, options);
        var host = new HeadlessHost(seed, now ?? DefaultNow, options.Clock);
        if (stored is not null)
        {
            foreach (var (key, text) in stored)
                host.Store.SetString(key, text);
        }

        host.Runtime.Scenes.Register(static _ => { }, ScreenScene);
        GameSetup.Start(host.Runtime, options);
        host.Step();
        return new HeadlessGame(host);
    }

    /// <summary>Starts the game in an empty scene, as <see cref="Start"/> does, and builds one screen in it with <paramref name="build"/>; returns what it built, awake.</summary>
    public static (HeadlessGame Game, T Screen) OpenScreen<T>(Func<Runtime, T> build, BootOptions? options = null, Action? record = null, DateTime? now = null, int seed = 1)
    {
        var game = Start((options ?? new BootOptions()) with { Scene = ScreenScene }, record, now, seed);
        var screen = game.Runtime.Build(() => build(game.Runtime));
        game.Host.Step();
        return (game, screen);
    }

    // The record is shaped in a host of its own, so that the game's start reads it as it reads a stored one.
    private static (string Key, string Text)[] StoredRecord(Action record, DateTime now, BootOptions options)
    {
        var shaping = new HeadlessHost(now: now, gameClock: options.Clock);
        GameContent.Register(shaping.Resources);
        SessionPref.ReadData();
        record();
        return
        [
            (DataConstance.CURRENT_DATA_KEY, shaping.Store.GetString(DataConstance.CURRENT_DATA_KEY)),
            (DataConstance.INGAME_DATA_KEY, shaping.Store.GetString(DataConstance.INGAME_DATA_KEY)),
        ];
    }
}
