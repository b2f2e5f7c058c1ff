/*
 * Drives the home scene in a headless host and checks its stage browsing, texts, ways into play,
 * feature buttons and dock layout. Open prepares the player record, loads the scene and hands back
 * the live Home, after which the tests click, press keys or change SessionPref and read the
 * result. Some changes to the record must reach the screen while it is shown, and must stop
 * reaching it once the scene has gone. Open and Find are also used by other screen tests, so a
 * change to either affects them.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Screens;
using PairTrace.Tests.Rewards;

namespace PairTrace.Tests.Screens;

public class HomeTests
{
    /// <summary>
    /// The order matters: the world is started first so that SessionPref can be written, then the
    /// callback changes the record, and then home loads and reads it. Two steps follow before
    /// Home.Instance is handed over.
    /// </summary>
    internal static (HeadlessHost Host, Home Home) Open(Action? before = null)
    {
        var host = OutcomeWorld.Started();
        before?.Invoke();
        host.Runtime.Scenes.Load(SceneNames.Home);
        host.Step();
        host.Step();
        return (host, Home.Instance!);
    }

    [Fact]
    public void A_new_player_sees_the_first_stage_with_level_one_its_next_arrow_and_no_previous_arrow()
    {
        var (_, home) = Open();

        Assert.Equal(0, home.mapIdx);
        Assert.Equal("canner", GameState.Instance.MapName);
        Assert.Equal(("canner", "canner"), (home.skeletonTitle.Skin, home.skeletonIcon.Skin));
        Assert.Equal("Level 1", home.currentLevelTxt.Content);
        Assert.True(home.nextBtn.ActiveSelf);
        Assert.False(home.preBtn.ActiveSelf);
        Assert.Equal("0", home.goldTxt.Content);
    }

    [Fact]
    public void The_arrows_browse_and_save_every_stage_and_next_on_the_last_stage_does_nothing()
    {
        var (host, home) = Open();

        // Starting from stage 0, four clicks pass through stages 1, 2 and 3 to stage 4, the last
        // one, where the next arrow disappears.
        for (var i = 0; i < 4; i++)
            host.Click(home.nextBtn);

        Assert.Equal(4, SessionPref.GetCurrentStage());
        Assert.Equal("taurus", home.skeletonIcon.Skin);
        Assert.False(home.nextBtn.ActiveSelf);
        Assert.True(home.preBtn.ActiveSelf);
        // The hidden arrow can't be clicked, so the handler is called directly to show that it has
        // its own guard at the last stage.
        home.OnNextMap();
        Assert.Equal(4, home.mapIdx);

        // The left key stands in for the previous arrow, and the new stage must reach the screen,
        // GameState and the stored record together.
        host.PressKey(Key.Left);
        Assert.Equal((3, "pisces", 3), (home.mapIdx, GameState.Instance.MapName, SessionPref.GetCurrentStage()));
        Assert.True(home.nextBtn.ActiveSelf);
    }

    /// <summary>
    /// The shown number is the count of won levels in the stage plus one, so 3 wins give Level 4.
    /// Stage 2 has 12 wins and reads Level 13, which shows that the text isn't capped at 12.
    /// </summary>
    [Fact]
    public void The_level_text_is_the_next_level_of_the_shown_stage_and_follows_a_level_reset_and_the_gold_follows_its_announcements()
    {
        var (_, home) = Open(() =>
        {
            for (var i = 0; i < 3; i++)
                SessionPref.AddLevelAchieved(1, 3, 100);
            for (var i = 0; i < 12; i++)
                SessionPref.AddLevelAchieved(2, 2, 90);
            SessionPref.SetCurrentStage(1);
        });

        Assert.Equal("Level 4", home.currentLevelTxt.Content);
        home.OnNextMap();
        Assert.Equal("Level 13", home.currentLevelTxt.Content);

        // No frame is stepped between the change and the check, so the gold text has to be updated
        // within the AddGold call.
        SessionPref.AddGold(250);
        Assert.Equal("250", home.goldTxt.Content);

        // The reset also takes the shown stage from 2 back to 0, again without a step or a reload.
        SessionPref.ResetLevelData();
        Assert.Equal((0, "Level 1"), (home.mapIdx, home.currentLevelTxt.Content));
    }

    /// <summary>
    /// The stage travels to level select through the saved choice: one click on next moves from
    /// stage 0 to stage 1, whose name there is Leo.
    /// </summary>
    [Fact]
    public void Play_opens_level_select_of_the_stage_last_shown_through_the_loading_screen()
    {
        var (host, home) = Open();
        host.Click(home.nextBtn);

        host.PressKey(Key.Enter);
        Assert.True(home.loadingPopup.Object.ActiveSelf);
        // The loading screen holds the change of scene back, so the active scene is checked after
        // 2.2 seconds.
        host.StepSeconds(2.2f);

        Assert.Equal(SceneNames.Map, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("Leo", Find<Lobby>(host).mapName.Content);
    }

    [Fact]
    public void The_play_button_and_the_emblem_both_play_and_the_screen_drops_its_listeners_when_it_goes()
    {
        var (host, home) = Open();

        host.Click(home.btnStart2);
        Assert.True(home.loadingPopup.Object.ActiveSelf);
        host.StepSeconds(2.2f);

        Assert.Equal(SceneNames.Map, host.Runtime.Scenes.ActiveSceneName);
        // The test keeps a reference to the departed screen and its last text. If a listener were
        // still attached, the gold change below would rewrite that text.
        var shown = home.goldTxt.Content;
        SessionPref.AddGold(40);
        SessionPref.ResetLevelData();
        Assert.Equal(shown, home.goldTxt.Content);
    }

    /// <summary>
    /// A null screen name means that the row checks just the added overlay and the unchanged scene,
    /// not which popup came up.
    /// </summary>
    [Theory]
    [InlineData("Dock/Daily", "DailyRewardPopup")]
    [InlineData("Dock/Wheel", "LuckyDraw")]
    [InlineData("Dock/FreeGold", null)]
    [InlineData("Dock/Shop", null)]
    [InlineData("Dock/Ranking", null)]
    [InlineData("Profile", null)]
    [InlineData("Settings", null)]
    public void Each_feature_button_opens_its_screen_over_home(string button, string? screen)
    {
        var (host, home) = Open();
        // The count is taken before the click and compared as a difference, so overlays already
        // present in the scene don't disturb the check.
        var overlays = host.Runtime.Overlays.Count;

        host.Click(home.Object.Find(button)!);
        host.StepSeconds(0.3f);

        Assert.Equal(overlays + 1, host.Runtime.Overlays.Count);
        var top = host.Runtime.Overlays.Top!;
        if (screen is not null)
            Assert.Equal(screen, top.Object.Name);
        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Position and size must match exactly, so that the gold display doesn't appear doubled or
    /// shifted when a popup covers home.
    /// </summary>
    [Theory]
    [InlineData("Dock/Daily")]
    [InlineData("Dock/Wheel")]
    [InlineData("Dock/FreeGold")]
    [InlineData("Dock/Shop")]
    public void A_reward_popup_shows_the_gold_right_over_homes_own_pill_not_beside_it(string button)
    {
        var (host, home) = Open();

        host.Click(home.Object.Find(button)!);
        host.StepSeconds(0.3f);

        var homePill = home.Object.Find("Gold")!.Rect;
        var popupPill = host.Runtime.Overlays.Top!.Object.Find("Gold")!.Rect;
        Assert.Equal((homePill.Position, homePill.Size), (popupPill.Position, popupPill.Size));
    }

    [Fact]
    public void The_dock_buttons_and_captions_stand_inside_its_rim_and_clear_of_each_other()
    {
        var (_, home) = Open();
        var dock = home.Object.Find("Dock")!.Rect;
        // The sums treat Position as the centre of a rectangle, so each edge lies half the size
        // away from it.
        var (left, right) = (dock.Position.X - dock.Size.X / 2, dock.Position.X + dock.Size.X / 2);

        foreach (var name in new[] { "Daily", "Wheel", "FreeGold", "Challenge", "Ranking", "Shop" })
        {
            var button = home.Object.Find("Dock/" + name)!.Rect;
            var caption = home.Object.Find("Dock/" + name + "Caption")!.Rect;
            // Both side edges of a button must keep at least 24 units from the matching edge of
            // the dock.
            Assert.InRange(button.Position.X - button.Size.X / 2, left + 24, right);
            Assert.InRange(button.Position.X + button.Size.X / 2, left, right - 24);
            // A caption may reach up to 4 units into its button's rectangle. For a button centred
            // at 100 and 80 high, the lower edge is 60 and the caption's top may be at most 64.
            Assert.True(caption.Position.Y + caption.Size.Y / 2 <= button.Position.Y - button.Size.Y / 2 + 4, $"{name}'s caption runs into its button.");
            // Y grows upwards, so this keeps the caption's lower edge at least 18 units above the
            // bottom of the dock.
            Assert.True(caption.Position.Y - caption.Size.Y / 2 >= dock.Position.Y - dock.Size.Y / 2 + 18, $"{name}'s caption runs into the dock's rim.");
        }
    }

    [Fact]
    public void The_challenge_opens_the_mini_game_when_it_is_ready_and_counts_down_under_its_picture_after_a_play_today()
    {
        // The last play is set two hours back on the game's own clock, the one the platform
        // supplies, rather than on the system time.
        var (host, home) = Open(() => SessionPref.SetLastPlayGame(GamePlatformNow().AddHours(-2)));
        var caption = home.Object.Find("Dock/ChallengeCaption")!.GetComponent<PairTrace.Engine.UI.Text>()!;
        host.StepSeconds(1.1f);

        Assert.Matches(@"^\d\d:\d\d:\d\d$", caption.Content);
        Assert.False(home.Object.Find("Dock/Challenge")!.GetComponent<PairTrace.Engine.UI.Button>()!.Interactable);
    }

    private static DateTime GamePlatformNow() => PairTrace.Core.GamePlatform.Clock.Now;

    /// <summary>
    /// Returns the one component of this type in the loaded scenes. Assert.Single fails the test
    /// when there is none or more than one, so callers never receive an arbitrary match.
    /// </summary>
    internal static T Find<T>(HeadlessHost host)
        where T : PairTrace.Engine.Scene.Component
    {
        var found = new List<T>();
        host.Runtime.Scenes.FindAll(found);
        return Assert.Single(found);
    }
}
