namespace PairTrace.Screens;

/// <summary>The names the ranking board gives its made-up players: the "names" text resource.</summary>
public sealed class RankNames
{
    public string[] boys = [];
    public string[] girls = [];
}
