namespace PairTrace.Bench;

/// <summary>One game of a level: won or lost (to a bomb when time was left), the seconds left and the stars earned.</summary>
internal readonly record struct LevelRun(bool Won, bool LostToBomb, float SecondsLeft, int Stars);
