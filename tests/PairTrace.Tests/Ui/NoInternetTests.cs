/*
 * Tests the offline notice together with a loading bar that runs on game time. Scene builds both
 * under one root with the network on or off. When a check finds the network gone, the notice shows
 * its panel and sets the time scale to 0, which halts the bar as well; a click on retry with the
 * network back undoes both.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public class NoInternetTests
{
    private static (HeadlessHost Host, NoInternet Notice, LoadingPopup Loading) Scene(bool online)
    {
        var host = new HeadlessHost();
        // Set before the notice is built, so its very first check already sees the chosen state.
        host.Network.IsReachable = online;
        var (notice, loading) = host.Runtime.Build(() =>
        {
            var root = new SceneObject("root");
            var loading = new SceneObject("loading", root).AddComponent<LoadingPopup>();
            loading.loadingBar = new SceneObject("bar", loading.Object).AddComponent<Image>();
            loading.value = new SceneObject("label", loading.Object).AddComponent<Text>();
            // The notice is drawn above the loading screen.
            var notice = root.AddComponent<NoInternet>();
            notice.noInternetPanel = new SceneObject("panel", root);
            notice.noInternetPanel.Rect.Stretch();
            notice.noInternetPanel.AddComponent<Image>();
            var retry = new SceneObject("retry", notice.noInternetPanel);
            retry.AddComponent<Image>();
            notice.retryButton = retry.AddComponent<Button>();
            return (notice, loading);
        });
        return (host, notice, loading);
    }

    [Fact]
    public void Offline_at_start_shows_the_notice_and_stops_game_time()
    {
        var (host, notice, _) = Scene(online: false);
        host.Step();

        Assert.True(notice.noInternetPanel.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Losing_the_network_freezes_the_bar_until_retry_finds_it_again()
    {
        var (host, notice, loading) = Scene(online: true);
        // Long enough that the periodic check (every 1 to 5 s) finds the network gone before the bar is full.
        loading.fakeLoadingDuration = 20f;
        // The empty name means that no scene is loaded at the end, so the popup and its bar are
        // still there for the last assertion.
        loading.LoadSceneName("");
        host.StepFrames(30, 0.02f);
        host.Network.IsReachable = false;
        // 6 s is longer than the longest gap of 5 s between checks. Together with the 0.6 s before
        // it, the bar can have used at most 6.6 of its 20 s, so it is frozen well short of full.
        host.StepSeconds(6f, 0.02f);
        var frozen = loading.loadingBar.FillAmount;
        Assert.True(notice.noInternetPanel.ActiveSelf);

        host.StepSeconds(10f, 0.02f);
        Assert.Equal(frozen, loading.loadingBar.FillAmount);
        Assert.True(frozen < 1f);

        host.Network.IsReachable = true;
        // The network is back for 10 s, yet the notice must stay: it closes through the retry
        // button and not by itself.
        host.StepSeconds(10f, 0.02f);
        Assert.True(notice.noInternetPanel.ActiveSelf);

        host.Click(notice.retryButton);
        Assert.False(notice.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // A whole bar length, so whatever was left when it froze is certain to finish.
        host.StepSeconds(20f, 0.02f);
        Assert.Equal(1f, loading.loadingBar.FillAmount);
    }
}
