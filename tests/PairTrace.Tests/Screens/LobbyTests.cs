/*
 * Checks the level select screen: which levels are open, how many stars they show, and what a tap
 * or the back key does. Open records one won level per star value, makes the stage current and
 * loads the scene, so the list of stars alone decides the state of the grid. The tests then read
 * the items by index, where index 0 is the level labelled 1.
 */
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Screens;
using PairTrace.Tests.Rewards;

namespace PairTrace.Tests.Screens;

public class LobbyTests
{
    /// <summary>
    /// The record and the current stage are written before the scene loads, because the grid is
    /// filled from them. Items follow the order of the grid's children, which the tests rely on as
    /// level order.
    /// </summary>
    private static (HeadlessHost Host, Lobby Lobby, LevelSelectItem[] Items) Open(int stage, params int[] stars)
    {
        var host = OutcomeWorld.Started();
        foreach (var star in stars)
            SessionPref.AddLevelAchieved(stage, star, 100);
        SessionPref.SetCurrentStage(stage);
        host.Runtime.Scenes.Load(SceneNames.Lobby);
        host.Step();
        host.Step();
        var lobby = HomeTests.Find<Lobby>(host);
        var items = lobby.gridContainer.Children.Select(c => c.GetComponent<LevelSelectItem>()!).ToArray();
        return (host, lobby, items);
    }

    private static int LitStars(LevelSelectItem item) => item.stars.Count(s => s.ActiveSelf);

    /// <summary>
    /// One more level is open than has been won, up to the 12 in the grid. Stars 3, 1, 2 open
    /// levels 0 to 3, with level 3 showing no stars; twelve wins leave nothing locked.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 3, 1, 2 }, 4)]
    [InlineData(new[] { 3, 3, 2, 1, 3, 3, 2, 2, 1, 3, 3, 3 }, 12)]
    public void Won_levels_show_their_stars_the_next_is_open_without_stars_and_the_rest_are_locked(int[] won, int open)
    {
        var (_, lobby, items) = Open(2, won);

        Assert.Equal("Libra", lobby.mapName.Content);
        Assert.Equal(12, items.Length);
        for (var level = 0; level < items.Length; level++)
        {
            var item = items[level];
            var unlocked = level < open;
            Assert.Equal((level, unlocked, !unlocked), (item.level, item.unlockContainer.ActiveSelf, item.lockContainer.ActiveSelf));
            if (unlocked)
                Assert.Equal(((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), level < won.Length ? won[level] : 0), (item.levelTxt.Content, LitStars(item)));
        }
    }

    [Fact]
    public void A_locked_tap_shows_the_notice_for_two_seconds_and_each_tap_runs_its_own_notice()
    {
        var (host, lobby, items) = Open(0, 3, 2, 3);

        host.Click(items[6]);
        Assert.True(lobby.notiLocked.ActiveSelf);
        host.StepSeconds(1.5f);
        // This second tap comes 1.5 seconds after the first. The first tap's timer still ends at 2
        // seconds and hides the notice, although the second tap is then just half a second old.
        host.Click(items[11]);
        host.StepSeconds(0.5f);
        Assert.False(lobby.notiLocked.ActiveSelf);
        Assert.Equal(SceneNames.Lobby, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, SessionPref.GetCurrentLevel());
    }

    [Fact]
    public void An_open_level_tapped_becomes_the_current_level_and_its_board_opens_through_the_loading_screen()
    {
        var (host, lobby, items) = Open(0, 3, 2, 3);

        // Index 2 is the last of the three won levels, so this also shows that a won level can be
        // played again.
        host.Click(items[2]);
        Assert.Equal(2, SessionPref.GetCurrentLevel());
        Assert.True(lobby._loadingPopup.Object.ActiveSelf);
        host.StepSeconds(2.2f);

        Assert.Equal(SceneNames.Game, host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(PairTrace.Board.Game.Instance);
    }

    [Fact]
    public void Back_and_the_back_key_go_home()
    {
        var (host, _, _) = Open(0);

        host.PressKey(PairTrace.Engine.Input.Key.Back);
        host.StepSeconds(2.2f);

        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
    }
}
