namespace PairTrace.Ui;

/// <summary>The resource paths of the shop's, the daily rewards' and the mini game's pictures; the host paints each.</summary>
public static class EconomySprites
{
    /// <summary>A title ribbon across the top of a popup (stretches sideways).</summary>
    public const string Ribbon = "Economy/Ribbon";

    /// <summary>A day cell of the calendar, and the gold one of today (both stretch).</summary>
    public const string DayCell = "Economy/DayCell";
    public const string DayCellToday = "Economy/DayCellToday";

    /// <summary>A soft golden glow laid behind today's cell.</summary>
    public const string DayGlow = "Economy/DayGlow";

    /// <summary>The gift box of a day cell and its lid, which lifts when the day is claimed.</summary>
    public const string GiftBox = "Economy/GiftBox";
    public const string GiftLid = "Economy/GiftLid";

    public const string Check = "Economy/Check";
    public const string Lock = "Economy/Lock";

    /// <summary>The lucky wheel: two alternating 45-degree sectors pointing up from the wheel's centre, the rim, the hub and the arrow.</summary>
    public const string WheelSectorA = "Economy/WheelSectorA";
    public const string WheelSectorB = "Economy/WheelSectorB";
    public const string WheelRim = "Economy/WheelRim";
    public const string WheelHub = "Economy/WheelHub";
    public const string WheelArrow = "Economy/WheelArrow";

    /// <summary>A film-clapper mark for buttons paid with a rewarded ad.</summary>
    public const string AdIcon = "Economy/AdIcon";

    /// <summary>A heap of coins: the free-gold popup's picture.</summary>
    public const string CoinPile = "Economy/CoinPile";

    /// <summary>A white rounded card that the shop's offers and themes sit on (stretches).</summary>
    public const string OfferCard = "Economy/OfferCard";

    /// <summary>The tab buttons of the shop, selected and not.</summary>
    public const string TabOn = "Economy/TabOn";
    public const string TabOff = "Economy/TabOff";
}
