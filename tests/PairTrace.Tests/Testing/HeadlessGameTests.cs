/*
 * Checks the ways a headless game can be started: in a named scene, in the default first scene, or
 * with one screen alone. The record callback fills the player's data through SessionPref before
 * the scene opens, so scenes and labels must show those values from the start. The last test
 * covers refused starts, where GameSetup.Check returns the reason as text and GameSetup.Start
 * throws it.
 */
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Testing;
using PairTrace.Ui;

namespace PairTrace.Tests.Testing;

public class HeadlessGameTests
{
    [Fact]
    public void A_scene_opens_over_the_record_it_is_given_read_as_the_game_reads_a_stored_one()
    {
        // The callback writes through the same static calls the game uses; the assertions then
        // look for its values in memory, on the stage browser and in the stored text.
        var game = HeadlessGame.Start(new BootOptions { Scene = SceneNames.Home }, record: () =>
        {
            SessionPref.AddGold(150);
            SessionPref.SetCurrentStage(3);
        });

        Assert.Equal(SceneNames.Home, game.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(150, SessionPref.GetCurrentGold());
        Assert.Equal(3, game.Runtime.Scenes.Find<StageBrowser>()!.Shown);
        Assert.Contains("\"CurrentGold\":150", game.Host.Store.GetString(DataConstance.CURRENT_DATA_KEY));
    }

    [Fact]
    public void The_first_scene_reads_the_given_record_itself()
    {
        var game = HeadlessGame.Start(record: () => SessionPref.AddGold(40));

        // With no scene named the game begins at Startup and must reach Home by its own steps,
        // with the 40 gold intact.
        Assert.Equal(SceneNames.Startup, game.Runtime.Scenes.ActiveSceneName);
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveSceneName == SceneNames.Home, "the home screen");
        Assert.Equal(40, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void One_screen_opens_alone_over_a_record_and_a_clock_beside_the_kept_objects()
    {
        // A fixed local time; the platform clock must return exactly this value, so the screen
        // does not depend on the real date.
        var now = new DateTime(2027, 1, 1, 0, 5, 0, DateTimeKind.Local);

        var (game, counter) = HeadlessGame.OpenScreen(_ =>
        {
            var root = new SceneObject("Counter");
            var counter = root.AddComponent<GoldCounter>();
            counter.label = new SceneObject("Label", root).AddComponent<Text>();
            return counter;
        }, record: () => SessionPref.AddGold(75), now: now);

        Assert.Equal(HeadlessGame.ScreenScene, game.Runtime.Scenes.ActiveSceneName);
        Assert.Contains(counter.Object, game.Runtime.Scenes.SceneRoots);
        Assert.Equal("75", counter.label.Content);
        Assert.Equal(now, GamePlatform.Clock.Now);
        Assert.Contains(game.Runtime.Scenes.PersistentRoots, root => root.Name == "System");
        // Gold added after the opening must reach the label at once, 75 + 5 = 80, without a frame
        // being stepped.
        SessionPref.AddGold(5);
        Assert.Equal("80", counter.label.Content);
    }

    /// <summary>
    /// Reasons are compared by their beginning, so the first row spells out the whole range and the
    /// others just the part that names the bad input. Stage 5 and level 12 are the first values
    /// past the ranges 0 to 4 and 0 to 11.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 0, "There is no level 5:0; stages run from 0 to 4, each with levels from 0 to 11.")]
    [InlineData(null, 0, 12, "There is no level 0:12;")]
    [InlineData(null, -1, 0, "There is no level -1:0;")]
    [InlineData("Nowhere", null, null, "There is no scene 'Nowhere'")]
    [InlineData("Home", 0, 0, "A level and the scene 'Home' were both asked to start in")]
    public void A_start_the_game_cannot_make_is_refused_with_the_reason(string? scene, int? stage, int? level, string reason)
    {
        // The level is read only when a stage is given, so a row with a stage must also have a
        // level; a row without one leaves Level null.
        var options = new BootOptions { Scene = scene, Level = stage is { } s ? (s, level!.Value) : null };

        Assert.StartsWith(reason, GameSetup.Check(options));
        // A valid game is started first, since Start needs a runtime; the refusal must then carry
        // the same reason that Check gave.
        var game = HeadlessGame.Start(new BootOptions { Scene = SceneNames.Home });
        var refused = Assert.Throws<ArgumentException>(() => GameSetup.Start(game.Runtime, options));
        Assert.StartsWith(reason, refused.Message);
    }
}
