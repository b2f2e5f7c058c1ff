using System.Globalization;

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

    /// <summary>The bright rounded ring round the button that has the keyboard's focus (stretches).</summary>
    public const string FocusRing = "UI/FocusRing";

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

    /// <summary>The settings' switch pictures, on and off.</summary>
    public const string MusicOn = "UI/Setting/MusicOn";
    public const string MusicOff = "UI/Setting/MusicOff";
    public const string SoundOn = "UI/Setting/SoundOn";
    public const string SoundOff = "UI/Setting/SoundOff";
    public const string VibrateOn = "UI/Setting/VibrateOn";
    public const string VibrateOff = "UI/Setting/VibrateOff";

    public const int AvatarCount = 8;
    public const int FlagCount = 10;
    public const int TutorialFrameCount = 4;

    /// <summary>Avatar <paramref name="id"/>, from 0 to <see cref="AvatarCount"/> - 1.</summary>
    public static string Avatar(int id) => "UI/Avatar/" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Flag <paramref name="id"/> of the ranking board, from 0 to <see cref="FlagCount"/> - 1.</summary>
    public static string Flag(int id) => "UI/Flag/" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture and the title of tutorial frame <paramref name="id"/>, from 0 to <see cref="TutorialFrameCount"/> - 1.</summary>
    public static string TutorialPicture(int id) => "UI/Tutorial/Picture/" + id.ToString(CultureInfo.InvariantCulture);

    public static string TutorialTitle(int id) => "UI/Tutorial/Title/" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture of the rule card of introduction <paramref name="name"/> (see <c>IntroductionNames</c>).</summary>
    public static string RulePicture(string name) => "UI/Rule/" + name;
}
