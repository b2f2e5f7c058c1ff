/*
 * Holds the string keys by which callers such as SoundManager ask the audio output for one-shot
 * effects and looping-free scene tracks alike, with one array gathering each group.
 */
namespace PairTrace.Ui;

/// <summary>The names of the sounds the game plays; the host makes a sound for each.</summary>
public static class SoundNames
{
    public const string Tap = "tap";
    public const string Match = "match";
    public const string Refuse = "refuse";
    public const string BombTick = "bomb-tick";
    public const string Explosion = "explosion";
    public const string Hammer = "hammer";
    public const string Button = "button";
    public const string Coin = "coin";
    public const string Win = "win";
    public const string Lose = "lose";

    public const string HomeMusic = "music-home";
    public const string BoardMusic = "music-board";

    /// <summary>
    /// Filled by hand, so a new effect constant must be added here too.
    /// </summary>
    public static readonly string[] Effects = [Tap, Match, Refuse, BombTick, Explosion, Hammer, Button, Coin, Win, Lose];

    public static readonly string[] Music = [HomeMusic, BoardMusic];
}
