/*
 * Runs a real level, puts one of five covers over it, and checks that input leaves the board as it
 * was. RunningLevel prepares a level with its clock on and hints in stock, Open brings up the
 * cover and lets it settle, and a BoardSnapshot taken before the input is compared with one taken
 * after. A last test sends input with no cover, which proves that the keys and the automatic
 * player do work on an open board.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Screens;
using PairTrace.Services.Simulation;
using PairTrace.Tests.Board;

namespace PairTrace.Tests.Ui;

/// <summary>Behind every kind of overlay the board is out of reach: no key, gamepad button or automatic tap changes it.</summary>
public sealed class OverlayGateTests
{
    public enum Cover
    {
        Pause,
        Win,
        Lose,
        Ad,
        NoNetwork,
    }

    /// <summary>
    /// Must be kept in step with the keys the board answers to; a key missing here is not tested
    /// behind any cover.
    /// </summary>
    private static readonly Key[] BoardKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.H, Key.S, Key.T];

    private static readonly PadButton[] BoardButtons =
        [PadButton.DPadLeft, PadButton.DPadDown, PadButton.South, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.LeftTrigger];

    /// <summary>Every cover with every key and gamepad button the board answers to (a button as its name, a key as its own).</summary>
    public static TheoryData<Cover, string> CoversAndInputs()
    {
        // 9 keys and 6 buttons for each of 5 covers give 75 cases. Both prefixes are four
        // characters long, which the test relies on when it cuts the name out: "key H" becomes
        // "H".
        var data = new TheoryData<Cover, string>();
        foreach (var cover in Enum.GetValues<Cover>())
        {
            foreach (var key in BoardKeys)
                data.Add(cover, "key " + key);
            foreach (var button in BoardButtons)
                data.Add(cover, "pad " + button);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CoversAndInputs))]
    public void No_key_or_gamepad_button_reaches_the_board_behind_it(Cover cover, string input)
    {
        var (host, game) = RunningLevel();
        Open(host, game, cover);
        // Taken after the cover is open, since opening it may itself change the board, as a win or
        // a loss does.
        var before = BoardSnapshot.Of(host, game);

        // Pressed twice, so an effect that takes a second press to appear is caught too.
        for (var i = 0; i < 2; i++)
        {
            var name = input[4..];
            if (input.StartsWith("key ", StringComparison.Ordinal))
                host.PressKey(Enum.Parse<Key>(name));
            else
                host.PressPad(Enum.Parse<PadButton>(name));
        }

        // Gives a delayed effect a second to show. The snapshot also holds the time left, so the
        // level clock must stand still behind the cover.
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.Equal(before, BoardSnapshot.Of(host, game));
    }

    [Theory]
    [InlineData(Cover.Pause)]
    [InlineData(Cover.Win)]
    [InlineData(Cover.Lose)]
    [InlineData(Cover.Ad)]
    [InlineData(Cover.NoNetwork)]
    public void The_automatic_player_taps_nothing_behind_it(Cover cover)
    {
        var (host, game) = RunningLevel();
        Open(host, game, cover);
        var before = BoardSnapshot.Of(host, game);

        // Added once the cover is up, so it has no chance to play on the open board; both the
        // snapshot and its own pair count must show that it did nothing.
        var player = game.Object.AddComponent<AutoPlayer>();
        host.StepSeconds(3f, BoardHost.Frame);

        Assert.Equal(before, BoardSnapshot.Of(host, game));
        Assert.Equal(0, player.Pairs);
    }

    /// <summary>
    /// The counterpart to the tests above: without it they would also pass if the input never
    /// reached the board at all.
    /// </summary>
    [Fact]
    public void With_nothing_over_it_the_same_keys_and_the_automatic_player_do_play_the_board()
    {
        var (host, game) = RunningLevel();
        var before = BoardSnapshot.Of(host, game);

        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        Assert.NotNull(game.selected);
        host.PressPad(PadButton.LeftShoulder);
        // The left shoulder button spends a hint, which works because RunningLevel put two in
        // stock.
        Assert.Equal(before.Hints - 1, SessionPref.GetCurrentHintTimes());
        var player = game.Object.AddComponent<AutoPlayer>();
        host.StepSeconds(3f, BoardHost.Frame);

        Assert.True(player.Pairs > 0);
        Assert.True(game.gameplayUI.TimeRemaining < before.TimeLeft);
    }

    private static (HeadlessHost Host, Game Game) RunningLevel()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 0);
        // The clock is switched on so that time would run down on an uncovered board, making a
        // cover that fails to stop it visible in the snapshot.
        game.activeTimer = true;
        SessionPref.SetHintTime(2);
        host.StepSeconds(0.5f, BoardHost.Frame);
        return (host, game);
    }

    private static void Open(HeadlessHost host, Game game, Cover cover)
    {
        switch (cover)
        {
            case Cover.Pause:
                host.Runtime.Scenes.Find<PausePopup>()!.Open();
                break;
            case Cover.Win:
                game.Win();
                // The win popup does not open at once, so 1.5 s pass and the assertion makes sure
                // the cover is really there before the test goes on.
                host.StepSeconds(1.5f, BoardHost.Frame);
                Assert.True(game.winPopup.overlay.IsOpen);
                break;
            case Cover.Lose:
                game.Lose();
                break;
            case Cover.Ad:
                AdsOverlay.Instance.ShowFullScreen(FullScreenAdKind.Rewarded, "a test", _ => { });
                break;
            case Cover.NoNetwork:
                // The network goes off before the system overlay is created, so the overlay finds
                // it missing from its start.
                host.Network.IsReachable = false;
                SystemOverlay.Create(host.Runtime);
                break;
        }

        // Common to the covers: half a second to settle, so that the snapshot taken next does not
        // catch the board in the middle of a change.
        host.StepSeconds(0.5f, BoardHost.Frame);
    }
}
