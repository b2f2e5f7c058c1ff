using System.Globalization;
using System.Numerics;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>One scene per reward screen, each opening its screen over the chosen background: for trying and testing them on their own.</summary>
public static class EconomyScenes
{
    public const string Shop = "shop-demo";
    public const string DailyReward = "daily-reward-demo";
    public const string LuckyWheel = "lucky-wheel-demo";
    public const string FreeGold = "free-gold-demo";
    public const string MiniGame = "mini-game-demo";

    public static void Register(ISceneRegistry scenes)
    {
        scenes.Register(_ => ShopScreen.Open(Backdrop("ShopDemo")), Shop);
        scenes.Register(_ => DailyRewardScreen.Open(Backdrop("DailyRewardDemo")), DailyReward);
        scenes.Register(_ => LuckyWheelScreen.Open(Backdrop("LuckyWheelDemo")), LuckyWheel);
        scenes.Register(_ => FreeGoldScreen.Open(Backdrop("FreeGoldDemo")), FreeGold);
        scenes.Register(BuildMiniGame, MiniGame);
    }

    /// <summary>The challenge button on the background, with the mini game's panel behind it, shown at once when the button is ready.</summary>
    private static void BuildMiniGame(Runtime runtime)
    {
        var root = Backdrop("MiniGameDemo");
        EconomyUi.GoldPill(root, TopLeft, new Vector2(24, -24));
        Picture(Node(root, "Logo", Top, new Vector2(0, -150), new Vector2(560, 262)), SpriteNames.Logo);
        var game = MiniGameScreen.Create(root);
        MiniGameScreen.ChallengeButton(root, Centre, new Vector2(0, -80), game);
        if (ChallageBtn.IsReady(Core.GamePlatform.Clock.Now, SessionPref.getLastPlayGame()))
            game.Object.SetActive(true);
    }

    private static SceneObject Backdrop(string name)
    {
        var root = Canvas(name);
        Picture(Fill(root, "Background"), SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));
        return root;
    }
}
