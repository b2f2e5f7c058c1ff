/*
 * Tests the loading popup, whose bar and percent label fill over a fake duration before it loads a
 * scene or runs a callback. PopupInScene registers a scene holding the popup and a second one
 * named Next, then loads the first, so a test can tell from the active scene name whether the load
 * took place. Progress depends on the frame times passed to the host and on its time scale.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public class LoadingPopupTests
{
    private static (HeadlessHost Host, LoadingPopup Popup) PopupInScene(string scene = "Level")
    {
        var host = new HeadlessHost();
        // Filled in by the scene builder below, which runs during Scenes.Load; the return
        // therefore has to come after that call.
        LoadingPopup popup = null!;
        host.Runtime.Scenes.Register(_ =>
        {
            var root = new SceneObject("loading");
            popup = root.AddComponent<LoadingPopup>();
            popup.loadingBar = new SceneObject("bar", root).AddComponent<Image>();
            popup.value = new SceneObject("value", root).AddComponent<Text>();
        }, scene);
        host.Runtime.Scenes.Register(_ => new SceneObject("next-scene"), "Next");
        host.Runtime.Scenes.Load(scene);
        return (host, popup);
    }

    [Fact]
    public void With_steady_tenth_second_frames_the_label_counts_in_fives_to_100_then_the_load_starts()
    {
        var (host, popup) = PopupInScene();
        host.Step(0.1f);
        var labels = new List<string>();
        popup.sceneName = "Next";

        popup.LoadSceneAsync();
        // The first label is read before another frame passes, so the call itself must already
        // count one 0.1 s step: 5%.
        labels.Add(popup.value.Content);
        for (var frame = 1; frame < 20; frame++)
        {
            host.Step(0.1f);
            labels.Add(popup.value.Content);
        }

        // Steps of 5% per 0.1 s mean a 2 s duration, so the 20 labels run from 5% to 100%.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => $"{i * 5}%"), labels);
        Assert.Equal(1f, popup.loadingBar.FillAmount);
        // The full bar stays for one more frame in the old scene; the switch shows after the
        // second.
        host.Step(0.1f);
        Assert.Equal("Level", host.Runtime.Scenes.ActiveSceneName);
        host.Step(0.1f);
        Assert.Equal("Next", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_empty_scene_name_runs_the_callback_once_after_100_percent_and_loads_nothing()
    {
        var (host, popup) = PopupInScene();
        var labelsAtCallback = new List<string>();
        popup.sceneName = "";
        popup.callBack = () => labelsAtCallback.Add(popup.value.Content);

        popup.LoadSceneAsync();
        // Far more frames than the bar needs, so a callback that ran twice would leave a second
        // label in the list.
        host.StepFrames(200);

        Assert.Equal(["100%"], labelsAtCallback);
        Assert.Null(popup.callBack);
        Assert.Equal("Level", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_bar_stands_still_while_game_time_is_stopped()
    {
        var (host, popup) = PopupInScene();
        popup.sceneName = "Next";
        popup.LoadSceneAsync();
        host.StepFrames(5, 0.1f);
        var frozenAt = popup.loadingBar.FillAmount;

        host.Runtime.Time.TimeScale = 0;
        // 5 s of frames, more than the whole 2 s bar, must not move it while the time scale is 0.
        host.StepFrames(50, 0.1f);
        Assert.Equal(frozenAt, popup.loadingBar.FillAmount);

        host.Runtime.Time.TimeScale = 1;
        // 3 s is enough for the rest of the bar and the load, which shows that progress resumes
        // after the stop.
        host.StepFrames(30, 0.1f);
        Assert.Equal("Next", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_leaves_the_full_bar_up()
    {
        var (host, popup) = PopupInScene();
        popup.LoadSceneName("Nowhere");
        // 6 s, well past the full bar, so a load that was going to happen would have happened; the
        // popup must stay at 100% in the old scene.
        host.StepFrames(60, 0.1f);

        Assert.Equal("100%", popup.value.Content);
        Assert.Equal("Level", host.Runtime.Scenes.ActiveSceneName);
    }
}
