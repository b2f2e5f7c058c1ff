namespace PairTrace.Screens;

/// <summary>What a rule card shows: the introduction it marks seen (one of <see cref="Data.IntroductionNames"/>), its title, two short lines and its picture.</summary>
public sealed record RuleIntroduction(string Name, string Title, string Line1, string Line2, string Picture);
