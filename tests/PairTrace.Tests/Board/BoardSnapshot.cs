/*
 * Captures the board and the player record as one value, so that a test can take it before and
 * after an input and compare the two. Tiles are kept as a string because record equality compares
 * strings by content but arrays by reference.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

/// <summary>What a key or a tap could change: the tiles, the selection and the hint, the countdown, the score, and the record.</summary>
internal sealed record BoardSnapshot(
    string Tiles, int Selected, bool Hinting, int Theme, float TimeLeft, bool ClockStarted, int Score,
    int Hints, int Shuffles, int ThemeBoosters, int Gold, int Stars, int Saves)
{
    public static BoardSnapshot Of(HeadlessHost host, Game game)
    {
        var tiles = new char[game.matrix.Length];
        // Stays -1 when no tile on the board is selected.
        var selected = -1;
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = game.TileAt(i);
            tiles[i] = tile is null ? '.' : (char)('A' + tile.Type);
            if (tile is not null && tile == game.selected)
                selected = i;
        }

        // SaveCount is included so that a save shows even when it changed no value.
        return new BoardSnapshot(
            new string(tiles), selected, game.enableHint, game.defaultTheme, game.gameplayUI.TimeRemaining, game.activeTimer,
            game.currentScore, SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentShuffleTimes(),
            SessionPref.GetCurrentChangeThemeItemTimes(), SessionPref.GetCurrentGold(), SessionPref.GetCurrentStar(), host.Store.SaveCount);
    }
}
