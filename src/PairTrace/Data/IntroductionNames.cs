namespace PairTrace.Data;

/// <summary>The introductions a player meets once: the "How to play" tutorial and the card of each rule the boards bring.</summary>
public static class IntroductionNames
{
    /// <summary>The "How to play" carousel, shown on the first start.</summary>
    public const string Tutorial = "tutorial";

    /// <summary>The connection rule, on the first level played.</summary>
    public const string Connection = "connection";

    /// <summary>Tiles that shift after each pair.</summary>
    public const string Shift = "shift";

    public const string Bomb = "bomb";

    public const string Hammer = "hammer";
}
