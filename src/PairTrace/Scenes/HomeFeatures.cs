using System.Numerics;
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using PairTrace.Screens;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>
/// Wires the home screen's feature buttons to their screens: the calendar, the wheel and free gold open over home with
/// their badges, the challenge opens the mini game when it is ready, and ranking, shop, profile and settings open their
/// popups. The popups are made over the screen and under its loading screen.
/// </summary>
internal static class HomeFeatures
{
    public static void Wire(SceneObject root, Home home, Dictionary<string, (Button Button, Text Caption)> dock, Button profile, Button settings)
    {
        var popups = Fill(root, "Popups");

        var daily = dock["Daily"].Button;
        var calendar = daily.Object.AddComponent<DailyRewardButton>();
        calendar.button = daily;
        calendar.dailyRewardPopupTemplate = DailyRewardScreen.Template;
        calendar.popupParent = popups;
        daily.Object.AddComponent<DailyFreeBtn>().iconOnDailyFree = Badge(daily.Object);

        var wheel = dock["Wheel"].Button;
        var wheelBadge = wheel.Object.AddComponent<LuckyWheelBtn>();
        wheelBadge.iconLuckyWheelOn = Badge(wheel.Object);
        wheel.OnClick.AddListener(() => LuckyWheelScreen.Open(popups, wheelBadge));

        dock["FreeGold"].Button.OnClick.AddListener(() => FreeGoldScreen.Open(popups));
        dock["Shop"].Button.OnClick.AddListener(() => ShopScreen.Open(popups));

        // The mini game's panel covers the screen while it plays; the button counts down to the next play under its picture.
        var (challengeButton, challengeCaption) = dock["Challenge"];
        var miniGame = MiniGameScreen.Create(popups);
        var challenge = challengeButton.Object.AddComponent<ChallageBtn>();
        challenge.challageBtn = challengeButton;
        challenge.timeCountDownTxt = challengeCaption;
        challengeButton.OnClick.AddListener(() => miniGame.Object.SetActive(true));

        // The ranking board reads its name lists when first shown, so it is made on the first tap.
        Overlay? ranking = null;
        dock["Ranking"].Button.OnClick.AddListener(() => (ranking ??= RankingBuilder.Build(popups).Object.GetComponent<Overlay>()!).Open());

        var profilePopup = ProfileBuilder.Build(popups, home.avatar).Object.GetComponent<Overlay>()!;
        profile.OnClick.AddListener(profilePopup.Open);

        // The tutorial is made after the settings so that it opens over them.
        Overlay tutorial = null!;
        var settingsPopup = SettingHomePopupBuilder.Build(popups, () => tutorial.Open());
        tutorial = TutorialBuilder.Build(popups);
        settings.OnClick.AddListener(settingsPopup.Object.GetComponent<Overlay>()!.Open);
        // A cleared account opens home afresh, so every screen shows the new player's record.
        settingsPopup.onAccountCleared = () => home.loadingPopup.ShowAndLoad(SceneNames.Home);

        // A new player meets the tutorial on the first visit home; it counts as seen once it is put away.
        if (!SessionPref.HasSeenIntroduction(IntroductionNames.Tutorial))
        {
            tutorial.Leaving.AddListener(() => SessionPref.MarkIntroductionSeen(IntroductionNames.Tutorial));
            tutorial.Open();
        }
    }

    /// <summary>A red dot on a button's upper right that says something waits there; its component shows it.</summary>
    private static SceneObject Badge(SceneObject button)
    {
        var badge = Node(button, "Badge", TopRight, new Vector2(-4, -4), new Vector2(34, 34), Centre);
        Picture(badge, BoardSprites.Badge);
        badge.SetActive(false);
        return badge;
    }
}
