namespace PairTrace.Ui;

/// <summary>The resource paths of the sprites the game shows; the host generates a picture for each.</summary>
public static class SpriteNames
{
    public const string Logo = "UI/Logo";
    public const string ProgressFrame = "UI/ProgressFrame";
    public const string ProgressFill = "UI/ProgressFill";

    /// <summary>A light card with a border (stretches).</summary>
    public const string Panel = "UI/Panel";

    /// <summary>A dark translucent sheet laid behind popups (stretches).</summary>
    public const string Overlay = "UI/Overlay";

    public const string ButtonGreen = "UI/Button/Green";
    public const string ButtonBlue = "UI/Button/Blue";
    public const string ButtonOrange = "UI/Button/Orange";
    public const string ButtonRed = "UI/Button/Red";
    public const string ButtonGrey = "UI/Button/Grey";

    public const string IconButtonClose = "UI/IconButton/Close";
    public const string IconButtonBack = "UI/IconButton/Back";
    public const string IconButtonSettings = "UI/IconButton/Settings";
    public const string IconButtonPause = "UI/IconButton/Pause";
    public const string IconButtonPlay = "UI/IconButton/Play";

    public const string Coin = "UI/Icon/Coin";
    public const string Star = "UI/Icon/Star";
    public const string StarEmpty = "UI/Icon/StarEmpty";

    /// <summary>A soft white glow, drawn for particles.</summary>
    public const string Glow = "FX/Glow";

    /// <summary>Background pictures are "BG/" followed by the theme id.</summary>
    public const string BackgroundPrefix = "BG/";
    public const int BackgroundCount = 6;
    public const string Background0 = "BG/0";
    public const string Background1 = "BG/1";
    public const string Background2 = "BG/2";
    public const string Background3 = "BG/3";
    public const string Background4 = "BG/4";
    public const string Background5 = "BG/5";

    /// <summary>Tile pictures are "Tiles/" followed by the picture set and the tile type, e.g. "Tiles/0/17".</summary>
    public const string TilePicturePrefix = "Tiles/";
    public const int TilePictureSets = 3;
    public const int TilePicturesPerSet = 40;

    private static readonly string[] TilePictureNames = CreateTilePictureNames();

    /// <summary>The sprite of tile type <paramref name="type"/> (0 to 39) in picture set <paramref name="set"/> (0 to 2).</summary>
    public static string TilePicture(int set, int type)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(set);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(set, TilePictureSets);
        ArgumentOutOfRangeException.ThrowIfNegative(type);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(type, TilePicturesPerSet);
        return TilePictureNames[set * TilePicturesPerSet + type];
    }

    private static string[] CreateTilePictureNames()
    {
        var names = new string[TilePictureSets * TilePicturesPerSet];
        for (var i = 0; i < names.Length; i++)
            names[i] = TilePicturePrefix + (i / TilePicturesPerSet) + "/" + (i % TilePicturesPerSet);
        return names;
    }
}
