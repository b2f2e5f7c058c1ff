/*
 * Checks the stage card of the home scene: what it shows for the saved progress, how its arrows
 * move between stages, and which level play opens. Most tests get the browser from Home(), prepare
 * progress through SessionPref, then click or press keys and read back the card's texts or the
 * saved stage and level. Stages and levels are saved counting from 0, while the caption counts
 * from 1.
 */
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Tests.Board;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public sealed class StageBrowserTests
{
    [Fact]
    public void A_new_player_sees_the_first_stage_with_only_the_next_arrow()
    {
        var (_, browser) = Home();

        Assert.Equal("Stage 1", browser.caption.Content);
        Assert.Equal("Cancer", browser.stageName.Content);
        Assert.Equal("Levels cleared: 0 / 12", browser.progress.Content);
        // Twelve levels with up to three stars each make the 36.
        Assert.Equal("0 / 36", browser.stars.Content);
        Assert.False(browser.previous.Object.ActiveSelf);
        Assert.True(browser.next.Object.ActiveSelf);
    }

    [Fact]
    public void The_arrows_save_the_stage_shown_and_stop_at_either_end()
    {
        var (host, browser) = Home();

        // Four clicks lead from stage 0 to stage 4, the last one. The two extra clicks must change
        // nothing, as the next arrow is hidden by then.
        for (var i = 0; i < 6; i++)
            host.Click(browser.next);

        Assert.Equal(4, browser.Shown);
        Assert.Equal(4, SessionPref.GetCurrentStage());
        Assert.Equal("Taurus", browser.stageName.Content);
        Assert.False(browser.next.Object.ActiveSelf);
        Assert.True(browser.previous.Object.ActiveSelf);

        host.Click(browser.previous);
        Assert.Equal(3, SessionPref.GetCurrentStage());
        Assert.True(browser.next.Object.ActiveSelf);
    }

    /// <summary>
    /// Levels are cleared in order, so the number cleared is also the index of the first open one:
    /// 3 cleared opens level 3. With all 12 cleared that would be 12, past the end, so the last
    /// index, 11, is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(12, 11)]
    public void Play_opens_the_stage_s_first_level_not_cleared_or_its_last(int cleared, int level)
    {
        var (host, browser) = Home();
        for (var i = 0; i < cleared; i++)
            SessionPref.AddLevelAchieved(1, 3, 50);
        // The progress above is written for stage 1 while the card still shows stage 0, so the
        // card has to be moved on before play is chosen.
        host.Click(browser.next);

        browser.ChooseNextLevel();

        Assert.Equal(1, SessionPref.GetCurrentStage());
        Assert.Equal(level, SessionPref.GetCurrentLevel());
    }

    [Fact]
    public void The_card_counts_the_stars_of_the_stage_shown_and_says_when_all_its_levels_are_cleared()
    {
        var (host, browser) = Home();
        for (var i = 0; i < 12; i++)
            SessionPref.AddLevelAchieved(1, i % 3 + 1, 50);
        // Three stars in the other stage show that the counts are kept apart: they must not raise
        // the 24, and they appear as 3 once the card goes back.
        SessionPref.AddLevelAchieved(0, 3, 50);

        host.Click(browser.next);

        Assert.Equal("All 12 levels cleared!", browser.progress.Content);
        Assert.Equal("24 / 36", browser.stars.Content);
        host.Click(browser.previous);
        Assert.Equal("3 / 36", browser.stars.Content);
    }

    [Fact]
    public void Next_after_a_stage_s_last_level_comes_home_where_the_next_stage_is_one_arrow_away()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 11);
        // Set by hand, so the next button acts as after a win without the board being played.
        // Level 11 is the last of its stage, so there is no following level to open.
        game.isWin = true;

        game.OnClickNext();
        host.StepFrames(2, BoardHost.Frame);
        var browser = host.Runtime.Scenes.Find<StageBrowser>()!;
        host.Click(browser.next);
        browser.ChooseNextLevel();

        Assert.Equal((1, 0), (SessionPref.GetCurrentStage(), SessionPref.GetCurrentLevel()));
    }

    [Fact]
    public void The_keys_press_the_arrows_and_play_unless_something_covers_them()
    {
        var (host, browser) = Home();

        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Left);
        // Two steps right and one left from stage 0 end on stage 1, so both arrow keys are proved
        // by one value.
        Assert.Equal(1, SessionPref.GetCurrentStage());

        host.PressKey(Key.Enter);
        var loading = host.Runtime.Scenes.Find<LoadingPopup>()!;
        Assert.True(loading.Object.ActiveSelf);

        // The loading screen now covers the card: the arrows no longer answer.
        host.PressKey(Key.Right);
        Assert.Equal(1, SessionPref.GetCurrentStage());
    }

    [Fact]
    public void Starting_the_game_on_the_home_scene_reads_the_player_record_first()
    {
        var host = new HeadlessHost(seed: 1);
        // The record has to be in the store before the game starts, because starting directly on
        // the home scene must already read it; a card built too early would show stage 0 and not
        // 2.
        host.Store.SetString(DataConstance.CURRENT_DATA_KEY, "{\"LevelData\":{\"CurrentStageLevel\":2}}");
        host.Store.SetString(DataConstance.INGAME_DATA_KEY, "{}");

        GameSetup.Start(host.Runtime, new BootOptions { Scene = SceneNames.Home });
        host.StepFrames(2, BoardHost.Frame);

        Assert.Equal(2, host.Runtime.Scenes.Find<StageBrowser>()!.Shown);
    }

    private static (HeadlessHost Host, StageBrowser Browser) Home()
    {
        var host = BoardHost.Started();
        host.Runtime.Scenes.Load(SceneNames.Home);
        // The browser is looked up only after two frames, when the home scene has replaced the one
        // the host started with.
        host.StepFrames(2, BoardHost.Frame);
        return (host, host.Runtime.Scenes.Find<StageBrowser>()!);
    }
}
