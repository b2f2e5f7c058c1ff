/*
 * Checks what the home scene does with the tutorial and with a cleared account, driving the real
 * scene through clicks and keys. Each test starts from HomeTests.Open, whose callback prepares the
 * player record before the scene loads. OpenSettings then brings up the settings popup where it is
 * needed, and IsTutorial recognises the tutorial by its content. The half-second waits let an
 * overlay finish opening or closing before the next input.
 */
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Screens;

namespace PairTrace.Tests.Screens;

public sealed class HomeSettingsTests
{
    [Fact]
    public void A_new_player_meets_the_tutorial_on_the_first_visit_home_and_never_again_once_it_is_put_away()
    {
        // The record is cleared before home loads, because home decides on loading whether to show
        // the tutorial.
        var (host, _) = HomeTests.Open(before: SessionPref.ClearData);
        Assert.True(IsTutorial(host.Runtime.Overlays.Top));

        host.PressKey(Key.Back);
        host.StepSeconds(0.5f);
        Assert.False(IsTutorial(host.Runtime.Overlays.Top));
        Assert.True(SessionPref.HasSeenIntroduction(IntroductionNames.Tutorial));

        // Loading home a second time proves that the stored mark, not the state of the first
        // screen, keeps the tutorial away.
        host.Runtime.Scenes.Load(SceneNames.Home);
        host.StepFrames(2);
        Assert.False(IsTutorial(host.Runtime.Overlays.Top));
    }

    [Fact]
    public void How_to_play_in_the_settings_opens_the_tutorial_over_them_where_its_button_takes_the_click()
    {
        var (host, _) = HomeTests.Open();
        var settings = OpenSettings(host);

        host.Click(settings.Object.GetComponent<Overlay>()!.Content!.Find("Actions/Tutorial")!);
        host.StepSeconds(0.5f);
        var tutorial = host.Runtime.Overlays.Top!;
        Assert.True(IsTutorial(tutorial));
        host.Click(tutorial.Content!.Find("Done")!);
        host.StepSeconds(0.5f);

        Assert.False(tutorial.IsOpen);
        Assert.True(settings.Object.GetComponent<Overlay>()!.IsOpen);
    }

    [Fact]
    public void A_cleared_account_opens_home_afresh_showing_the_new_player_record()
    {
        var (host, home) = HomeTests.Open(before: () =>
        {
            SessionPref.AddGold(500);
            SessionPref.AddLevelAchieved(0, 3, 90);
        });
        Assert.Equal("500", home.goldTxt.Content);
        var settings = OpenSettings(host);

        host.Click(settings.btnClearAccount);
        host.StepSeconds(0.5f);
        host.Click(settings.confirmBtn);
        // Clearing replaces the home screen, so the wait compares instances; the old one would
        // still be found by a plain null check.
        host.RunUntil(() => Home.Instance is { } fresh && fresh != home, "home opened afresh");
        host.StepFrames(2);

        Assert.Equal("0", Home.Instance!.goldTxt.Content);
        Assert.Equal("Level 1", Home.Instance.currentLevelTxt.Content);
        Assert.Equal(0, SessionPref.GetCurrentGold());
    }

    private static SettingHomePopup OpenSettings(HeadlessHost host)
    {
        // The popup is inactive until it is opened, so the search has to include inactive objects.
        var settings = host.Runtime.Scenes.SceneRoots[0].GetComponentInChildren<SettingHomePopup>(includeInactive: true)!;
        settings.Object.GetComponent<Overlay>()!.Open();
        host.StepSeconds(0.5f);
        return settings;
    }

    /// <summary>
    /// A missing overlay, missing content or missing Frames child gives false, so this can be asked
    /// when nothing is open.
    /// </summary>
    private static bool IsTutorial(Overlay? overlay) => overlay?.Content?.Find("Frames")?.GetComponent<FrameIntroduction>() is not null;
}
