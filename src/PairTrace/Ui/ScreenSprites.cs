namespace PairTrace.Ui;

/// <summary>The sprites of the screens around a level: the win and lose screens, the chest, home and level select.</summary>
public static class ScreenSprites
{
    /// <summary>The chest as a skeleton and its closed picture; "UI/Chest/open" is its open one.</summary>
    public const string Chest = "UI/Chest";

    /// <summary>A soft golden burst of rays behind stars and the chest.</summary>
    public const string Rays = "UI/Rays";

    /// <summary>The countdown ring (filled radially) and the dark track under it.</summary>
    public const string Ring = "UI/Ring";
    public const string RingTrack = "UI/RingTrack";

    /// <summary>The chest bar's frame and fill (both stretch sideways).</summary>
    public const string ChestBarFrame = "UI/ChestBarFrame";
    public const string ChestBarFill = "UI/ChestBarFill";

    /// <summary>An inset plate for amounts and labels (stretches).</summary>
    public const string Plate = "UI/Plate";

    public const string IconHome = "UI/Icon/Home";
    public const string IconVideo = "UI/Icon/Video";
    public const string IconLock = "UI/Icon/Lock";
    public const string IconClock = "UI/Icon/Clock";

    public const string IconButtonHome = "UI/IconButton/Home";
    public const string IconButtonNext = "UI/IconButton/Next";

    /// <summary>A level's button on level select, open and locked.</summary>
    public const string LevelOpen = "UI/Level/Open";
    public const string LevelLocked = "UI/Level/Locked";

    /// <summary>The stage's animated title and emblem, skeletons with one skin per stage ("UI/StageTitle/leo" and so on).</summary>
    public const string StageTitle = "UI/StageTitle";
    public const string StageIcon = "UI/StageIcon";

    /// <summary>The looping animation of the stage's title and emblem.</summary>
    public const string IdleAnimation = "idle";

    /// <summary>The round feature buttons of the home screen.</summary>
    public const string FeatureDaily = "UI/Feature/Daily";
    public const string FeatureWheel = "UI/Feature/Wheel";
    public const string FeatureFreeGold = "UI/Feature/FreeGold";
    public const string FeatureChallenge = "UI/Feature/Challenge";
    public const string FeatureShop = "UI/Feature/Shop";
    public const string FeatureRanking = "UI/Feature/Ranking";
    public const string FeatureSettings = "UI/Feature/Settings";
}
